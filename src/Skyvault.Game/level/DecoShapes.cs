using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The shapes a decoration line may name: width along x, height along y, depth across the plane.</summary>
public static class DecoShapes
{
    public static readonly string[] Names = { "box", "ball", "cylinder", "capsule" };

    public static GameObject Build(LevelPiece p, Transform parent, Vector3 offset)
    {
        var type = p.look switch { "ball" => PrimitiveType.Sphere, "cylinder" => PrimitiveType.Cylinder, "capsule" => PrimitiveType.Capsule, _ => PrimitiveType.Cube };
        float depth = p.depth > 0f ? p.depth : type == PrimitiveType.Cube ? 1f : p.width;
        // Cylinders and capsules are two units tall.
        float tall = type is PrimitiveType.Cylinder or PrimitiveType.Capsule ? p.height * 0.5f : p.height;
        var color = p.color ?? Color.FromHex("#C8C8C8");
        return MatteShape.Create(type, "look", offset, new Vector3(p.width, tall, depth), color, parent);
    }
}
