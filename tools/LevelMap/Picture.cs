/*
 * Draws into one texture held in memory, in pixel coordinates with y growing downwards. The
 * constructor fills the background, and after that each shape, letter and pasted picture reaches
 * the texture through Blend, which clips to the edges and mixes colours. Later calls therefore
 * cover earlier ones, and callers may draw partly outside the picture. Lines become four-cornered
 * polygons, text becomes small squares, and Save writes the result as a PNG.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.LevelMap;

/// <summary>A picture in memory with the few shapes a map needs: filled polygons, thick lines, discs and pixel text.</summary>
public sealed class Picture
{
    /// <summary>
    /// Private to the class rather than to the instance, which is what lets Paste read the other
    /// picture's pixels directly.
    /// </summary>
    private readonly Texture2D texture;

    public Picture(int width, int height, Color background)
    {
        texture = new Texture2D(width, height, "map");
        texture.Fill(background);
    }

    public int Width => texture.Width;
    public int Height => texture.Height;

    public void Blend(int x, int y, Color c)
    {
        // The cast turns a negative coordinate into a huge number (-1 becomes 4294967295), so one
        // comparison per axis rejects both sides. The shapes below rely on this for clipping.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        if (c.a >= 0.999f) { texture.SetPixel(x, y, c); return; }
        var under = texture.GetPixel(x, y);
        // Moves each channel from the old colour towards the new one by the new one's alpha: 1.0
        // at alpha 0.5 over 0.2 gives 0.6. The result is stored opaque, whatever alpha was
        // underneath.
        texture.SetPixel(x, y, new Color(
            under.r + (c.r - under.r) * c.a, under.g + (c.g - under.g) * c.a, under.b + (c.b - under.b) * c.a, 1f));
    }

    /// <summary>Fills a polygon (even-odd rule), one scan line at a time through pixel centres.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var p in points) { top = MathF.Min(top, p.Y); bottom = MathF.Max(bottom, p.Y); }
        int y0 = Math.Max(0, (int)MathF.Floor(top)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom));
        // An edge crosses a scan line at most once, so one slot per point is enough. The buffer
        // lives on the stack and grows with the point count, so keep polygons modest in size.
        Span<float> crossings = stackalloc float[points.Length];
        for (int y = y0; y <= y1; y++)
        {
            float sy = y + 0.5f;
            int n = 0;
            for (int i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                // A point exactly on the scan line counts as above it, so a corner the outline
                // passes through is counted once and the crossings stay even in number. Level
                // edges are skipped here too, which keeps the division below from dividing by
                // zero.
                if ((a.Y <= sy) == (b.Y <= sy)) continue;
                // Finds x where the edge meets the scan line: from (0, 0) to (10, 4) at sy 1.5 it
                // gives 3.75.
                crossings[n++] = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
            crossings[..n].Sort();
            // After sorting, the inside lies between crossings 0 and 1, then 2 and 3, and so on;
            // the space from 1 to 2 is a hole or a notch and is left alone.
            for (int k = 0; k + 1 < n; k += 2)
            {
                // Rounding picks the pixels whose centres lie inside: crossings at 2.4 and 5.6
                // give 2 and 6, which fills columns 2 to 5 because x1 is exclusive.
                int x0 = Math.Max(0, (int)MathF.Round(crossings[k])), x1 = Math.Min(Width, (int)MathF.Round(crossings[k + 1]));
                // Slivers thinner than a pixel still show.
                if (x1 <= x0) x1 = x0 + 1;
                for (int x = x0; x < x1; x++) Blend(x, y, c);
            }
        }
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        var along = b - a;
        float length = along.Length();
        // A line this short has no usable direction, and dividing by a zero length below would
        // give NaN corners, so it is drawn as a dot of the same thickness.
        if (length < 1e-3f) { Disc(a, thickness * 0.5f, c); return; }
        var side = new Vector2(-along.Y, along.X) / length * (thickness * 0.5f);
        // The corners must go round the outline in order; swapping the last two would cross the
        // edges into a bow tie. The ends are cut square at a and b.
        ReadOnlySpan<Vector2> quad = stackalloc Vector2[] { a + side, b + side, b - side, a - side };
        FillPolygon(quad, c);
    }

    public void Disc(Vector2 centre, float radius, Color c)
    {
        // The loops cover a box slightly larger than the disc, and the distance from each pixel's
        // centre decides. Radius 1 at (5, 5) fills four pixels, columns and rows 4 and 5.
        for (int y = (int)(centre.Y - radius); y <= (int)(centre.Y + radius) + 1; y++)
            for (int x = (int)(centre.X - radius); x <= (int)(centre.X + radius) + 1; x++)
                if (Vector2.DistanceSquared(new Vector2(x + 0.5f, y + 0.5f), centre) <= radius * radius) Blend(x, y, c);
    }

    public void Rect(int x, int y, int width, int height, Color c)
    {
        for (int j = y; j < y + height; j++)
            for (int i = x; i < x + width; i++) Blend(i, j, c);
    }

    /// <summary>Writes text with its top-left corner at (x, y), each font pixel <paramref name="scale"/> pixels wide.</summary>
    public void Text(int x, int y, string text, Color c, int scale = 2)
    {
        foreach (char ch in text)
        {
            for (int gy = 0; gy < PixelFont.Height; gy++)
                for (int gx = 0; gx < PixelFont.Width; gx++)
                    if (PixelFont.Lit(ch, gx, gy)) Rect(x + gx * scale, y + gy * scale, scale, scale, c);
            // Moves on by the letter's width plus one blank font pixel; x is the method's own
            // copy, so the caller's value stays put.
            x += (PixelFont.Width + 1) * scale;
        }
    }

    /// <summary>
    /// Counts the blank column after the last letter too, so the result is one font pixel wider
    /// than the visible text.
    /// </summary>
    public static int TextWidth(string text, int scale = 2) => text.Length * (PixelFont.Width + 1) * scale;

    /// <summary>Copies another picture in with its top-left corner at (x, y).</summary>
    public void Paste(Picture other, int x, int y)
    {
        // Goes through Blend, so parts that overhang are cut off and translucent pixels mix with
        // what is already here.
        for (int j = 0; j < other.Height; j++)
            for (int i = 0; i < other.Width; i++) Blend(x + i, y + j, other.texture.GetPixel(i, j));
    }

    /// <summary>Copies a picture in, shrunk to fill the box at (x, y): each pixel the mean of the pixels it covers.</summary>
    public void PasteShrunk(Texture2D source, int x, int y, int width, int height)
    {
        for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
            {
                // Whole-number division makes neighbouring boxes meet without gap or overlap:
                // shrinking 1000 columns to 480, column 11 averages source columns 22 to 24 and
                // column 12 starts at 25. The minimum of one pixel keeps the divisor above zero
                // when the source is smaller than the box. Width and height scale separately, so
                // proportions are not kept.
                int x0 = i * source.Width / width, x1 = Math.Max(x0 + 1, (i + 1) * source.Width / width);
                int y0 = j * source.Height / height, y1 = Math.Max(y0 + 1, (j + 1) * source.Height / height);
                float r = 0f, g = 0f, b = 0f;
                for (int sy = y0; sy < y1; sy++)
                    for (int sx = x0; sx < x1; sx++)
                    {
                        var c = source.GetPixel(sx, sy);
                        r += c.r; g += c.g; b += c.b;
                    }
                float n = (x1 - x0) * (y1 - y0);
                // Source alpha plays no part in the mean, and the pixel is written opaque,
                // replacing what was there.
                Blend(x + i, y + j, new Color(r / n, g / n, b / n, 1f));
            }
    }

    public void Save(string path)
    {
        // Taking the full path first gives a bare file name a folder, the current one. The folder
        // is created if needed, and an existing file is overwritten.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, texture.EncodePng());
    }
}
