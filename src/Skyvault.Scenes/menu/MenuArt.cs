using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The menus' pictures, painted here: a star for the rating prompt and the splash and loading picture.</summary>
public static class MenuArt
{
    /// <summary>The splash picture's deck colour: the dark that reads on its pale clouds.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2F3A");
    private static Sprite? star, splash;
    private static Texture2D? wallWash;

    /// <summary>A white five-pointed star on a clear ground (tint it).</summary>
    public static Sprite Star => star ??= Sprite.Create(PaintStar(64));

    /// <summary>Dawn over a sea of clouds with a rider jumping a ramp between two floating decks.</summary>
    public static Sprite Splash => splash ??= Sprite.Create(PaintSplash(640, 360));

    /// <summary>
    /// Light thrown up a wall from its foot: brightest at the bottom centre, fading to <paramref name="wall"/> at the top
    /// and both sides, so the picture has no visible edge on that wall.
    /// </summary>
    public static Texture2D WallWash(Color wall) => wallWash ??= PaintWallWash(256, 128, wall);

    private static Texture2D PaintWallWash(int w, int h, Color wall)
    {
        var t = new Texture2D(w, h, "Wall wash") { Repeat = false };
        var glow = Color.FromHex("#4A5F8E");
        for (int y = 0; y < h; y++)
        {
            float up = (h - 1 - y) / (float)(h - 1);
            float rise = MathF.Pow(1f - up, 2.2f);
            for (int x = 0; x < w; x++)
            {
                float side = MathF.Abs((x + 0.5f) / w * 2f - 1f);
                float across = MathF.Pow(1f - side * side, 2f);
                t.SetPixel(x, y, Color.Lerp(wall, glow, rise * across));
            }
        }
        return t;
    }

    private static Texture2D PaintStar(int size)
    {
        var t = new Texture2D(size, size, "Star");
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = (i % 2 == 0 ? 0.48f : 0.2f) * size;
            points[i] = new Vector2(size / 2f + r * MathF.Cos(angle), size / 2f + 2f + r * MathF.Sin(angle));
        }
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, Inside(points, new Vector2(x + 0.5f, y + 0.5f)) ? Color.White : Color.Clear);
        return t;
    }

    private static Texture2D PaintSplash(int w, int h)
    {
        var t = new Texture2D(w, h, "Splash");
        var top = Color.FromHex("#1A2A6C");
        var mid = Color.FromHex("#F08A4B");
        var low = Color.FromHex("#FDD9A8");
        float horizon = 0.62f * h;
        for (int y = 0; y < h; y++)
        {
            var sky = y < horizon ? Color.Lerp(top, mid, y / horizon) : Color.Lerp(mid, low, (y - horizon) / (h - horizon));
            for (int x = 0; x < w; x++) t.SetPixel(x, y, sky);
        }
        Disc(t, new Vector2(0.7f * w, horizon - 10), 46, Color.FromHex("#FFE7A3"));
        // Cloud banks: rows of soft discs.
        var cloud = Color.FromHex("#FBEBDD");
        for (int i = 0; i < 14; i++) Disc(t, new Vector2(i * w / 13f, horizon + 40 + 14 * MathF.Sin(i * 1.7f)), 42 + 10 * MathF.Cos(i), cloud);
        Box(t, 0, (int)horizon + 60, w, h, cloud);
        // Two decks on pillars, a ramp on the first.
        var deck = Ink;
        Box(t, 0, 250, 250, 262, deck);
        Box(t, 430, 232, w, 244, deck);
        Box(t, 90, 262, 112, h, deck);
        Box(t, 520, 244, 542, h, deck);
        Polygon(t, new[] { new Vector2(170, 250), new Vector2(250, 250), new Vector2(250, 222) }, deck);
        // The rider in the air: two wheels, the frame and a crouched figure.
        var ink = Color.FromHex("#14161C");
        Ring(t, new Vector2(316, 168), 15, 5, ink);
        Ring(t, new Vector2(368, 150), 15, 5, ink);
        Polygon(t, new[] { new Vector2(316, 168), new Vector2(342, 146), new Vector2(368, 150), new Vector2(348, 160) }, ink);
        Polygon(t, new[] { new Vector2(330, 150), new Vector2(346, 142), new Vector2(352, 122), new Vector2(338, 118) }, ink);
        Disc(t, new Vector2(352, 110), 8, ink);
        return t;
    }

    private static void Box(Texture2D t, int x0, int y0, int x1, int y1, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(t.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(t.Width, x1); x++) t.SetPixel(x, y, c);
    }

    private static void Disc(Texture2D t, Vector2 c, float r, Color color) => Ring(t, c, r, r, color);

    private static void Ring(Texture2D t, Vector2 c, float r, float width, Color color)
    {
        for (int y = (int)(c.Y - r) - 1; y <= c.Y + r + 1; y++)
            for (int x = (int)(c.X - r) - 1; x <= c.X + r + 1; x++)
            {
                if (x < 0 || y < 0 || x >= t.Width || y >= t.Height) continue;
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                if (d <= r && d >= r - width) t.SetPixel(x, y, color);
            }
    }

    private static void Polygon(Texture2D t, Vector2[] points, Color color)
    {
        float minX = points.Min(p => p.X), maxX = points.Max(p => p.X), minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        for (int y = (int)minY; y <= maxY; y++)
            for (int x = (int)minX; x <= maxX; x++)
                if (x >= 0 && y >= 0 && x < t.Width && y < t.Height && Inside(points, new Vector2(x + 0.5f, y + 0.5f))) t.SetPixel(x, y, color);
    }

    /// <summary>Even-odd test of a point against a polygon.</summary>
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y) && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
                inside = !inside;
        return inside;
    }
}
