using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Pictures the showcase paints in code: a ground grid, a progress ring and a chevron sign.</summary>
public static class ShowcaseArt
{
    /// <summary>Two close slate tones in squares with thin light lines between tiles.</summary>
    public static Texture2D GroundGrid()
    {
        const int n = 128;
        var t = new Texture2D(n, n, "Ground grid");
        var a = new Color(0.36f, 0.42f, 0.5f);
        var b = new Color(0.31f, 0.37f, 0.45f);
        var line = new Color(0.62f, 0.7f, 0.78f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                bool edge = x % 64 < 2 || y % 64 < 2;
                t.SetPixel(x, y, edge ? line : (x / 64 + y / 64) % 2 == 0 ? a : b);
            }
        return t;
    }

    /// <summary>A white ring with soft edges on a clear background.</summary>
    public static Texture2D Ring(int size = 128, float thickness = 0.22f)
    {
        var t = new Texture2D(size, size, "Ring");
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float distanceToBand = MathF.Abs(d - (1f - thickness * 0.5f)) - thickness * 0.5f;
                float alpha = MathUtil.Clamp01(0.5f - distanceToBand * half);
                t.SetPixel(x, y, new Color(1, 1, 1, alpha));
            }
        return t;
    }

    /// <summary>Yellow and black chevrons, the stunt-track warning sign.</summary>
    public static Texture2D Chevrons()
    {
        const int n = 128;
        var t = new Texture2D(n, n, "Chevrons");
        var yellow = new Color(1f, 0.78f, 0.1f);
        var black = new Color(0.08f, 0.08f, 0.1f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                int v = (x + Math.Abs(y - n / 2)) / 21;
                t.SetPixel(x, y, v % 2 == 0 ? yellow : black);
            }
        return t;
    }
}
