using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skyvault.Engine;

/// <summary>
/// The rigid-body world of one running game. Components register here when enabled; the solver's
/// bodies, shapes and joints are brought up to date before every step and every query. A step:
/// forces, drag and locks go in, the solver runs single-threaded in substeps, objects follow their
/// bodies, then the enter reports reach the components.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Solver substeps per physics step: joints are solved at 100 Hz.</summary>
    internal const int Substeps = 2;
    internal const float SubstepTime = GameTime.FixedStep / Substeps;

    private readonly World solver;
    private readonly ContactTracker contacts;
    private readonly NewContactOrder newContacts;
    private readonly RayCaster rays;
    private readonly SolverPools pools;
    /// <summary>Parents before children, so a child body's object is placed after its parent's.</summary>
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Joint> joints = new();
    private bool structureChanged;
    private bool stepFaultLogged;
    private Vector3 gravity = new(0f, -9.81f, 0f);

    static PhysicsWorld()
    {
        Jitter2.Logger.Listener ??= (level, text) =>
        {
            if (level != Jitter2.Logger.LogLevel.Information) Log.Warning("Physics solver: " + text);
        };
    }

    public PhysicsWorld()
    {
        solver = new World
        {
            SubstepCount = Substeps,
            // Static bodies sleep, so the solver and the broad phase pass them by; moving bodies never
            // do (see Rigidbody.OnCreatedIn), as sleeping would hide overlaps with resting bodies from the triggers.
            AllowDeactivation = true,
            Gravity = gravity.ToJ(),
        };
        solver.BroadPhaseFilter = Rules;
        contacts = new ContactTracker(solver, solver.NarrowPhaseFilter);
        solver.NarrowPhaseFilter = contacts;
        newContacts = new NewContactOrder(solver);
        rays = new RayCaster(solver.DynamicTree);
        pools = new SolverPools(solver);
        SolverWarmUp.Start();
    }

    internal CollisionRules Rules { get; } = new();

    public Vector3 Gravity
    {
        get => gravity;
        set { if (value.IsFinite()) { gravity = value; solver.Gravity = value.ToJ(); } }
    }

    public int BodyCount => bodies.Count;

    internal void Step(float dt)
    {
        Flush();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
        try
        {
            newContacts.BeforeStep();
            solver.Step(dt, multiThread: false);
        }
        catch (Exception ex)
        {
            if (!stepFaultLogged) Log.Error($"Physics step failed: {ex.GetType().Name}: {ex.Message}");
            stepFaultLogged = true;
        }
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        contacts.EndStep();
        contacts.Dispatch(Runtime.Current.Lifecycle);
    }

    /// <summary>
    /// Places every body's drawn pose between its last two physics states, <paramref name="fraction"/>
    /// of a step along: the frame falls that far into the next step, so drawing runs that much behind.
    /// </summary>
    internal void DrawBetweenSteps(float fraction)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].DrawBetweenSteps(fraction);
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        Flush();
        return rays.Cast(origin, direction, maxDistance, layerMask, out hit);
    }

    internal void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (a is null || b is null) return;
        Rules.IgnorePair(a, b, ignore);
        if (ignore) contacts.DropForbidden(Rules);
    }

    internal void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        Rules.IgnoreLayers(layerA, layerB, ignore);
        if (ignore) contacts.DropForbidden(Rules);
    }

    // ---- registration by the components ----

    internal void AddBody(Rigidbody rb)
    {
        rb.depth = Depth(rb.transform);
        int at = bodies.Count;
        while (at > 0 && bodies[at - 1].depth > rb.depth) at--;
        bodies.Insert(at, rb);
        rb.OnCreatedIn(NewSolverBody());
        rb.onMoved ??= FollowMoves(rb);
        rb.transform.Moved += rb.onMoved;
        // The body moves what it carries without telling the transforms: nothing under it may stay merged in the world.
        RenderWorld.Current.Statics.Unmerge(rb.transform);
        MarkMassDirty(rb);
    }

    // Made in helpers: a lambda in AddBody or AddCollider would allocate its captures on every call, handler made or not.
    private static Action<Transform> FollowMoves(Rigidbody rb) => _ => rb.PlaceAtTransform();
    private Action<Transform> FollowMoves(Collider c) => _ => ColliderMoved(c);

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.body is null) return;
        rb.transform.Moved -= rb.onMoved;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!ReferenceEquals(c.owner, rb)) continue;
            c.shape = null; // goes with the body
            c.owner = null;
            contacts.Forget(c);
        }
        for (int i = 0; i < joints.Count; i++)
        {
            if (!joints[i].Holds(rb.body)) continue;
            joints[i].Tear();
            MarkJointDirty(joints[i]);
        }
        var gone = rb.body;
        rb.OnRemoved();
        solver.Remove(gone);
        bodies.RemoveByReference(rb);
        structureChanged = true;
    }

    internal void AddCollider(Collider c)
    {
        colliders.Add(c);
        c.onMoved ??= FollowMoves(c);
        c.transform.Moved += c.onMoved;
        MarkShapeDirty(c);
    }

    internal void RemoveCollider(Collider c)
    {
        c.transform.Moved -= c.onMoved;
        Detach(c);
        contacts.Forget(c);
        colliders.RemoveByReference(c);
    }

    internal void AddJoint(Joint j)
    {
        joints.Add(j);
        MarkJointDirty(j);
    }

    internal void RemoveJoint(Joint j)
    {
        j.Tear();
        joints.RemoveByReference(j);
    }

    internal void MarkShapeDirty(Collider c) { c.shapeDirty = true; structureChanged = true; }
    internal void MarkMassDirty(Rigidbody rb) { rb.massDirty = true; structureChanged = true; }
    internal void MarkJointDirty(Joint j) { j.needsBuild = true; structureChanged = true; }

    // ---- bringing the solver up to date ----

    /// <summary>Attaches every collider to its nearest body (or its own static body), then masses, then joints.</summary>
    internal void Flush()
    {
        if (!structureChanged) return;
        structureChanged = false;
        // No lambdas here: a captured loop variable would allocate on every pass, built or not.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var owner = c.FindOwner(onlyLive: true);
            if (!c.shapeDirty && c.shape is not null && ReferenceEquals(owner, c.owner)) continue;
            Detach(c);
            try { Attach(c, owner); }
            catch (Exception ex) { LeftOut(c, ex); }
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.massDirty) continue;
            try { UpdateMass(rb); }
            catch (Exception ex) { LeftOut(rb, ex); }
        }
        for (int i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (!j.needsBuild) continue;
            j.Tear();
            try { j.Build(solver); }
            catch (Exception ex) { LeftOut(j, ex); }
        }
    }

    /// <summary>A part the solver refuses (a broken size or pose) is logged and left out; the game goes on.</summary>
    private static void LeftOut(Component part, Exception ex) =>
        Log.Error($"Physics: {part.GetType().Name} on '{part.name}' left out: {ex.Message}");

    private void Attach(Collider c, Rigidbody? owner)
    {
        var frame = owner?.transform ?? c.transform;
        PoseIn(frame, c, out var offset, out var rotation);
        var primitive = c.CreatePrimitive(Vector3.Abs(c.transform.LossyScale), out var axisTurn);
        var shape = new ColliderShape(c, primitive, offset, rotation, axisTurn);
        c.shape = shape;
        c.owner = owner;
        c.shapeDirty = false;
        if (owner is not null)
        {
            owner.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            owner.massDirty = true;
            return;
        }
        var still = NewSolverBody();
        still.MotionType = MotionType.Static;
        still.AddShape(shape, MassInertiaUpdateMode.Preserve);
        still.Orientation = frame.Rotation.ToJ();
        still.Position = frame.Position.ToJ();
        c.staticBody = still;
    }

    private RigidBody NewSolverBody()
    {
        var body = solver.CreateRigidBody();
        pools.Size(body);
        return body;
    }

    private void Detach(Collider c)
    {
        if (c.shape is not null && c.owner?.body is { } b && c.shape.RigidBody == b)
        {
            b.RemoveShape(c.shape, MassInertiaUpdateMode.Preserve);
            MarkMassDirty(c.owner);
        }
        if (c.staticBody is not null) solver.Remove(c.staticBody);
        c.staticBody = null;
        c.shape = null;
        c.owner = null;
    }

    /// <summary>Where the collider's centre sits in the frame object's unscaled axes, and how it is turned there.</summary>
    private static void PoseIn(Transform frame, Collider c, out Vector3 offset, out Quaternion rotation)
    {
        var inverse = Quaternion.Inverse(frame.Rotation);
        offset = Vector3.Transform(c.transform.TransformPoint(c.Center) - frame.Position, inverse);
        rotation = Quaternion.Normalize(inverse * c.transform.Rotation);
    }

    /// <summary>
    /// The body's mass is the one set; its centre and the shape of its inertia come from its solid
    /// colliders at even density. The solver's body sits at the centre of mass.
    /// </summary>
    private void UpdateMass(Rigidbody rb)
    {
        rb.massDirty = false;
        var b = rb.body!;
        float total = 0f;
        var moment = Vector3.Zero;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var s in b.Shapes)
        {
            if (s is not ColliderShape cs) continue;
            cs.Translation = cs.Offset.ToJ();
            if (cs.IsTrigger) continue;
            cs.CalculateMassInertia(out var shapeInertia, out var shapeCenter, out float shapeMass);
            total += shapeMass;
            moment += shapeMass * shapeCenter.ToNumerics();
            inertia += shapeInertia;
        }
        var center = total > 1e-9f ? moment / total : Vector3.Zero;
        var c = center.ToJ();
        var aboutCenter = inertia - total * (JSymmetricMatrix.Identity * c.LengthSquared() - JSymmetricMatrix.Outer(c));
        aboutCenter = (rb.Mass / MathF.Max(total, 1e-9f)) * aboutCenter;
        var set = rb.InertiaTensor;
        if (set.X > 0f && set.Y > 0f && set.Z > 0f) aboutCenter = JSymmetricMatrix.CreateScale(set.X, set.Y, set.Z);
        float determinant = aboutCenter.Determinant();
        if (total <= 1e-9f || !(determinant > 0f) || !float.IsFinite(determinant))
            aboutCenter = JSymmetricMatrix.Identity * (0.1f * rb.Mass); // no solid collider: a ball half a metre across
        foreach (var s in b.Shapes)
            if (s is ColliderShape cs) cs.Translation = (cs.Offset - center).ToJ();
        b.SetMassInertia(aboutCenter, rb.Mass);
        rb.centerOfMass = center;
        rb.PlaceAtTransform();
        MarkJointsDirty(b);
    }

    internal void MarkJointsDirty(RigidBody body)
    {
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].Holds(body)) MarkJointDirty(joints[i]);
    }

    private void ColliderMoved(Collider c)
    {
        if (c.shape is null) return;
        if (c.staticBody is not null)
        {
            c.staticBody.Orientation = c.transform.Rotation.ToJ();
            c.staticBody.Position = c.transform.Position.ToJ();
            return;
        }
        if (c.owner is null) return;
        PoseIn(c.owner.transform, c, out var offset, out var rotation);
        // A collider that moved within its body is rebuilt; one that moved with its body is not.
        if (Vector3.DistanceSquared(offset, c.shape.Offset) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, c.shape.PoseRotation)) < 0.999999f)
            MarkShapeDirty(c);
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.parent; p is not null; p = p.parent) depth++;
        return depth;
    }

    public void Dispose() => solver.Dispose();
}
