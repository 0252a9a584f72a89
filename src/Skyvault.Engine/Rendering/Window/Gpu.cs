using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Copies meshes and pictures to the graphics card on first use. Copies belong to this window: a
/// mesh drawn in a later window is uploaded again there. The copies a scene made are freed when
/// the scene is left; the shared primitives stay until the window closes.
/// </summary>
internal sealed unsafe class Gpu : IDisposable
{
    private sealed class MeshCopy { public R.Mesh Mesh; public required Mesh Source; public required Gpu Owner; public int ColorsVersion; }
    private sealed class TextureCopy { public R.Texture2D Texture; public int Version; public TextureFilter Filter; public bool Repeat; public required Texture2D Source; public required Gpu Owner; }

    private readonly List<MeshCopy> meshes = new();
    private readonly List<TextureCopy> textures = new();

    public R.Texture2D White { get; } = new() { Id = R.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Meshes and pictures on the card now.</summary>
    public int MeshCount => meshes.Count;
    public int TextureCount => textures.Count;

    public R.Mesh Mesh(Mesh mesh)
    {
        if (mesh.Gpu is MeshCopy c && c.Owner == this)
        {
            if (c.ColorsVersion != mesh.ColorsVersion) SendColors(c, mesh);
            return c.Mesh;
        }
        c = new MeshCopy { Mesh = Upload(mesh), Source = mesh, Owner = this, ColorsVersion = mesh.ColorsVersion };
        mesh.Gpu = c;
        meshes.Add(c);
        return c.Mesh;
    }

    /// <summary>Mirrors z into the drawing axes and turns every triangle to face along its normals.</summary>
    private static R.Mesh Upload(Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        var m = new R.Mesh { VertexCount = n, TriangleCount = mesh.Triangles.Length / 3 };
        m.Vertices = (float*)R.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)R.Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)R.Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        m.Indices = (ushort*)R.Raylib.MemAlloc((uint)(mesh.Triangles.Length * sizeof(ushort)));
        if (mesh.Colors is not null)
        {
            m.Colors = (byte*)R.Raylib.MemAlloc((uint)(n * 4));
            FillColors(m, mesh);
        }
        for (int i = 0; i < n; i++)
        {
            var v = Mirror.Point(mesh.Vertices[i]);
            var nn = Mirror.Point(mesh.Normals[i]);
            m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = v.Z;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            m.TexCoords[i * 2] = mesh.UV[i].X; m.TexCoords[i * 2 + 1] = mesh.UV[i].Y;
        }
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            var pa = Mirror.Point(mesh.Vertices[a]);
            var face = Vector3.Cross(Mirror.Point(mesh.Vertices[b]) - pa, Mirror.Point(mesh.Vertices[c]) - pa);
            var normal = Mirror.Point(mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]);
            if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
            m.Indices[i] = (ushort)a; m.Indices[i + 1] = (ushort)b; m.Indices[i + 2] = (ushort)c;
        }
        R.Raylib.UploadMesh(ref m, false);
        DropUploaded(ref m);
        return m;
    }

    /// <summary>
    /// The card has the positions, normals, texture coordinates and indices now (a software rasteriser keeps
    /// its own copy in host memory, so ours would be a third, with the mesh's): only the colours are written again.
    /// </summary>
    private static void DropUploaded(ref R.Mesh m)
    {
        R.Raylib.MemFree(m.Vertices); m.Vertices = null;
        R.Raylib.MemFree(m.Normals); m.Normals = null;
        R.Raylib.MemFree(m.TexCoords); m.TexCoords = null;
        R.Raylib.MemFree(m.Indices); m.Indices = null;
    }

    private static void FillColors(R.Mesh m, Mesh mesh)
    {
        var colors = mesh.Colors!;
        for (int i = 0; i < colors.Length; i++)
        {
            var c = Mirror.Color(colors[i]);
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
    }

    /// <summary>Colours changed in place on the card's copy too (its vertex colour buffer).</summary>
    private static void SendColors(MeshCopy c, Mesh mesh)
    {
        FillColors(c.Mesh, mesh);
        R.Raylib.UpdateMeshBuffer(c.Mesh, 3, c.Mesh.Colors, mesh.Colors!.Length * 4, 0);
        c.ColorsVersion = mesh.ColorsVersion;
    }

    public R.Texture2D Texture(Texture2D? texture)
    {
        if (texture is null) return White;
        if (texture.Gpu is TextureCopy c && c.Owner == this)
        {
            if (c.Version != texture.Version)
            {
                fixed (byte* p = texture.Pixels) R.Raylib.UpdateTexture(c.Texture, p);
                c.Version = texture.Version;
            }
            if (c.Filter != texture.Filter || c.Repeat != texture.Repeat) Configure(c, texture);
            return c.Texture;
        }
        fixed (byte* p = texture.Pixels)
        {
            var image = new R.Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 };
            c = new TextureCopy { Texture = R.Raylib.LoadTextureFromImage(image), Version = texture.Version, Source = texture, Owner = this };
        }
        if (texture.Filter == TextureFilter.Bilinear && IsPowerOfTwo(texture.Width) && IsPowerOfTwo(texture.Height)) R.Raylib.GenTextureMipmaps(ref c.Texture);
        Configure(c, texture);
        texture.Gpu = c;
        textures.Add(c);
        return c.Texture;
    }

    private static void Configure(TextureCopy c, Texture2D t)
    {
        c.Filter = t.Filter;
        c.Repeat = t.Repeat;
        var filter = t.Filter == TextureFilter.Point ? R.TextureFilter.Point : c.Texture.Mipmaps > 1 ? R.TextureFilter.Trilinear : R.TextureFilter.Bilinear;
        R.Raylib.SetTextureFilter(c.Texture, filter);
        R.Raylib.SetTextureWrap(c.Texture, t.Repeat ? R.TextureWrap.Repeat : R.TextureWrap.Clamp);
    }

    private static bool IsPowerOfTwo(int v) => (v & (v - 1)) == 0;

    /// <summary>Frees the copies of everything but the shared primitive meshes; what is drawn again later is uploaded again.</summary>
    public (int meshes, int textures) ReleaseSceneCopies()
    {
        int m = meshes.RemoveAll(c => !c.Source.IsShared && Free(c));
        int t = textures.RemoveAll(Free);
        return (m, t);
    }

    /// <summary>Frees one mesh's copy (a merged mesh that was replaced).</summary>
    public void Release(Mesh mesh)
    {
        if (mesh.Gpu is not MeshCopy c || c.Owner != this) return;
        Free(c);
        meshes.Remove(c);
    }

    private static bool Free(MeshCopy c)
    {
        R.Raylib.UnloadMesh(c.Mesh);
        if (c.Source.Gpu == c) c.Source.Gpu = null;
        return true;
    }

    private static bool Free(TextureCopy c)
    {
        R.Raylib.UnloadTexture(c.Texture);
        if (c.Source.Gpu == c) c.Source.Gpu = null;
        return true;
    }

    public void Dispose()
    {
        foreach (var m in meshes) Free(m);
        foreach (var t in textures) Free(t);
        meshes.Clear();
        textures.Clear();
    }
}

/// <summary>
/// The game's axes are left-handed as the player sees them; the drawing library's are right-handed.
/// Mirroring z maps one onto the other without changing what is left, right, up or down on screen.
/// </summary>
internal static class Mirror
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A game local-to-world matrix as the drawing library's model matrix.</summary>
    public static Matrix4x4 Model(Matrix4x4 w)
    {
        // S * W * S with S = diag(1, 1, -1, 1): negate the entries that mix z with another axis.
        w.M13 = -w.M13; w.M23 = -w.M23; w.M43 = -w.M43;
        w.M31 = -w.M31; w.M32 = -w.M32; w.M34 = -w.M34;
        return Matrix4x4.Transpose(w);
    }

    public static R.Color Color(Color c) => new((byte)(MathUtil.Clamp01(c.r) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.g) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.b) * 255f + 0.5f), (byte)(MathUtil.Clamp01(c.a) * 255f + 0.5f));
    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
}
