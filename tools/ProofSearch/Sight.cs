using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// What a rider sees of the bike in one frame: where it is, its pitch and how fast that turns, its
/// speed, whether it is on the ground, the slope under it, and in the air how soon it lands and on what slope.
/// </summary>
public readonly record struct Sight(float X, float Pitch, float Spin, Vector2 Velocity, bool OnGround, float GroundSlope, float TimeToLand, float LandSlope)
{
    private const float Deg = 180f / MathF.PI;
    private static readonly int SurfaceMask = Layers.DefaultRaycastMask & ~(1 << GameLayers.MotorcycleIndex) & ~(1 << GameLayers.RagdollIndex);

    public static Sight Of(Motorcycle_Controller bike, Rigidbody body)
    {
        var p = body.transform.Position;
        var v = body.Velocity;
        float pitch = SignedDegrees(body.transform.EulerAngles.Z);
        float groundSlope = SurfaceSlope(new Vector3(p.X + v.X * 0.1f, p.Y, p.Z)) ?? 0f;
        float time = bike.OnGround ? 0f : TimeToLandFrom(p, v);
        float landSlope = bike.OnGround ? groundSlope : SurfaceSlope(new Vector3(p.X + v.X * time, p.Y, p.Z)) ?? 0f;
        return new Sight(p.X, pitch, body.AngularVelocity.Z * Deg, new Vector2(v.X, v.Y), bike.OnGround, groundSlope, time, landSlope);
    }

    /// <summary>Seconds until the bike falls onto what is below it (its height above the track, and its climb).</summary>
    private static float TimeToLandFrom(Vector3 p, Vector3 v)
    {
        float height = Physics.Raycast(p, -Vector3.UnitY, out var hit, 60f, SurfaceMask) ? hit.distance - 0.8f : 30f;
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

/// <summary>The last few sights, so a rider can act on what it saw a reaction time ago.</summary>
public sealed class SightDelay
{
    private readonly Sight[] ring;
    private int count;

    public SightDelay(int frames) { ring = new Sight[frames + 1]; }

    public void Add(Sight s) => ring[count++ % ring.Length] = s;

    /// <summary>What was seen the delay ago (the first sight, until the delay has passed).</summary>
    public Sight Delayed => ring[Math.Max(0, count - ring.Length) % ring.Length];
}
