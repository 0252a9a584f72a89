using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Skyvault.Engine;

/// <summary>
/// A spring that pulls this object's anchor toward the connected body's matching point moved by
/// <see cref="TargetPosition"/> (the rider's posture). Turning stays free.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private Vector3 targetPosition;
    private float spring = 1000f;
    private float damper = 50f;
    private LinearServo? servo;
    // Captured at the first build, like an automatically configured connected anchor.
    private bool frameCaptured;
    private Vector3 connectedAnchor;
    private Quaternion jointToConnected = Quaternion.Identity;

    /// <summary>Offset of the anchor's rest point, in the joint's (this object's starting) axes. May change every frame.</summary>
    public Vector3 TargetPosition
    {
        get => targetPosition;
        set
        {
            targetPosition = value;
            if (servo is not null) servo.Data.TargetPosition = Vector3.Transform(value, jointToConnected).ToJ();
        }
    }

    /// <summary>Stiffness in newtons per metre.</summary>
    public float Spring { get => spring; set { spring = MathF.Max(0f, value); ApplyDrive(); } }
    /// <summary>Damping in newton-seconds per metre.</summary>
    public float Damper { get => damper; set { damper = MathF.Max(0f, value); ApplyDrive(); } }

    internal override bool Holds(RigidBody body) => servo is not null && (servo.Body1 == body || servo.Body2 == body);

    private protected override void Create(World solver, RigidBody connected, RigidBody own)
    {
        var anchorWorld = transform.TransformPoint(Anchor);
        var connectedTransform = ConnectedBody?.transform;
        if (!frameCaptured)
        {
            frameCaptured = true;
            connectedAnchor = connectedTransform?.InverseTransformPoint(anchorWorld) ?? anchorWorld;
            var connectedRotation = connectedTransform?.Rotation ?? Quaternion.Identity;
            jointToConnected = Quaternion.Normalize(Quaternion.Inverse(connectedRotation) * transform.Rotation);
        }
        var restWorld = connectedTransform?.TransformPoint(connectedAnchor) ?? connectedAnchor;
        servo = solver.CreateConstraint<LinearServo>(connected, own);
        servo.Initialize(restWorld.ToJ(), anchorWorld.ToJ());
        servo.MaximumForce = float.PositiveInfinity;
        TargetPosition = targetPosition;
        ApplyDrive();
    }

    /// <summary>
    /// Turns stiffness and damping into the solver's soft-constraint terms for its substep h:
    /// softness = 1 / (c + h k) and error reduction h k / (c + h k), the bias counted per whole step.
    /// </summary>
    private void ApplyDrive()
    {
        if (servo is null) return;
        float h = PhysicsWorld.SubstepTime;
        float denominator = damper + h * spring;
        if (denominator <= 0f) { servo.MaximumForce = 0f; return; }
        servo.MaximumForce = float.PositiveInfinity;
        servo.Softness = 1f / denominator;
        servo.Bias = h * spring / denominator * PhysicsWorld.Substeps;
    }

    internal override void Tear()
    {
        Remove(servo);
        servo = null;
    }
}
