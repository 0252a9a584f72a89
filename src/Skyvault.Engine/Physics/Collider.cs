using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Skyvault.Engine;

/// <summary>
/// A collision shape on a scene object. It moves with the nearest body on its object or an
/// ancestor; without one it is static (track, props, trigger volumes). Sizes are in the object's
/// own axes and scale with it. Enabling and disabling takes effect before the next physics step.
/// </summary>
public abstract class Collider : Component
{
    private static long nextId;
    private bool isTrigger;
    private Vector3 center;

    /// <summary>Creation order: keeps contact reports in a repeatable order.</summary>
    internal readonly long id = ++nextId;
    internal PhysicsWorld? world;
    internal ColliderShape? shape;
    /// <summary>The body the shape hangs on, or null while it is static or detached.</summary>
    internal Rigidbody? owner;
    /// <summary>The collider's own static body while no ancestor has a body.</summary>
    internal RigidBody? staticBody;
    internal bool shapeDirty;
    internal Action<Transform>? onMoved;

    /// <summary>A trigger reports overlaps and pushes nothing; ray casts pass through it.</summary>
    public bool IsTrigger { get => isTrigger; set { if (isTrigger != value) { isTrigger = value; Changed(); } } }

    /// <summary>Centre in the object's own axes.</summary>
    public Vector3 Center { get => center; set { if (center != value) { center = value; Changed(); } } }

    /// <summary>The body this collider moves with (on its object or an ancestor), if any.</summary>
    public Rigidbody? AttachedRigidbody => FindOwner(onlyLive: false);

    /// <summary>The solver's primitive at the given scale, along its own axes, and how it turns into the object's axes.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisTurn);

    internal Rigidbody? FindOwner(bool onlyLive)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is null) continue;
            if (onlyLive ? rb.body is not null : rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    protected void Changed() => world?.MarkShapeDirty(this);

    protected override void OnEnabled()
    {
        world = Runtime.Current.Physics;
        world.AddCollider(this);
    }

    protected override void OnDisabled()
    {
        world?.RemoveCollider(this);
        world = null;
    }

    private protected static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
}
