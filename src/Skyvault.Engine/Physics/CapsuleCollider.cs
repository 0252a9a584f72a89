/*
 * Sizes a solver capsule from the scaled radius and height, and hands back the turn that
 * ColliderShape applies after the object's rotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Skyvault.Engine;

/// <summary>Capsule along the object's axis Direction (0 = x, 1 = y, 2 = z); Height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius { get => radius; set { if (radius != value) { radius = value; Changed(); } } }
    public float Height { get => height; set { if (height != value) { height = value; Changed(); } } }
    public int Direction { get => direction; set { if (direction != value) { direction = value; Changed(); } } }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out Quaternion axisTurn)
    {
        var a = Vector3.Abs(scale);
        // Directions other than 0 and 2 count as y, here and below.
        float along = direction == 0 ? a.X : direction == 2 ? a.Z : a.Y;
        // The larger cross scale wins: direction 1 with scale (1, 2, 3) gives r = 0.5 * 3 = 1.5.
        float across = direction == 0 ? MathF.Max(a.Y, a.Z) : direction == 2 ? MathF.Max(a.X, a.Y) : MathF.Max(a.X, a.Z);
        float r = Positive(radius * across);
        // Length excludes the caps: defaults at unit scale give 2 - 1 = 1; a height below the
        // diameter gives 0, a sphere.
        float length = MathF.Max(height * along - 2f * r, 0f);
        // The solver's capsule lies along y; turn it onto the chosen axis.
        axisTurn = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return new CapsuleShape(r, length);
    }
}
