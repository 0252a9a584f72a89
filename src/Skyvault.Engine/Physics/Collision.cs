namespace Skyvault.Engine;

/// <summary>What a collision-enter callback receives: the other collider. Valid during the callback only.</summary>
public sealed class Collision
{
    public Collider collider { get; internal set; } = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.AttachedRigidbody;
}
