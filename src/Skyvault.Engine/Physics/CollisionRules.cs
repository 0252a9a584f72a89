using Jitter2.Collision;

namespace Skyvault.Engine;

/// <summary>
/// Which colliders may meet: the layer matrix and single ignored pairs. Asked for every candidate
/// pair before the solver tests it, so a change applies at the next step.
/// </summary>
internal sealed class CollisionRules : IBroadPhaseFilter
{
    private readonly uint[] ignoredLayers = new uint[32];
    private readonly HashSet<(long, long)> ignoredPairs = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not ColliderShape a || proxyB is not ColliderShape b || Allows(a, b);

    public bool Allows(ColliderShape a, ColliderShape b)
    {
        if ((ignoredLayers[a.Layer] & (1u << b.Layer)) != 0) return false;
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(Key(a.Collider, b.Collider));
    }

    public void IgnoreLayers(int layerA, int layerB, bool ignore)
    {
        if ((uint)layerA >= 32 || (uint)layerB >= 32) return;
        Set(ref ignoredLayers[layerA], 1u << layerB, ignore);
        Set(ref ignoredLayers[layerB], 1u << layerA, ignore);
    }

    public bool LayersIgnored(int layerA, int layerB) =>
        (uint)layerA < 32 && (uint)layerB < 32 && (ignoredLayers[layerA] & (1u << layerB)) != 0;

    public void IgnorePair(Collider a, Collider b, bool ignore)
    {
        if (ignore) ignoredPairs.Add(Key(a, b));
        else ignoredPairs.Remove(Key(a, b));
    }

    private static (long, long) Key(Collider a, Collider b) => a.id < b.id ? (a.id, b.id) : (b.id, a.id);

    private static void Set(ref uint bits, uint bit, bool on) => bits = on ? bits | bit : bits & ~bit;
}
