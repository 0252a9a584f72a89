using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyvault.Engine;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2, FreezePositionY = 4, FreezePositionZ = 8,
    FreezeRotationX = 16, FreezeRotationY = 32, FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
    /// <summary>Keeps a body in the riding plane (x-y): no z motion, turns only about z.</summary>
    RidingPlane = FreezePositionZ | FreezeRotationX | FreezeRotationY,
}

/// <summary>
/// How a force or torque is applied. Force (newtons, newton-metres) and Acceleration (m/s², rad/s²)
/// act over the coming physics step; Impulse (N·s, N·m·s) and VelocityChange (m/s, rad/s) change
/// the velocity at once.
/// </summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>
/// A dynamic body: the object's pose follows it after every physics step. Units are metres,
/// kilograms, seconds and radians, all vectors in world axes. The body turns about its centre of
/// mass, found from its solid colliders.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 inertiaTensor;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private bool canSleep;
    private RigidbodyConstraints constraints;
    private bool freezeRotation;
    private float maxAngularVelocity = 7f;
    private float friction = 0.2f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private MotionAxes appliedAxes = MotionAxes.All;

    internal PhysicsWorld? world;
    internal RigidBody? body;
    /// <summary>Centre of mass in the object's own (unscaled) axes.</summary>
    internal Vector3 centerOfMass;
    internal bool massDirty;
    internal int depth;
    internal Action<Transform>? onMoved;
    private Vector3 pendingForce;
    private Vector3 pendingTorque;
    private Vector3 pendingSpin;
    // The object's pose after the last two physics steps, for drawing in between.
    private Vector3 stepPosition, previousStepPosition;
    private Quaternion stepRotation = Quaternion.Identity, previousStepRotation = Quaternion.Identity;
    private JVector goodPosition;
    private JQuaternion goodOrientation = JQuaternion.Identity;
    private bool faultLogged;

    /// <summary>Kilograms; the inertia keeps its shape and scales with it.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value) || value == mass) return;
            mass = value;
            world?.MarkMassDirty(this);
        }
    }

    /// <summary>
    /// Moments of inertia about the centre of mass along the object's own axes, in kg·m². Zero (the
    /// default) takes them from the solid colliders at even density.
    /// </summary>
    public Vector3 InertiaTensor
    {
        get => inertiaTensor;
        set
        {
            if (!value.IsFinite() || value.X < 0f || value.Y < 0f || value.Z < 0f || value == inertiaTensor) return;
            inertiaTensor = value;
            world?.MarkMassDirty(this);
        }
    }

    /// <summary>Linear damping per second: the velocity shrinks by 1 / (1 + Drag × dt) each step.</summary>
    public float Drag { get => drag; set => drag = MathF.Max(0f, value); }
    /// <summary>Angular damping per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = MathF.Max(0f, value); }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (body is not null) body.AffectedByGravity = value; }
    }

    /// <summary>
    /// May the body sleep once it has rested a second (a prop that fell and lies still): it then costs
    /// nothing until a moving body touches it, a force or velocity is given, or game code moves it.
    /// Off by default: the bike and rider never sleep.
    /// </summary>
    public bool CanSleep
    {
        get => canSleep;
        set
        {
            canSleep = value;
            if (body is null) return;
            body.DeactivationTime = value ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;
            if (!value) body.SetActivationState(true);
        }
    }

    /// <summary>True while the body sleeps (see <see cref="CanSleep"/>).</summary>
    public bool IsSleeping => body is { IsActive: false };

    private void Wake()
    {
        if (canSleep && body is { IsActive: false }) body.SetActivationState(true);
    }

    /// <summary>A kinematic body is moved only by game code and ignores forces; it still pushes others.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is not null) body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>World axes along and about which the body may not move. Takes effect at the next step.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            bool wasHeld = HeldToPlane;
            constraints = value;
            // Hinges on a body held to the plane are built lighter; they are rebuilt when that changes.
            if (wasHeld != HeldToPlane && body is not null) world?.MarkJointsDirty(body);
        }
    }

    /// <summary>True while the body may turn only about z (turning about x and y frozen).</summary>
    internal bool HeldToPlane =>
        (constraints & (RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY)) == (RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY);

    /// <summary>Stops all turning while set; may be toggled every step (only the last value of a step counts).</summary>
    public bool FreezeRotation { get => freezeRotation; set => freezeRotation = value; }

    /// <summary>Sliding friction of this body's contacts; a contact uses the larger of its two bodies' values.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) return;
            friction = value;
            if (body is not null) body.Friction = value;
        }
    }

    /// <summary>Radians per second; the spin is clamped to it before and after every step.</summary>
    public float MaxAngularVelocity { get => maxAngularVelocity; set => maxAngularVelocity = MathF.Max(0f, value); }

    /// <summary>Metres per second, of the centre of mass.</summary>
    public Vector3 Velocity
    {
        get => body is null ? velocity : body.Velocity.ToNumerics();
        set
        {
            if (!value.IsFinite()) return;
            if (body is null) { velocity = value; return; }
            SyncAxes();
            Wake();
            body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? angularVelocity : body.AngularVelocity.ToNumerics();
        set
        {
            if (!value.IsFinite()) return;
            if (body is null) { angularVelocity = value; return; }
            SyncAxes();
            Wake();
            body.AngularVelocity = value.ToJ();
        }
    }

    public Vector3 Position => transform.Position;
    public Quaternion Rotation => transform.Rotation;
    /// <summary>Centre of mass in the object's own axes (from its solid colliders).</summary>
    public Vector3 CenterOfMass => centerOfMass;
    public Vector3 WorldCenterOfMass
    {
        get
        {
            world?.Flush();
            return body is null ? transform.Position : body.Position.ToNumerics();
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !force.IsFinite()) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: Velocity += LinearResponse(force); break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>With <see cref="ForceMode.Impulse"/>: an angular impulse added to the angular momentum at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !torque.IsFinite()) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingSpin += torque; break;
            case ForceMode.Impulse:
                if (body is null) return; // no inertia before the body is in the world
                world?.Flush(); // the inertia of colliders added this frame
                SyncAxes();
                AngularVelocity += body.Data.InverseInertiaWorld.Times(torque);
                break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>A force at a world point: the force itself plus its turn about the centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!worldPoint.IsFinite()) return;
        if (mode == ForceMode.Acceleration) { force *= mass; mode = ForceMode.Force; }
        else if (mode == ForceMode.VelocityChange) { force *= mass; mode = ForceMode.Impulse; }
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), mode);
    }

    private Vector3 LinearResponse(Vector3 impulse)
    {
        if (body is null) return impulse / mass;
        SyncAxes();
        return impulse * body.Data.InverseMassVector.ToNumerics();
    }

    protected override void OnEnabled()
    {
        world = Runtime.Current.Physics;
        world.AddBody(this);
    }

    protected override void OnDisabled()
    {
        world?.RemoveBody(this);
        world = null;
    }

    // ---- bookkeeping for the world ----

    internal void OnCreatedIn(RigidBody created)
    {
        body = created;
        appliedAxes = MotionAxes.All;
        created.Damping = (0f, 0f); // drag is ours, per second rather than per substep
        created.DeactivationTime = canSleep ? TimeSpan.FromSeconds(1) : TimeSpan.MaxValue;
        created.AffectedByGravity = useGravity;
        created.Friction = friction;
        created.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        created.Tag = this;
        SyncAxes();
        PlaceAtTransform();
        created.Velocity = velocity.ToJ();
        created.AngularVelocity = angularVelocity.ToJ();
    }

    /// <summary>Keeps the velocities for a later re-enable and forgets the solver's body.</summary>
    internal void OnRemoved()
    {
        if (body is null) return;
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        body = null;
    }

    /// <summary>Puts the body where the object is, keeping its velocity; drops its contacts.</summary>
    internal void PlaceAtTransform()
    {
        if (body is null) return;
        var rotation = transform.Rotation;
        body.Orientation = rotation.ToJ();
        body.Position = (transform.Position + Vector3.Transform(centerOfMass, rotation)).ToJ();
        goodPosition = body.Position;
        goodOrientation = body.Orientation;
        stepPosition = previousStepPosition = transform.Position;
        stepRotation = previousStepRotation = rotation;
        Wake();
    }

    internal void SyncAxes()
    {
        if (body is null) return;
        var want = AllowedAxes();
        if (want == appliedAxes) return;
        body.AllowedMotion = want;
        appliedAxes = want;
    }

    private MotionAxes AllowedAxes()
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if (freezeRotation) return axes & ~MotionAxes.Angular;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Before the solver's step: locks, the step's forces and torques, drag, the spin limit.</summary>
    internal void BeforeStep(float dt)
    {
        var b = body!;
        if (!b.IsActive)
        {
            // Asleep: nothing to integrate unless something pushes it awake.
            if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero && pendingSpin == Vector3.Zero) return;
            b.SetActivationState(true);
        }
        SyncAxes();
        if (!b.Data.Velocity.IsFinite() || !b.Data.AngularVelocity.IsFinite()) Recover();
        if (!isKinematic)
        {
            ref var d = ref b.Data;
            var v = d.Velocity.ToNumerics() + pendingForce * d.InverseMassVector.ToNumerics() * dt;
            var w = d.AngularVelocity.ToNumerics() + d.InverseInertiaWorld.Times(pendingTorque) * dt + pendingSpin * dt;
            if (drag > 0f) v /= 1f + drag * dt;
            if (angularDrag > 0f) w /= 1f + angularDrag * dt;
            d.Velocity = v.ToJ();
            b.AngularVelocity = w.ToJ(); // through the setter so locked axes stay still
        }
        pendingForce = pendingTorque = pendingSpin = Vector3.Zero;
        ClampSpin(ref b.Data);
    }

    /// <summary>After the solver's step: guard against a broken state, clamp the spin, move the object.</summary>
    internal void AfterStep()
    {
        var b = body!;
        if (!b.IsActive) return; // asleep: its object already stands where the body lies
        ref var s = ref b.Data;
        if (!s.Position.IsFinite() || !s.Orientation.IsFinite() || !s.Velocity.IsFinite() || !s.AngularVelocity.IsFinite())
            Recover();
        ref var d = ref b.Data;
        ClampSpin(ref d);
        goodPosition = d.Position;
        goodOrientation = d.Orientation;
        var rotation = d.Orientation.ToNumerics();
        var position = d.Position.ToNumerics() - Vector3.Transform(centerOfMass, rotation);
        transform.SetWorldPoseSilently(position, rotation);
        previousStepPosition = stepPosition;
        previousStepRotation = stepRotation;
        stepPosition = position;
        stepRotation = rotation;
    }

    /// <summary>Draws the object <paramref name="fraction"/> of a step past its previous physics state toward its last one.</summary>
    internal void DrawBetweenSteps(float fraction) => transform.SetDrawnPose(
        Vector3.Lerp(previousStepPosition, stepPosition, fraction),
        Quaternion.Slerp(previousStepRotation, stepRotation, fraction));

    /// <summary>Back to the last good pose, at rest; told once per body.</summary>
    internal void Recover()
    {
        var b = body!;
        if (!faultLogged)
        {
            faultLogged = true;
            Log.Error($"Physics: body '{name}' reached an invalid state; put back to its last good pose");
        }
        b.Position = goodPosition;
        b.Orientation = goodOrientation;
        b.Velocity = JVector.Zero;
        b.AngularVelocity = JVector.Zero;
    }

    private void ClampSpin(ref RigidBodyData d)
    {
        float max = maxAngularVelocity;
        float w2 = d.AngularVelocity.LengthSquared();
        if (w2 > max * max) d.AngularVelocity *= max / MathF.Sqrt(w2);
    }
}
