using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Keeps the bike's pitch calm, every physics step, from what the rider does. The angular drag of the
/// bike and rider (every part but the wheels, so the drive is left alone): in the air a held lean meets
/// little drag, so the turn builds up with the time it is held, and once it is let go a strong drag
/// stops the turn within about half a second (one drag for both would make a short tap turn as far as
/// a flip needs speed); on the ground a steady drag. And the rider's weight on a wheelie: past
/// <see cref="wheelieFrom"/> degrees a torque that grows to <see cref="wheelieTorque"/> at
/// <see cref="wheelieFull"/> brings the front down, so a wheelie on the throttle alone settles instead
/// of looping over (no drag can: the drive adds its turn anew every step); leaning back lets it rise.
/// After a crash or the finish the parts tumble with <see cref="free"/> and no torque.
/// </summary>
public sealed class PitchKeeper : Component
{
    private const float Degrees = 180f / MathF.PI;
    /// <summary>How far below the rear axle a track still counts as under the wheel, past its radius.</summary>
    private const float ContactReach = 0.15f;
    /// <summary>A face steeper than this (the side of a step) is no track to ride a wheelie on: its normal's upward part is below this.</summary>
    private const float RidableNormalY = 0.5f;
    private static readonly int TrackMask = Layers.DefaultRaycastMask & ~(1 << GameLayers.MotorcycleIndex) & ~(1 << GameLayers.RagdollIndex);

    public Motorcycle_Controller? controller;
    /// <summary>The parts the drag acts on.</summary>
    public Rigidbody[] parts = Array.Empty<Rigidbody>();
    public float wheelRadius;
    /// <summary>Angular drag per second: in the air while a lean is held, in the air without one, on the ground, once the ride is over.</summary>
    public float leaningInAir, releasedInAir, onGround, free;
    /// <summary>Front-up degrees against the track where the wheelie torque begins, and where it has grown to <see cref="wheelieTorque"/> (N·m).</summary>
    public float wheelieFrom, wheelieFull;
    public float wheelieTorque;

    protected override void OnPhysicsStep()
    {
        if (controller is null || controller.body is not { } frame || controller.rearWheel is not { } rear || controller.frontWheel is not { } front) return;
        if (!Motorcycle_Controller.isControllable)
        {
            Apply(free);
            return;
        }
        var flags = controller.Flags;
        Apply(controller.InAir ? flags.left || flags.right ? leaningInAir : releasedInAir : onGround);
        if (!flags.left && WheelieLift(rear.transform.Position, front.transform.Position, wheelRadius) is float lift && lift > wheelieFrom)
            frame.AddTorque(new Vector3(0f, 0f, -wheelieTorque * MathF.Min(1f, (lift - wheelieFrom) / (wheelieFull - wheelieFrom))));
    }

    private void Apply(float drag)
    {
        foreach (var part in parts) part.AngularDrag = drag;
    }

    /// <summary>Degrees the front axle stands up against the track under the rear wheel (from the two axles), or null when the rear wheel is off the track.</summary>
    public static float? WheelieLift(Vector3 rear, Vector3 front, float wheelRadius)
    {
        if (!Physics.Raycast(rear, -Vector3.UnitY, out var hit, wheelRadius + ContactReach, TrackMask)) return null;
        var ground = hit.collider.gameObject;
        if (!ground.CompareTag(Tags.Ground) && !ground.CompareTag(Tags.Obj) || hit.normal.Y < RidableNormalY) return null;
        float slope = MathF.Atan2(-hit.normal.X, hit.normal.Y);
        return (MathF.Atan2(front.Y - rear.Y, front.X - rear.X) - slope) * Degrees;
    }
}
