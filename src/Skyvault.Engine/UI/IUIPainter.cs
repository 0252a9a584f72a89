using System.Numerics;

namespace Skyvault.Engine;

/// <summary>What a canvas needs from the display to draw its widgets, in screen pixels.</summary>
internal interface IUIPainter
{
    void FillRect(RectF rect, Color color, float cornerRadius);
    void OutlineRect(RectF rect, float thickness, Color color, float cornerRadius);
    void Sprite(Sprite sprite, RectF rect, Color color);
    /// <summary>Part of a rectangle (or sprite) as an image fill: a clockwise or counter-clockwise sweep from the top, or a bar.</summary>
    void Fill(Sprite? sprite, RectF rect, Color color, FillMethod method, float amount, bool clockwise);
    ITextMetrics Metrics(bool bold);
    void Glyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold);
    /// <summary>Laid-out letters from <paramref name="origin"/>; a display may keep them as a picture while they stay the same.</summary>
    void Glyphs(TextLayout layout, Vector2 origin, Color color, bool bold)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
            if (glyphs[i].Codepoint != ' ') Glyph(glyphs[i].Codepoint, origin + glyphs[i].Position, glyphs[i].Size, color, bold);
    }
    void PushClip(RectF rect);
    void PopClip();
}

/// <summary>Glyph widths of a font, in pixels at a given size.</summary>
internal interface ITextMetrics
{
    float Advance(int codepoint, float size);
}

/// <summary>Widths without a font (headless): a typical sans-serif average.</summary>
internal sealed class ApproximateMetrics : ITextMetrics
{
    public static readonly ApproximateMetrics Instance = new();
    public float Advance(int codepoint, float size) => codepoint == ' ' ? size * 0.32f : size * 0.58f;
}
