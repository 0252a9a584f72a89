using System.Numerics;

namespace Skyvault.Engine;

/// <summary>Collects placed and coloured meshes into one mesh, the colours on its corners (alpha carries the smoothness: merged meshes are opaque).</summary>
internal sealed class MeshMerger
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uv = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    public void Add(Mesh mesh, Matrix4x4 world, Color color)
    {
        // Normals follow the inverse transpose, as the drawing library does for a model matrix.
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = vertices.Count;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(mesh.Vertices[i], world));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            float length = n.Length();
            normals.Add(length > 1e-12f ? n / length : mesh.Normals[i]);
            uv.Add(mesh.UV[i]);
            colors.Add(color);
        }
        foreach (int t in mesh.Triangles) triangles.Add(first + t);
    }

    /// <summary>The merged mesh (knowing its <paramref name="coarse"/> version, if any) and its bounding sphere; the merger is empty again afterwards.</summary>
    public Mesh Build(string name, out Vector3 center, out float radius, Mesh? coarse = null)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        center = (min + max) * 0.5f;
        radius = (max - min).Length() * 0.5f;
        var mesh = new Mesh(name, vertices.ToArray(), normals.ToArray(), uv.ToArray(), triangles.ToArray()) { Colors = colors.ToArray(), Coarse = coarse };
        vertices.Clear();
        normals.Clear();
        uv.Clear();
        colors.Clear();
        triangles.Clear();
        return mesh;
    }
}
