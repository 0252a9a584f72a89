using System.Numerics;

namespace Skyvault.Engine;

/// <summary>A collision shape on a scene object. (API placeholder; the physics fills it in.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre in the object's own axes.</summary>
    public Vector3 Center { get; set; }
    /// <summary>The body this collider moves with (on its object or an ancestor), if any.</summary>
    public Rigidbody? AttachedRigidbody => null;
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>Capsule along the object's axis Direction (0 = x, 1 = y, 2 = z).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public int Direction { get; set; } = 1;
}
