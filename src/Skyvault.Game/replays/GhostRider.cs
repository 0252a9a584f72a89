using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A see-through bike and rider that ride a recorded ride's poses in step with this ride's clock: at
/// the same moment after the level loaded it is where that ride was. It sits a little behind the ride's plane, so the
/// player's own bike stays in front of it; while the two overlap (both stand at the start) it fades out, coming
/// in as they part.
/// </summary>
public sealed class GhostRider : Component
{
    public const float DepthBehind = 0.7f;
    /// <summary>Frames closer than this (metres, in the riding plane) hide the ghost; it is whole from this far on again.</summary>
    public const float HiddenWithin = 1.2f, WholeFrom = 3f;
    public GhostTrack? track;
    public RideClock? clock;
    /// <summary>The player's bike frame, which the ghost fades out over.</summary>
    public Transform? player;
    public Color color;
    private Material? look;
    private Transform[] parts = Array.Empty<Transform>();

    public static GhostRider Build(string name, GhostTrack track, RideClock clock, Color color, Transform? player)
    {
        var root = new GameObject(name);
        var ghost = root.AddComponent<GhostRider>();
        ghost.track = track;
        ghost.clock = clock;
        ghost.player = player;
        ghost.color = color;
        var material = new Material(name) { Color = color };
        ghost.look = material;
        ghost.parts = new Transform[GhostTrack.PartCount];
        for (int i = 0; i < GhostTrack.PartCount; i++)
        {
            var holder = new GameObject(GhostParts.Names[i], root.transform);
            var (shape, scale) = GhostParts.Look(i);
            var look = Primitive.Create(shape, "look", holder.transform, material);
            look.transform.LocalScale = scale; // a look only: no collider, so it touches nothing
            ghost.parts[i] = holder.transform;
        }
        ghost.Place();
        return ghost;
    }

    protected override void OnLateFrame() => Place();

    private void Place()
    {
        if (track is null || clock is null || track.Count == 0) return;
        double seconds = clock.SceneSeconds;
        for (int i = 0; i < parts.Length; i++)
        {
            var (x, y, angle) = track.At(seconds, i);
            parts[i].Position = new Vector3(x, y, track.Depth[i] + DepthBehind);
            parts[i].Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        }
        Fade();
    }

    private void Fade()
    {
        if (player is null || look is null || parts.Length == 0) return;
        var apart = parts[0].Position - player.Position;
        float distance = MathF.Sqrt(apart.X * apart.X + apart.Y * apart.Y);
        float alpha = color.a * Math.Clamp((distance - HiddenWithin) / (WholeFrom - HiddenWithin), 0f, 1f);
        if (look.Color.a != alpha) look.Color = color.WithAlpha(alpha);
    }
}
