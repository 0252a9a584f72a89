namespace Skyvault.Engine;

public enum ImageType { Simple, Filled }
public enum FillMethod { Radial360, Horizontal, Vertical }

/// <summary>
/// A picture or a plain coloured panel filling its rectangle. A filled image shows only
/// <see cref="FillAmount"/> of itself: a sweep around the centre from the top, or a bar from the left or bottom.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Share shown when filled, kept within [0, 1].</summary>
    public float FillAmount { get => fillAmount; set => fillAmount = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value); }
    public bool FillClockwise { get; set; } = true;
    /// <summary>Rounded corners of a plain panel, in canvas units.</summary>
    public float CornerRadius { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    /// <summary>Fit the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void Draw(IUIPainter painter, RectF r, float scale)
    {
        var color = DrawColor;
        if (Sprite is { } s && PreserveAspect && s.Rect.height > 0 && r.height > 0) r = FitAspect(r, s.Rect.width / s.Rect.height);
        if (Type == ImageType.Filled)
        {
            if (fillAmount > 0f) painter.Fill(Sprite, r, color, FillMethod, fillAmount, FillClockwise);
        }
        else if (Sprite is not null) painter.Sprite(Sprite, r, color);
        else if (color.a > 0f) painter.FillRect(r, color, CornerRadius * scale);
        if (OutlineWidth > 0f && OutlineColor.a > 0f) painter.OutlineRect(r, OutlineWidth * scale, OutlineColor, CornerRadius * scale);
    }

    private static RectF FitAspect(RectF r, float aspect)
    {
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new RectF(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new RectF(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}
