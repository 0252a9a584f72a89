using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.PromoData;

/// <summary>
/// Paints a large picture from shapes with soft one-pixel edges, and text in DejaVu Sans: the consent and splash
/// pictures. Each shape touches only the pixels of its bounding box.
/// </summary>
public sealed class PicturePainter(int width, int height)
{
    public Texture2D Picture { get; } = new(width, height, "picture");

    /// <summary>A vertical blend through <paramref name="stops"/> (position 0..1 from the top, colour).</summary>
    public void VerticalGradient(params (float at, Color color)[] stops)
    {
        for (int y = 0; y < height; y++)
        {
            float v = (y + 0.5f) / height;
            int i = 0;
            while (i < stops.Length - 2 && v > stops[i + 1].at) i++;
            var (a, b) = (stops[i], stops[i + 1]);
            var c = Color.Lerp(a.color, b.color, MathUtil.Clamp01((v - a.at) / (b.at - a.at)));
            for (int x = 0; x < width; x++) Picture.SetPixel(x, y, c);
        }
    }

    public void Disc(Vector2 centre, float radius, Color color) =>
        Shape(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, color, p => Vector2.Distance(p, centre) - radius);

    /// <summary>A ring <paramref name="thickness"/> wide inside <paramref name="radius"/>.</summary>
    public void Ring(Vector2 centre, float radius, float thickness, Color color) =>
        Shape(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius, color,
            p => MathF.Abs(Vector2.Distance(p, centre) - (radius - thickness / 2f)) - thickness / 2f);

    public void RoundRect(RectF r, float corner, Color color) =>
        Shape(r.x, r.y, r.xMax, r.yMax, color, p => RoundRectDistance(p, r, corner));

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide inside its edge.</summary>
    public void RoundRectOutline(RectF r, float corner, float thickness, Color color) =>
        Shape(r.x, r.y, r.xMax, r.yMax, color, p => MathF.Abs(RoundRectDistance(p, r, corner) + thickness / 2f) - thickness / 2f);

    /// <summary>A thick line with round ends through <paramref name="points"/>.</summary>
    public void Stroke(float thickness, Color color, params Vector2[] points)
    {
        float half = thickness / 2f;
        var min = points.Aggregate(Vector2.Min) - new Vector2(half);
        var max = points.Aggregate(Vector2.Max) + new Vector2(half);
        Shape(min.X, min.Y, max.X, max.Y, color, p =>
        {
            float d = float.MaxValue;
            for (int i = 1; i < points.Length; i++) d = MathF.Min(d, SegmentDistance(p, points[i - 1], points[i]));
            return d - half;
        });
    }

    /// <summary>A filled polygon (even-odd rule).</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        Shape(min.X, min.Y, max.X, max.Y, color, p =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                d = MathF.Min(d, SegmentDistance(p, points[j], points[i]));
                if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                    && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X) inside = !inside;
            }
            return inside ? -d : d;
        });
    }

    /// <summary>Darkens or tints the whole picture with a see-through colour.</summary>
    public void Veil(Color color) => Shape(0, 0, width, height, color, _ => -1f);

    /// <summary>
    /// Text with its first line's top left at (x, y), wrapped at <paramref name="wrapWidth"/>, half a line between
    /// paragraphs; returns the bottom.
    /// </summary>
    public float Text(PictureFont font, string text, float x, float y, Color color, float wrapWidth, float lineSpacing = 1.3f)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            foreach (var line in font.Wrap(paragraph, wrapWidth))
            {
                font.Draw(Picture, line, x, y, color);
                y += font.Size * lineSpacing;
            }
            y += font.Size * lineSpacing * 0.5f;
        }
        return y;
    }

    /// <summary>One line of text centred in <paramref name="box"/>.</summary>
    public void CentredText(PictureFont font, string text, RectF box, Color color) =>
        font.Draw(Picture, text, box.x + (box.width - font.Measure(text)) / 2f, box.y + (box.height - font.Size * 1.17f) / 2f, color);

    /// <summary>Blends <paramref name="color"/> over the pixels of a box by how much of each the shape covers.</summary>
    private void Shape(float x0, float y0, float x1, float y1, Color color, Func<Vector2, float> distance)
    {
        int left = Math.Max(0, (int)MathF.Floor(x0) - 1), top = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int right = Math.Min(width - 1, (int)MathF.Ceiling(x1) + 1), bottom = Math.Min(height - 1, (int)MathF.Ceiling(y1) + 1);
        for (int y = top; y <= bottom; y++)
            for (int x = left; x <= right; x++)
            {
                float cover = MathUtil.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f))) * color.a;
                if (cover > 0f) Picture.SetPixel(x, y, Color.Lerp(Picture.GetPixel(x, y), color with { a = 1f }, cover));
            }
    }

    private static float RoundRectDistance(Vector2 p, RectF r, float corner)
    {
        var centre = new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        var q = Vector2.Abs(p - centre) - new Vector2(r.width / 2f - corner, r.height / 2f - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0f ? MathUtil.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared()) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
