using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyvault.Engine;

/// <summary>A sphere collider; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius { get => radius; set { if (radius != value) { radius = value; Changed(); } } }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisTurn)
    {
        axisTurn = Quaternion.Identity;
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(Positive(radius * s));
    }
}
