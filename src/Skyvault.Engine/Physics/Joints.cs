using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using SolverHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Skyvault.Engine;

/// <summary>
/// Holds this object's body (the Rigidbody on the same object) to another body, or to the world when
/// none. Built before the next physics step; destroying or disabling the component removes it.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? connectedBody;
    private Vector3 anchor;
    private Vector3 axis = Vector3.UnitZ;
    internal PhysicsWorld? world;
    internal bool needsBuild;
    private bool reportedMissingBody;

    public Rigidbody? ConnectedBody { get => connectedBody; set { connectedBody = value; Changed(); } }
    /// <summary>Anchor in this object's own axes.</summary>
    public Vector3 Anchor { get => anchor; set { anchor = value; Changed(); } }
    /// <summary>Hinge axis in this object's own axes. A body held in the riding plane only takes z.</summary>
    public Vector3 Axis { get => axis; set { axis = value; Changed(); } }

    private void Changed()
    {
        if (world is null) return;
        Tear();
        world.MarkJointDirty(this);
    }

    /// <summary>True while one of the joint's bodies is this solver body.</summary>
    internal abstract bool Holds(RigidBody body);
    internal abstract void Tear();
    private protected abstract void Create(World solver, RigidBody connected, RigidBody own);

    /// <summary>Takes a constraint out of its world unless the world already dropped it with one of its bodies.</summary>
    private protected static void Remove(Constraint? constraint)
    {
        if (constraint is not null && !constraint.Handle.IsZero) constraint.Body1.World.Remove(constraint);
    }

    /// <summary>Creates the solver constraint once both bodies are in the world.</summary>
    internal void Build(World solver)
    {
        needsBuild = false;
        var own = gameObject.GetComponent<Rigidbody>()?.body;
        var other = connectedBody is null ? solver.NullBody : connectedBody.body;
        if (own is null || other is null || own == other)
        {
            if (!reportedMissingBody)
            {
                reportedMissingBody = true;
                Log.Error($"{GetType().Name} on '{name}' needs a body on its object and a different connected body");
            }
            return;
        }
        Create(solver, other, own);
    }

    protected override void OnEnabled()
    {
        world = Runtime.Current.Physics;
        world.AddJoint(this);
    }

    protected override void OnDisabled()
    {
        world?.RemoveJoint(this);
        world = null;
    }
}

/// <summary>Lets the two bodies turn about one axis through the anchor, and nothing else.</summary>
public sealed class HingeJoint : Joint
{
    private SolverHinge? hinge;
    private BallSocket? pin;

    internal override bool Holds(RigidBody body) =>
        hinge is not null && (hinge.Body1 == body || hinge.Body2 == body) || pin is not null && (pin.Body1 == body || pin.Body2 == body);

    private protected override void Create(World solver, RigidBody connected, RigidBody own)
    {
        var center = transform.TransformPoint(Anchor);
        var worldAxis = transform.TransformDirection(Axis);
        if (worldAxis.LengthSquared() < 1e-12f) worldAxis = Vector3.UnitZ;
        worldAxis = Vector3.Normalize(worldAxis);
        // Bodies that turn only about z already hinge about z: holding the shared point is enough, at half the solver's work.
        if (MathF.Abs(worldAxis.Z) > 0.9999f && TurnsOnlyAboutZ(own) && TurnsOnlyAboutZ(connected))
        {
            pin = solver.CreateConstraint<BallSocket>(connected, own);
            pin.Initialize(center.ToJ());
        }
        else hinge = new SolverHinge(solver, connected, own, center.ToJ(), worldAxis.ToJ());
    }

    private static bool TurnsOnlyAboutZ(RigidBody body) => body.Tag is not Rigidbody rb || rb.HeldToPlane;

    internal override void Tear()
    {
        hinge?.Remove();
        hinge = null;
        Remove(pin);
        pin = null;
    }
}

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
