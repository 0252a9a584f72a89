using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A placed, sized and coloured shape with no highlight, for what a level is built of: the track, the
/// valley and what stands in it. From the chase view a sheen on them showed nowhere, and a highlight is
/// worked out on every pixel a shape covers, and these cover most of the screen.
/// </summary>
public static class MatteShape
{
    public static GameObject Create(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color, Transform? parent = null)
    {
        var go = Primitive.Create(type, name, position, scale, color, parent);
        go.GetComponent<MeshRenderer>()!.SharedMaterial.Glossiness = 0f;
        return go;
    }
}
