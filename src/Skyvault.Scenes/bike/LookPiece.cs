using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>How a look piece is drawn: a box, a rod or pill along a to b, a ball at a, or a disc at a across the plane.</summary>
public enum LookShape { Box, Rod, Pill, Ball, Disc }

/// <summary>
/// One visible primitive hung on a part, laid out like <see cref="PartDesign"/>: in the riding plane
/// relative to the bike's origin, spanning a to b with a thickness (a diameter for round shapes),
/// a depth across the plane and an offset z off it.
/// </summary>
public sealed record LookPiece(string part, LookShape shape, Vector2 a, Vector2 b, float thickness, float depth, float z, Color color, float gloss = 0.2f)
{
    /// <summary>Adds the primitive under <paramref name="owner"/>, placed in the world from the bike's origin.</summary>
    public GameObject Build(Transform owner, Vector3 origin, string name)
    {
        var span = b - a;
        float length = span.Length();
        float angle = MathF.Atan2(span.Y, span.X);
        var centre = shape is LookShape.Ball or LookShape.Disc ? a : (a + b) * 0.5f;
        (PrimitiveType type, Vector3 scale, Quaternion turn) = shape switch
        {
            LookShape.Box => (PrimitiveType.Cube, new Vector3(length, thickness, depth), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle)),
            // Rods and pills stand along their y axis: lay them along a to b.
            LookShape.Rod => (PrimitiveType.Cylinder, new Vector3(thickness, length * 0.5f, thickness), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - MathF.PI / 2f)),
            LookShape.Pill => (PrimitiveType.Capsule, new Vector3(thickness, (length + thickness) * 0.5f, thickness), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - MathF.PI / 2f)),
            LookShape.Ball => (PrimitiveType.Sphere, new Vector3(thickness, thickness, depth > 0f ? depth : thickness), Quaternion.Identity),
            _ => (PrimitiveType.Cylinder, new Vector3(thickness, depth * 0.5f, thickness), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)),
        };
        var go = Primitive.Create(type, name, owner, new Material(name) { Color = color, Glossiness = gloss });
        go.transform.Position = origin + new Vector3(centre.X, centre.Y, z);
        go.transform.Rotation = turn;
        go.transform.LocalScale = scale;
        go.GetComponent<MeshRenderer>()!.MergeWithParent = true;
        return go;
    }
}
