namespace Skyvault.Engine;

/// <summary>Makes scene objects that show a primitive mesh (add colliders separately).</summary>
public static class Primitive
{
    public static GameObject Create(PrimitiveType type, string? name = null, Transform? parent = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Primitive(type);
        if (material is not null) r.SharedMaterial = material;
        return go;
    }

    /// <summary>A primitive placed, sized and coloured in one go (its own material).</summary>
    public static GameObject Create(PrimitiveType type, string name, System.Numerics.Vector3 position, System.Numerics.Vector3 scale, Color color, Transform? parent = null)
    {
        var go = Create(type, name, parent, new Material(name) { Color = color });
        go.transform.LocalPosition = position;
        go.transform.LocalScale = scale;
        return go;
    }
}
