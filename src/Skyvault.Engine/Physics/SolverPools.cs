using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2.Unmanaged;

namespace Skyvault.Engine;

/// <summary>
/// Gives the solver's own collections their working size up front. The solver starts them empty and
/// lets them grow when first used: a body's contact set when the bike first reaches that piece of
/// track, a contact table's shard or a pool when a ride first needs one more. Along a level that is
/// garbage every few frames; sized when the world and each body are made, a ride allocates nothing.
/// Sizes only: what the solver holds and the order it solves things in stay as they were.
/// </summary>
internal sealed class SolverPools
{
    /// <summary>Contacts and moving neighbours a body has at once, at most, on a usual level.</summary>
    private const int PerBody = 4;
    /// <summary>Contacts held at once in the whole world, at most, on a usual level.</summary>
    private const int InWorld = 256;
    /// <summary>
    /// Slots of the broad phase's table of overlapping pairs (a power of two): the solver walks every slot
    /// twice a step, and starts with 16384 for the few hundred pairs a level has. A busier world grows it
    /// back to the solver's own size.
    /// </summary>
    private const int PairSlots = 4 * InWorld;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    private static extern ref List<RigidBody> Connections(RigidBody body);

    public void Size(RigidBody body)
    {
        try
        {
            Contacts(body).EnsureCapacity(PerBody);
            Connections(body).EnsureCapacity(PerBody);
        }
        catch (MissingFieldException) { Missing("RigidBody.InternalContacts, RigidBody.InternalConnections"); }
    }

    public SolverPools(World solver)
    {
        if (Field(solver, "arbiters") is { } table && Field(table, "dictionaries") is Dictionary<ArbiterKey, Arbiter>[] shards)
            foreach (var shard in shards) shard.EnsureCapacity(InWorld / shards.Length + PerBody);
        else Missing("World.arbiters.dictionaries");
        if (Field(solver, "arbiterPool") is Stack<Arbiter> arbiters)
        {
            arbiters.EnsureCapacity(2 * InWorld); // room for those made beyond these when they come back
            // Fresh contacts are what the pool hands out once it is empty: the same, made now.
            while (arbiters.Count < InWorld) arbiters.Push(new Arbiter());
        }
        else Missing("World.arbiterPool");
        if (Field(solver, "islandPool") is Stack<Island> islands) islands.EnsureCapacity(InWorld);
        else Missing("World.islandPool");
        if (Field(solver, "inactivateIslands") is Stack<(Island, bool)> sleeping) sleeping.EnsureCapacity(InWorld);
        else Missing("World.inactivateIslands");
        if (Field(solver, "dispatchArbiters") is List<Arbiter> dispatch) dispatch.EnsureCapacity(InWorld);
        else Missing("World.dispatchArbiters");
        Grow<Arbiter>(Field(solver, "deferredArbiters"), "World.deferredArbiters.array");
        Grow<JHandle<ContactData>>(Field(solver, "brokenArbiters"), "World.brokenArbiters.array");
        Grow<IDynamicTreeProxy>(Field(solver.DynamicTree, "movedProxies"), "DynamicTree.movedProxies.array");
        ShrinkPairTable(Field(solver.DynamicTree, "potentialPairs"));
        WarmDeepContacts();
    }

    /// <summary>
    /// The narrow phase makes its scratch for deep contacts (a hard landing) the first time one happens
    /// on a thread: one deep overlap of two balls, tested once here on the game's thread, makes it now.
    /// Nothing of the test stays: every test starts its scratch afresh.
    /// </summary>
    private static void WarmDeepContacts()
    {
        var ball = new SupportPrimitives.Sphere(1f);
        var near = new JVector(0.5f, 0f, 0f);
        NarrowPhase.MprEpa(ball, ball, JQuaternion.Identity, near, out _, out _, out _, out _, epaThreshold: 0f);
    }

    /// <summary>
    /// The pair table, still empty, gets fewer slots. Which slot a pair lands in never reaches a ride: the
    /// table hashes with a seed new in every process, and new contacts open in a fixed order (NewContactOrder).
    /// </summary>
    private static void ShrinkPairTable(object? table)
    {
        var slots = table?.GetType().GetField("Slots", BindingFlags.Instance | BindingFlags.Public);
        if (slots?.GetValue(table) is not Array held || table!.GetType().GetProperty("Count")?.GetValue(table) is not int count)
        {
            Missing("DynamicTree.potentialPairs.Slots");
            return;
        }
        if (count == 0 && held.Length > PairSlots) slots.SetValue(table, Array.CreateInstance(held.GetType().GetElementType()!, PairSlots));
    }

    /// <summary>Gives one of the solver's bags (an array it doubles when full) room for a busy step.</summary>
    private static void Grow<T>(object? bag, string field)
    {
        var items = bag?.GetType().GetField("array", BindingFlags.Instance | BindingFlags.NonPublic);
        if (items?.GetValue(bag) is not T[] held) { Missing(field); return; }
        if (held.Length >= InWorld) return;
        var room = new T[InWorld];
        held.CopyTo(room, 0);
        items.SetValue(bag, room);
    }

    private static object? Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(owner);

    private static void Missing(string field) =>
        LibraryHooks.NotFound(field, "it is not sized up front, so rides allocate a little as they go");
}
