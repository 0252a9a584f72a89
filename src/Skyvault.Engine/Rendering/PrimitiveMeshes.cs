using System.Numerics;

namespace Skyvault.Engine;

/// <summary>Builds the primitive meshes; triangle winding is settled when the display uploads them.</summary>
internal static class PrimitiveMeshes
{
    // Sides of a cylinder, and sides and rings of a round body, in full and in the coarse version drawn
    // where a shape covers few pixels. On a software rasteriser every triangle is set up and sorted into
    // screen tiles by the one thread that feeds the drawing, and the rider is made of round bodies; a limb a
    // few dozen pixels across looks the same with 12 sides as with 32. Cylinders keep 32 in full, as the
    // garage's turntable shows its edge across half the screen.
    private const int Segments = 32, CoarseSegments = 16;
    private const int RoundSegments = 16, CoarseRoundSegments = 12;
    private const int Rings = 8, CoarseRings = 6;

    private sealed class Builder
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> T = new();
        public readonly List<int> I = new();

        public int Add(Vector3 v, Vector3 n, Vector2 t) { V.Add(v); N.Add(n); T.Add(t); return V.Count - 1; }
        public void Quad(int a, int b, int c, int d) { I.Add(a); I.Add(b); I.Add(c); I.Add(a); I.Add(c); I.Add(d); }
        public Mesh Build(string name, Mesh? coarse = null) => new(name, V.ToArray(), N.ToArray(), T.ToArray(), I.ToArray()) { Coarse = coarse };
    }

    public static Mesh Cube()
    {
        var b = new Builder();
        Span<Vector3> normals = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int a = b.Add((n - u - v) * 0.5f, n, new Vector2(0, 1));
            int c = b.Add((n + u - v) * 0.5f, n, new Vector2(1, 1));
            int d = b.Add((n + u + v) * 0.5f, n, new Vector2(1, 0));
            int e = b.Add((n - u + v) * 0.5f, n, new Vector2(0, 0));
            b.Quad(a, c, d, e);
        }
        return b.Build("Cube");
    }

    public static Mesh Sphere() => RoundBody("Sphere", 0f, false, RoundBody("Sphere", 0f, true, null));

    /// <summary>Radius 0.5, height 2: two hemispheres 1 apart joined by a cylinder band.</summary>
    public static Mesh Capsule() => RoundBody("Capsule", 0.5f, false, RoundBody("Capsule", 0.5f, true, null));

    /// <summary>A latitude-longitude sphere of radius 0.5 whose upper half is raised and lower half lowered by <paramref name="stretch"/>.</summary>
    private static Mesh RoundBody(string name, float stretch, bool coarse, Mesh? coarseVersion)
    {
        var b = new Builder();
        int sides = coarse ? CoarseRoundSegments : RoundSegments, rings = coarse ? CoarseRings : Rings;
        int half = rings / 2;
        int rowStart = 0;
        var rows = new List<int>();
        for (int i = 0; i <= rings; i++)
        {
            // The equator row appears twice when stretched, once per half, so the band between them is straight.
            int copies = stretch > 0f && i == half ? 2 : 1;
            for (int k = 0; k < copies; k++)
            {
                float phi = MathF.PI * i / rings;
                float lift = i < half || (i == half && k == 0) ? stretch : -stretch;
                rowStart = b.V.Count;
                rows.Add(rowStart);
                for (int j = 0; j <= sides; j++)
                {
                    float theta = 2f * MathF.PI * j / sides;
                    var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                    b.Add(n * 0.5f + new Vector3(0, lift, 0), n, new Vector2((float)j / sides, (float)i / rings));
                }
            }
        }
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int j = 0; j < sides; j++)
                b.Quad(rows[r] + j, rows[r] + j + 1, rows[r + 1] + j + 1, rows[r + 1] + j);
        return b.Build(name, coarseVersion);
    }

    /// <summary>Radius 0.5, from y = -1 to y = 1, with flat caps.</summary>
    public static Mesh Cylinder() => Cylinder(false, Cylinder(true, null));

    private static Mesh Cylinder(bool coarse, Mesh? coarseVersion)
    {
        var b = new Builder();
        int sides = coarse ? CoarseSegments : Segments;
        for (int j = 0; j <= sides; j++)
        {
            float theta = 2f * MathF.PI * j / sides;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            b.Add(n * 0.5f + Vector3.UnitY, n, new Vector2((float)j / sides, 0));
            b.Add(n * 0.5f - Vector3.UnitY, n, new Vector2((float)j / sides, 1));
        }
        for (int j = 0; j < sides; j++) b.Quad(2 * j, 2 * j + 2, 2 * j + 3, 2 * j + 1);
        foreach (float y in stackalloc float[] { 1f, -1f })
        {
            var n = new Vector3(0, y, 0);
            int center = b.Add(n, n, new Vector2(0.5f, 0.5f));
            for (int j = 0; j <= sides; j++)
            {
                float theta = 2f * MathF.PI * j / sides;
                float c = MathF.Cos(theta), s = MathF.Sin(theta);
                b.Add(new Vector3(c * 0.5f, y, s * 0.5f), n, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
                if (j > 0) { b.I.Add(center); b.I.Add(center + j); b.I.Add(center + j + 1); }
            }
        }
        return b.Build("Cylinder", coarseVersion);
    }

    /// <summary>1 by 1 in the x-y plane, facing -z (toward a camera that looks along +z).</summary>
    public static Mesh Quad()
    {
        var b = new Builder();
        var n = -Vector3.UnitZ;
        int a = b.Add(new Vector3(-0.5f, -0.5f, 0), n, new Vector2(0, 1));
        int c = b.Add(new Vector3(0.5f, -0.5f, 0), n, new Vector2(1, 1));
        int d = b.Add(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 0));
        int e = b.Add(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 0));
        b.Quad(a, c, d, e);
        return b.Build("Quad");
    }
}
