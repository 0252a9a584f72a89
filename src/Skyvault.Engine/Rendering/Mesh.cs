using System.Numerics;

namespace Skyvault.Engine;

public enum PrimitiveType { Cube, Sphere, Cylinder, Capsule, Quad }

/// <summary>
/// Triangle geometry in the object's own axes: positions, normals, texture coordinates and
/// triangle indices (three per triangle, at most 65535 vertices). Immutable once made; the display
/// copies it to the graphics card the first time it is drawn.
/// </summary>
public sealed class Mesh
{
    private static Mesh? cube, sphere, cylinder, capsule, quad;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles)
    {
        if (normals.Length != vertices.Length || uv.Length != vertices.Length) throw new ArgumentException("normals and uv need one entry per vertex");
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles need three indices each");
        if (vertices.Length > ushort.MaxValue) throw new ArgumentException("a mesh holds at most 65535 vertices");
        foreach (int t in triangles)
            if ((uint)t >= (uint)vertices.Length) throw new ArgumentException($"triangle index {t} is out of range");
        Name = name;
        Vertices = vertices;
        Normals = normals;
        UV = uv;
        Triangles = triangles;
        float r = 0f;
        foreach (var v in vertices) r = MathF.Max(r, v.Length());
        BoundsRadius = r;
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] UV { get; }
    public int[] Triangles { get; }
    /// <summary>A colour per vertex multiplied with the material's, its alpha scaling the smoothness (merged meshes carry their pieces' looks so).</summary>
    internal Color[]? Colors { get; init; }
    /// <summary>Bumped when <see cref="Colors"/> are changed in place, so the display sends them again.</summary>
    internal int ColorsVersion;
    /// <summary>Radius of a sphere about the origin that holds every vertex.</summary>
    public float BoundsRadius { get; }

    /// <summary>The same shape with fewer triangles, drawn where the shape covers few pixels; null where there is none.</summary>
    internal Mesh? Coarse { get; init; }

    /// <summary>The coarse version where there is one, else this mesh: for the many round shapes of a backdrop, each worth few triangles.</summary>
    public Mesh LowDetail => Coarse ?? this;

    /// <summary>
    /// Below this radius on screen, in pixels, the coarse version is drawn: a round body that small shows
    /// no corners with 12 sides.
    /// </summary>
    internal const float CoarseBelowPixels = 40f;

    /// <summary>This mesh, or its coarse version where its bounding sphere spans fewer than <see cref="CoarseBelowPixels"/> on screen.</summary>
    internal Mesh ForScreenRadius(float pixels) => Coarse is not null && pixels < CoarseBelowPixels ? Coarse : this;

    /// <summary>The display's copy on the graphics card.</summary>
    internal object? Gpu;
    /// <summary>Shared by every scene (the primitives): its copy on the card outlives a scene switch.</summary>
    internal bool IsShared { get; private set; }

    /// <summary>Shared primitive meshes: a unit cube, a sphere of diameter 1, a cylinder and a capsule of radius 0.5 and height 2 (along y), a unit quad facing -z.</summary>
    public static Mesh Primitive(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => cube ??= Shared(PrimitiveMeshes.Cube()),
        PrimitiveType.Sphere => sphere ??= Shared(PrimitiveMeshes.Sphere()),
        PrimitiveType.Cylinder => cylinder ??= Shared(PrimitiveMeshes.Cylinder()),
        PrimitiveType.Capsule => capsule ??= Shared(PrimitiveMeshes.Capsule()),
        _ => quad ??= Shared(PrimitiveMeshes.Quad()),
    };

    private static Mesh Shared(Mesh m)
    {
        m.IsShared = true;
        if (m.Coarse is not null) m.Coarse.IsShared = true;
        return m;
    }
}
