using System.Numerics;
using Jitter2.Collision;

namespace Skyvault.Engine;

/// <summary>
/// Nearest-hit ray casts over every collider in the world. Triggers and layers outside the mask
/// are skipped, and so is a collider the ray starts inside (it reports a hit at distance zero).
/// </summary>
internal sealed class RayCaster
{
    private readonly DynamicTree tree;
    private readonly DynamicTree.RayCastFilterPre accept;
    private readonly DynamicTree.RayCastFilterPost startsOutside;
    private int mask;

    public RayCaster(DynamicTree tree)
    {
        this.tree = tree;
        accept = proxy => proxy is ColliderShape s && !s.IsTrigger && (mask & (1 << s.Layer)) != 0;
        startsOutside = result => result.Lambda > 0f;
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !origin.IsFinite() || !direction.IsFinite() || !(maxDistance > 0f)) return false;
        var unit = direction / length;
        mask = layerMask;
        if (!tree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance, accept, startsOutside, out var proxy, out var normal, out float distance))
            return false;
        hit = new RaycastHit
        {
            collider = ((ColliderShape)proxy!).Collider,
            point = origin + unit * distance,
            normal = normal.ToNumerics(),
            distance = distance,
        };
        return true;
    }
}
