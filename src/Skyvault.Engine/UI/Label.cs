using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Text in its rectangle: size in canvas units, colour, alignment, word wrapping and the
/// <c>&lt;size=N&gt;</c> markup. Labels let clicks through to what lies below them unless made raycast targets.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout layout = new();
    private string laidText = "";
    private float laidSize, laidWidth, laidHeight, laidSpacing;
    private bool laidWrap, laidRich, laidBold, laidOnce;
    private TextAlign laidAlign;
    private ITextMetrics? laidMetrics;

    public Label() { RaycastTarget = false; }

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;
    public bool RichText { get; set; } = true;
    public bool Bold { get; set; }
    /// <summary>Line height as a share of the usual one.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>A soft dark copy behind the letters; clear for none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    internal override void Draw(IUIPainter painter, RectF r, float scale)
    {
        if (Text.Length == 0) return;
        var metrics = painter.Metrics(Bold);
        Layout(metrics, scale, r.width, r.height);
        var color = DrawColor;
        if (ShadowColor.a > 0f) DrawGlyphs(painter, new Vector2(r.x, r.y) + new Vector2(1.5f, 2f) * scale, ShadowColor.WithAlpha(ShadowColor.a * color.a));
        DrawGlyphs(painter, new Vector2(r.x, r.y), color);
    }

    private void DrawGlyphs(IUIPainter painter, Vector2 origin, Color color) => painter.Glyphs(layout, origin, color, Bold);

    /// <summary>Lays out again only when something that shapes the text changed.</summary>
    private void Layout(ITextMetrics metrics, float scale, float width, float height)
    {
        float size = FontSize * scale;
        if (laidOnce && ReferenceEquals(laidText, Text) && laidSize == size && laidWidth == width && laidHeight == height && laidWrap == Wrap
            && laidRich == RichText && laidBold == Bold && laidAlign == Alignment && laidSpacing == LineSpacing && ReferenceEquals(laidMetrics, metrics)) return;
        layout.Build(Text, RichText, FontSize, scale, width, height, Wrap, Alignment, LineSpacing, metrics);
        laidOnce = true;
        laidText = Text; laidSize = size; laidWidth = width; laidHeight = height; laidWrap = Wrap;
        laidRich = RichText; laidBold = Bold; laidAlign = Alignment; laidSpacing = LineSpacing; laidMetrics = metrics;
    }

    /// <summary>Width and height the text needs at its size, in canvas units (estimated when headless).</summary>
    public Vector2 PreferredSize(float maxWidth = 0f)
    {
        var probe = new TextLayout();
        probe.Build(Text, RichText, FontSize, 1f, maxWidth, 0f, maxWidth > 0f && Wrap, TextAlign.TopLeft, LineSpacing, UISystem.Current.Metrics(Bold));
        return probe.Size;
    }
}
