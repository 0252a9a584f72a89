/*
 * Scales the edge lengths into the solver's box; a changed Size marks the shape dirty while a
 * world is attached.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyvault.Engine;

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full edge lengths in the object's own axes.</summary>
    public Vector3 Size { get => size; set { if (size != value) { size = value; Changed(); } } }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisTurn)
    {
        axisTurn = Quaternion.Identity;
        // Positive drops signs and keeps each edge at least 1e-4.
        return new BoxShape(Positive(size.X * scale.X), Positive(size.Y * scale.Y), Positive(size.Z * scale.Z));
    }
}
