using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The frame's angular drag, set every physics step from what the rider does. In the air a held lean
/// meets little drag, so the turn builds up with the time it is held, and once it is let go a strong
/// drag stops the turn within about half a second (one drag for both would make a short tap turn as
/// far as a flip needs speed). On the ground a steady drag keeps the pitch calm, and a wheelie the
/// throttle lifts meets a drag that grows past <see cref="wheelieFrom"/> degrees, so it settles before
/// it loops over, unless the rider leans back on purpose.
/// </summary>
public sealed class PitchDamping : Component
{
    private const float Degrees = 180f / MathF.PI;
    /// <summary>How far below the rear axle a track still counts as under the wheel, past its radius.</summary>
    private const float ContactReach = 0.15f;
    private static readonly int TrackMask = Layers.DefaultRaycastMask & ~(1 << GameLayers.MotorcycleIndex) & ~(1 << GameLayers.RagdollIndex);

    public Motorcycle_Controller? controller;
    public float wheelRadius;
    /// <summary>Angular drag per second: in the air while a lean is held, in the air without one, on the ground.</summary>
    public float leaningInAir, releasedInAir, onGround;
    /// <summary>Front-up degrees against the track where the wheelie drag begins, and where it has grown to <see cref="wheelieDrag"/>.</summary>
    public float wheelieFrom, wheelieFull;
    public float wheelieDrag;

    protected override void OnPhysicsStep()
    {
        if (controller is null || controller.body is not { } frame || controller.rearWheel is not { } rear || controller.frontWheel is not { } front) return;
        var flags = controller.Flags;
        float drag = controller.InAir ? flags.left || flags.right ? leaningInAir : releasedInAir : onGround;
        if (!flags.left && frame.AngularVelocity.Z > 0f && WheelieLift(rear.transform.Position, front.transform.Position, wheelRadius) is float lift && lift > wheelieFrom)
            drag = onGround + wheelieDrag * MathF.Min(1f, (lift - wheelieFrom) / (wheelieFull - wheelieFrom));
        frame.AngularDrag = drag;
    }

    /// <summary>Degrees the front axle stands up against the track under the rear wheel (from the two axles), or null when the rear wheel is off the track.</summary>
    public static float? WheelieLift(Vector3 rear, Vector3 front, float wheelRadius)
    {
        if (!Physics.Raycast(rear, -Vector3.UnitY, out var hit, wheelRadius + ContactReach, TrackMask)) return null;
        var ground = hit.collider.gameObject;
        if (!ground.CompareTag(Tags.Ground) && !ground.CompareTag(Tags.Obj)) return null;
        float slope = MathF.Atan2(-hit.normal.X, hit.normal.Y);
        return (MathF.Atan2(front.Y - rear.Y, front.X - rear.X) - slope) * Degrees;
    }
}
