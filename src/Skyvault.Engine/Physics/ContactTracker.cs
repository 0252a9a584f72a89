using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyvault.Engine;

/// <summary>
/// Turns the solver's overlaps into enter reports: a pair of colliders enters once when it starts
/// to touch and again only after it has stopped. Triggers are recorded and kept out of the solver.
/// Reports are handed to the components after the solver's step, ordered by collider creation.
/// </summary>
internal sealed class ContactTracker : INarrowPhaseFilter
{
    private readonly World solver;
    private readonly INarrowPhaseFilter? solverFilter;
    // Sized for a busy level from the start, so a ride does not grow them step by step.
    private HashSet<ContactPair> touching = new(PairsAtOnce);
    private HashSet<ContactPair> touchingNow = new(PairsAtOnce);
    private readonly List<ContactPair> reports = new(PairsAtOnce);
    private readonly List<ContactPair> dropping = new();
    private readonly List<Component> receivers = new(16);
    private readonly Collision collision = new();
    private readonly Predicate<ContactPair> involvesForgotten;
    private long forgottenId;
    private const int PairsAtOnce = 256;

    public ContactTracker(World solver, INarrowPhaseFilter? solverFilter)
    {
        this.solver = solver;
        this.solverFilter = solverFilter;
        involvesForgotten = p => p.Low == forgottenId || p.High == forgottenId;
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
            return solverFilter?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && solverFilter is not null && !solverFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        var pair = new ContactPair(a, b);
        if (touchingNow.Add(pair) && !touching.Contains(pair)) reports.Add(pair);
        return !trigger;
    }

    /// <summary>Closes a step: solid pairs the solver still holds in contact go on touching.</summary>
    public void EndStep()
    {
        foreach (var pair in touching)
            if (!pair.IsTrigger && !touchingNow.Contains(pair) && StillInContact(pair)) touchingNow.Add(pair);
        (touching, touchingNow) = (touchingNow, touching);
        touchingNow.Clear();
    }

    private bool StillInContact(in ContactPair pair)
    {
        if (pair.A.RigidBody is null || pair.B.RigidBody is null) return false;
        ulong a = pair.A.ShapeId, b = pair.B.ShapeId;
        return a < b ? solver.GetArbiter(a, b, out _) : solver.GetArbiter(b, a, out _);
    }

    /// <summary>A disabled collider's pairs end now, so enabling it again while overlapping enters again.</summary>
    public void Forget(Collider collider)
    {
        forgottenId = collider.id;
        touching.RemoveWhere(involvesForgotten);
        touchingNow.RemoveWhere(involvesForgotten);
    }

    /// <summary>Ends the touching pairs that the rules now forbid and drops their solver contacts.</summary>
    public void DropForbidden(CollisionRules rules)
    {
        foreach (var pair in touching)
            if (!rules.Allows(pair.A, pair.B)) dropping.Add(pair);
        // Removing a contact reorders the solver's contacts, so they go in creation order, not the set's.
        if (dropping.Count > 1) dropping.Sort(ContactPair.Order);
        for (int i = 0; i < dropping.Count; i++)
        {
            var pair = dropping[i];
            ulong a = Math.Min(pair.A.ShapeId, pair.B.ShapeId), b = Math.Max(pair.A.ShapeId, pair.B.ShapeId);
            if (solver.GetArbiter(a, b, out var arbiter)) solver.Remove(arbiter);
            touching.Remove(pair);
        }
        dropping.Clear();
    }

    /// <summary>Tells both sides of every new pair, in collider creation order.</summary>
    public void Dispatch(Lifecycle lifecycle)
    {
        if (reports.Count == 0) return;
        if (reports.Count > 1) reports.Sort(ContactPair.Order);
        for (int i = 0; i < reports.Count; i++)
        {
            var r = reports[i];
            if (!IsLive(r.A) || !IsLive(r.B)) continue; // switched off by an earlier report of this step
            Tell(lifecycle, r.A.Collider, r.B.Collider, r.IsTrigger);
            if (IsLive(r.A) && IsLive(r.B)) Tell(lifecycle, r.B.Collider, r.A.Collider, r.IsTrigger);
        }
        reports.Clear();
    }

    private static bool IsLive(ColliderShape s) => ReferenceEquals(s.Collider.shape, s);

    /// <summary>The collider's own object hears it, then the object of its body if that is another.</summary>
    private void Tell(Lifecycle lifecycle, Collider self, Collider other, bool trigger)
    {
        receivers.Clear();
        var hook = trigger ? HookMask.Trigger : HookMask.Collision;
        Collect(self.gameObject, hook);
        var body = self.owner;
        if (body is not null && !ReferenceEquals(body.gameObject, self.gameObject)) Collect(body.gameObject, hook);
        for (int i = 0; i < receivers.Count; i++)
        {
            if (trigger) lifecycle.CallTrigger(receivers[i], other);
            else
            {
                collision.collider = other;
                lifecycle.CallCollision(receivers[i], collision);
            }
        }
    }

    private void Collect(GameObject go, HookMask hook)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if ((components[i].hooks & hook) != 0) receivers.Add(components[i]);
    }
}

/// <summary>Two colliders in contact, named by their creation ids (lower first).</summary>
internal readonly struct ContactPair : IEquatable<ContactPair>
{
    /// <summary>A comparison delegate rather than a comparer: sorting with a comparer allocates.</summary>
    public static readonly Comparison<ContactPair> Order =
        (x, y) => x.Low != y.Low ? x.Low.CompareTo(y.Low) : x.High.CompareTo(y.High);

    public ContactPair(ColliderShape a, ColliderShape b)
    {
        if (a.Collider.id > b.Collider.id) (a, b) = (b, a);
        A = a;
        B = b;
    }

    public ColliderShape A { get; }
    public ColliderShape B { get; }
    public long Low => A.Collider.id;
    public long High => B.Collider.id;
    public bool IsTrigger => A.IsTrigger || B.IsTrigger;

    public bool Equals(ContactPair other) => Low == other.Low && High == other.High;
    public override bool Equals(object? obj) => obj is ContactPair p && Equals(p);
    public override int GetHashCode() => unchecked((int)(Low * 486187739L + High)); // the same in every process
}
