using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// The gradient sky and its sun as colours on the corners of two meshes around the eye: a dome
/// whose rings crowd toward the horizon, where the gradient bends fastest, and a glow of rings
/// around the sun added over it. Colours are worked out only when the sky or the sun moves, so
/// each pixel costs no more than a flat fill.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private const int Segments = 48;
    // Heights of the dome's rings, in degrees above the horizon. The dome stops well below the horizon:
    // further down the ground and the scenery fill the view, and a dome there was rasterised only for the
    // depth test to throw its pixels away, over most of the screen whenever the camera looks down (about a
    // tenth of a frame's work on a software rasteriser). The frame is cleared to the lowest ring's colour
    // instead (see BelowColor), so a glimpse under it shows no seam.
    private static readonly float[] Elevations = { -25, -15, -9, -5, -2.5f, -1, 0, 1, 2.5f, 5, 9, 15, 22, 32, 45, 60, 75, 90 };
    // Angles of the glow's rings from the sun's centre, in degrees, beyond the disc's edge.
    private static readonly float[] GlowAngles = { 5, 7, 10, 14, 19, 25, 32, 40, 50 };

    private readonly R.Material material;
    private R.Mesh dome, glow;
    private bool built, hasGlow;
    private (Color top, Color horizon, Color bottom, Color sun, float size, Vector3 dir) shown;

    public SkyDome(R.Shader vertexColours)
    {
        material = R.Raylib.LoadMaterialDefault();
        material.Shader = vertexColours;
    }

    /// <summary>The colour under the dome's lowest ring: what the frame is cleared to before a gradient sky.</summary>
    public static Color BelowColor(SkyMaterial s) => s.GradientAt(MathF.Sin(Elevations[0] * MathUtil.Deg2Rad)) with { a = 1f };

    /// <summary>Draws the sky around the eye; false draws nothing when <paramref name="sunDir"/> is null (no light, no sun).</summary>
    public int Draw(SkyMaterial s, Vector3? sunDir, Vector3 eye, float size)
    {
        var dir = sunDir is { } d ? Vector3.Normalize(d) : Vector3.Zero;
        float sunSize = sunDir is null ? 0f : s.SunSize;
        var wanted = (s.Top, s.Horizon, s.Bottom, s.SunColor, sunSize, dir);
        if (!built || wanted != shown) Build(s, dir, sunSize);
        shown = wanted;
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(Mirror.Point(eye)));
        R.Raylib.DrawMesh(dome, material, model);
        if (!hasGlow) return 1;
        R.Rlgl.EnableColorBlend();
        R.Rlgl.SetBlendMode(R.BlendMode.Additive);
        R.Raylib.DrawMesh(glow, material, model);
        R.Rlgl.SetBlendMode(R.BlendMode.Alpha);
        R.Rlgl.DisableColorBlend();
        return 2;
    }

    private void Build(SkyMaterial s, Vector3 sunDir, float sunSize)
    {
        Free();
        var dirs = new List<Vector3>();
        var colours = new List<Color>();
        var indices = new List<int>();
        foreach (float e in Elevations)
        {
            float up = MathF.Sin(e * MathUtil.Deg2Rad), across = MathF.Cos(e * MathUtil.Deg2Rad);
            for (int j = 0; j <= Segments; j++)
            {
                float a = 2f * MathF.PI * j / Segments;
                dirs.Add(new Vector3(across * MathF.Cos(a), up, across * MathF.Sin(a)));
                colours.Add(s.GradientAt(up));
            }
        }
        Rings(Elevations.Length, indices);
        dome = Upload(dirs, colours, indices);

        hasGlow = sunSize > 0f;
        if (hasGlow)
        {
            dirs.Clear(); colours.Clear(); indices.Clear();
            float sunCos = MathF.Cos(sunSize * MathUtil.Deg2Rad);
            // The disc's soft edge is a band of +-0.0004 in the cosine; rings sit on it so it stays crisp.
            float edge = MathF.Acos(MathUtil.Clamp(sunCos - 0.0004f, -1f, 1f)) * MathUtil.Rad2Deg, inner = MathF.Acos(MathUtil.Clamp(sunCos + 0.0004f, -1f, 1f)) * MathUtil.Rad2Deg;
            var angles = new List<float> { 0f, inner * 0.5f, inner, sunSize, edge };
            foreach (float g in GlowAngles) if (g > edge) angles.Add(g);
            var side = Vector3.Normalize(Vector3.Cross(sunDir, MathF.Abs(sunDir.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
            var other = Vector3.Cross(sunDir, side);
            foreach (float g in angles)
            {
                float r = g * MathUtil.Deg2Rad, c = MathF.Cos(r), sn = MathF.Sin(r);
                float disc = SmoothStep(sunCos - 0.0004f, sunCos + 0.0004f, c);
                float shine = MathF.Pow(MathF.Max(c, 0f), 64f) * 0.35f + MathF.Pow(MathF.Max(c, 0f), 8f) * 0.12f;
                // The outermost ring fades to nothing, so the glow has no edge.
                float k = g == angles[^1] ? 0f : disc + shine;
                for (int j = 0; j <= Segments; j++)
                {
                    float a = 2f * MathF.PI * j / Segments;
                    dirs.Add(sunDir * c + (side * MathF.Cos(a) + other * MathF.Sin(a)) * sn);
                    colours.Add(new Color(s.SunColor.r * k, s.SunColor.g * k, s.SunColor.b * k));
                }
            }
            Rings(angles.Count, indices);
            glow = Upload(dirs, colours, indices);
        }
        built = true;
    }

    private static float SmoothStep(float a, float b, float x)
    {
        float t = MathUtil.Clamp01((x - a) / (b - a));
        return t * t * (3f - 2f * t);
    }

    /// <summary>Joins each ring of Segments + 1 corners to the next with two triangles a segment.</summary>
    private static void Rings(int rings, List<int> indices)
    {
        const int row = Segments + 1;
        for (int i = 0; i + 1 < rings; i++)
            for (int j = 0; j < Segments; j++)
            {
                int a = i * row + j, b = a + 1, c = a + row, d = c + 1;
                indices.Add(a); indices.Add(c); indices.Add(b);
                indices.Add(b); indices.Add(c); indices.Add(d);
            }
    }

    private static R.Mesh Upload(List<Vector3> dirs, List<Color> colours, List<int> indices)
    {
        var m = new R.Mesh { VertexCount = dirs.Count, TriangleCount = indices.Count / 3 };
        m.Vertices = (float*)R.Raylib.MemAlloc((uint)(dirs.Count * 3 * sizeof(float)));
        m.Colors = (byte*)R.Raylib.MemAlloc((uint)(dirs.Count * 4));
        m.Indices = (ushort*)R.Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        for (int i = 0; i < dirs.Count; i++)
        {
            var p = Mirror.Point(dirs[i]);
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = p.Z;
            var c = Mirror.Color(colours[i] with { a = 1f });
            m.Colors[i * 4] = c.R; m.Colors[i * 4 + 1] = c.G; m.Colors[i * 4 + 2] = c.B; m.Colors[i * 4 + 3] = c.A;
        }
        for (int i = 0; i < indices.Count; i++) m.Indices[i] = (ushort)indices[i];
        R.Raylib.UploadMesh(ref m, false);
        return m;
    }

    private void Free()
    {
        if (!built) return;
        R.Raylib.UnloadMesh(dome);
        if (hasGlow) R.Raylib.UnloadMesh(glow);
        built = false;
    }

    public void Dispose()
    {
        Free();
        R.Raylib.MemFree(material.Maps);
    }
}
