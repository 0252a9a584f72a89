using System.Reflection;
using Jitter2;
using Jitter2.Collision;

namespace Skyvault.Engine;

/// <summary>
/// Opens the contacts that start in the coming step in the order of their shape ids. The solver
/// visits its broad-phase pairs in the order of a hash that is seeded anew in every process, and it
/// creates (and later solves) new contacts in that order: two contacts starting in one step (a
/// rider falling onto the bike) would be solved in a different order on every run. Run before the
/// step, this creates them in a fixed order, with the solver's own detection; the step then only
/// refreshes them.
/// </summary>
internal sealed class NewContactOrder
{
    private static readonly Comparison<(ColliderShape A, ColliderShape B)> ByShapeIds = (x, y) =>
        x.A.ShapeId != y.A.ShapeId ? x.A.ShapeId.CompareTo(y.A.ShapeId) : x.B.ShapeId.CompareTo(y.B.ShapeId);

    private readonly World solver;
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy>? detect;
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> collect;
    private readonly List<(ColliderShape A, ColliderShape B)> starting = new(capacity: 64);

    public NewContactOrder(World solver)
    {
        this.solver = solver;
        collect = Collect;
        detect = typeof(World).GetField("detect", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(solver)
            as Action<IDynamicTreeProxy, IDynamicTreeProxy>;
        if (detect is null) LibraryHooks.NotFound("World.detect", "rides after a crash may not repeat exactly");
    }

    public void BeforeStep()
    {
        if (detect is null) return;
        solver.DynamicTree.EnumerateOverlaps(collect, multiThread: false);
        if (starting.Count == 0) return;
        if (starting.Count > 1) starting.Sort(ByShapeIds);
        for (int i = 0; i < starting.Count; i++) detect(starting[i].A, starting[i].B);
        starting.Clear();
    }

    /// <summary>Keeps the solid pairs of moving bodies that have no contact yet, lower shape id first.</summary>
    private void Collect(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b || a.IsTrigger || b.IsTrigger) return;
        if (a.ShapeId > b.ShapeId) (a, b) = (b, a);
        if (solver.GetArbiter(a.ShapeId, b.ShapeId, out _)) return;
        starting.Add((a, b));
    }
}
