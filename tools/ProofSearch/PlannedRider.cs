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

        float pitch = SignedDegrees(body.transform.EulerAngles.Z);
        float groundSlope = SurfaceSlope(new Vector3(p.X + v.X * 0.1f, p.Y, p.Z)) ?? 0f;
        // Throttle up to the plan's speed, but not while the front wheel climbs into a wheelie.
        bool rearing = bike.OnGround && pitch - groundSlope > WheelieLimit;
        float limit = plan.SpeedLimit[section];
        if (v.X < limit && !rearing) s.SetKey(Key.Up, true);
        else if (v.X > limit + 2.5f) s.SetKey(Key.Down, true);

        float spin = body.AngularVelocity.Z * Deg;
        Learn(spin);
        if (frame < leanUntil) { s.SetKey(lean, true); return; }
        lean = Key.None;
        if (frame < leanUntil + Settle) return;

        if (bike.OnGround)
        {
            // On the ground only a bike about to go over is caught.
            float tilt = pitch - groundSlope;
            if (MathF.Abs(tilt) > 32f) Press(tilt > 0 ? Key.Right : Key.Left, 6);
            return;
        }
        // In the air: when will it land, at what pitch, on what slope? One lean press sets the spin right.
        float time = TimeToLand(p, v);
        if (time < 0.3f) return;
        float landSlope = SurfaceSlope(new Vector3(p.X + v.X * time, p.Y, p.Z)) ?? 0f;
        float error = pitch + spin * time - (landSlope + plan.LandingBias[section]);
        if (MathF.Abs(error) < plan.Tolerance) return;
        float needed = -error / time;   // deg/s of spin to add
        int frames = (int)Math.Clamp(MathF.Round(MathF.Abs(needed) / spinPerFrame), 2f, 40f);
        Press(needed < 0 ? Key.Right : Key.Left, frames);
        s.SetKey(lean, true);
    }

    /// <summary>Degrees of front wheel up, against the ground, past which the rider lets the throttle go.</summary>
    private const float WheelieLimit = 24f;

    /// <summary>Frames after a lean before the next decision, so the spin it gave shows.</summary>
    private const int Settle = 8;
    private float spinPerFrame = 12f;
    private float lastSpin;
    private int leanUntil;

    private void Press(Key key, int frames)
    {
        lean = key;
        leanSince = frame;
        leanUntil = frame + frames;
    }

    /// <summary>Learns how much spin one frame of lean gives, from what the last frame of lean did.</summary>
    private void Learn(float spin)
    {
        if (lean != Key.None && frame > leanSince + 1 && bike is not null && !bike.OnGround)
        {
            float change = MathF.Abs(spin - lastSpin);
            if (change > 0.5f && change < 100f) spinPerFrame = spinPerFrame * 0.7f + change * 0.3f;
        }
        lastSpin = spin;
    }

    private static float TimeToLand(Vector3 p, Vector3 v)
    {
        var origin = new Vector3(p.X, p.Y, p.Z);
        float height = Physics.Raycast(origin, -Vector3.UnitY, out var hit, 60f, SurfaceMask) ? hit.distance - 0.8f : 30f;
        height = MathF.Max(height, 0f);
        const float g = 9.81f;
        return (v.Y + MathF.Sqrt(v.Y * v.Y + 2f * g * height)) / g;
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
