using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A see-through bike and rider that ride a recorded ride's poses in step with this ride's clock: at
/// the same moment after the level loaded it is where that ride was. It sits a little behind the ride's plane, so the
/// player's own bike stays in front of it.
/// </summary>
public sealed class GhostRider : Component
{
    public const float DepthBehind = 0.7f;
    public GhostTrack? track;
    public RideClock? clock;
    private Transform[] parts = Array.Empty<Transform>();

    public static GhostRider Build(string name, GhostTrack track, RideClock clock, Color color)
    {
        var root = new GameObject(name);
        var ghost = root.AddComponent<GhostRider>();
        ghost.track = track;
        ghost.clock = clock;
        var material = new Material(name) { Color = color };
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
    }
}
