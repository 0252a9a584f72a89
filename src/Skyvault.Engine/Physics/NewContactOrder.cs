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
        SortByShapeIds();
        for (int i = 0; i < starting.Count; i++) detect(starting[i].A, starting[i].B);
        starting.Clear();
    }

    /// <summary>
    /// An insertion sort: a step starts a few contacts at most, and each pair is there once, so the order is the one
    /// any sort gives. The list's own sort went through the runtime's shared generic code on every step that had two.
    /// </summary>
    private void SortByShapeIds()
    {
        for (int i = 1; i < starting.Count; i++)
        {
            var pair = starting[i];
            int j = i;
            for (; j > 0 && Before(pair, starting[j - 1]); j--) starting[j] = starting[j - 1];
            starting[j] = pair;
        }
    }

    private static bool Before((ColliderShape A, ColliderShape B) x, (ColliderShape A, ColliderShape B) y) =>
        x.A.ShapeId != y.A.ShapeId ? x.A.ShapeId < y.A.ShapeId : x.B.ShapeId < y.B.ShapeId;

    /// <summary>Keeps the solid pairs of moving bodies that have no contact yet, lower shape id first.</summary>
    private void Collect(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b || a.IsTrigger || b.IsTrigger) return;
        if (a.ShapeId > b.ShapeId) (a, b) = (b, a);
        if (solver.GetArbiter(a.ShapeId, b.ShapeId, out _)) return;
        starting.Add((a, b));
    }
}
