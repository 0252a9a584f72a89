using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// A rider at a pretend window: every frame it looks at the bike and presses the keys a careful
/// player would — throttle up to the plan's speed, brake above it, and in the air the lean that
/// brings the bike's pitch to the slope it is about to land on. The run's recorder turns its key
/// presses into a script.
/// </summary>
public sealed class PlannedRider : IDisplay
{
    private const float Deg = 180f / MathF.PI;
    /// <summary>Frames a lean stays as decided, so the script gets few, readable lines.</summary>
    private const int LeanHold = 10;
    private static readonly int SurfaceMask = Layers.DefaultRaycastMask & ~(1 << GameLayers.MotorcycleIndex) & ~(1 << GameLayers.RagdollIndex);

    private readonly RiderPlan plan;
    private Key lean = Key.None;
    private int leanSince;
    private int frame;
    private Motorcycle_Controller? bike;

    public PlannedRider(RiderPlan plan) { this.plan = plan; }

    public bool Windowed => false;
    public Vector2 Size => new(1280, 720);
    public bool CloseRequested => false;
    public float NextFrameSeconds() => 1f / 60f;
    public void Render(Runtime runtime) { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }

    public void PollInput(InputState s)
    {
        frame++;
        if (bike is null || !bike) bike = GameObject.FindObjectOfType<Motorcycle_Controller>();
        if (bike?.body is not { } body || !body) return;
        var p = body.transform.Position;
        var v = body.Velocity;
        int section = plan.SectionAt(p.X);

        float limit = plan.SpeedLimit[section];
        if (v.X < limit) s.SetKey(Key.Up, true);
        else if (v.X > limit + 2.5f) s.SetKey(Key.Down, true);

        float pitch = SignedDegrees(body.transform.EulerAngles.Z);
        float spin = body.AngularVelocity.Z * Deg;
        bool air = !bike.OnGround;
        float ahead = air ? plan.Lookahead : 0.1f;
        float slope = SurfaceSlope(new Vector3(p.X + v.X * ahead, p.Y, p.Z)) ?? 0f;
        float error = pitch + spin * ahead - (slope + (air ? plan.LandingBias[section] : 0f));
        float band = air ? 10f : 22f;
        var want = error > band ? Key.Right : error < -band ? Key.Left : Key.None;
        if (want != lean && frame - leanSince >= LeanHold) { lean = want; leanSince = frame; }
        if (lean != Key.None) s.SetKey(lean, true);
    }

    /// <summary>Slope in degrees of the ridable surface below a point (the first "Ground" or "Obj" from above).</summary>
    public static float? SurfaceSlope(Vector3 at)
    {
        var origin = new Vector3(at.X, at.Y + 40f, at.Z);
        for (int i = 0; i < 4; i++)
        {
            if (!Physics.Raycast(origin, -Vector3.UnitY, out var hit, 200f, SurfaceMask)) return null;
            var go = hit.collider.gameObject;
            if (go.CompareTag(Tags.Ground) || go.CompareTag(Tags.Obj)) return MathF.Atan2(-hit.normal.X, hit.normal.Y) * Deg;
            origin = hit.point - new Vector3(0f, 0.05f, 0f);
        }
        return null;
    }

    public static float SignedDegrees(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
