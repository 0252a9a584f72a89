namespace Skyvault.Engine;

/// <summary>
/// Something a canvas draws in its object's rectangle (an image or a label). A graphic that is a
/// raycast target catches the pointer: clicks go to the topmost one and to the button or slider on
/// it or above it.
/// </summary>
public abstract class Graphic : Component
{
    private UIRect? rect;

    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint set by a button's hover, pressed and disabled looks.</summary>
    internal Color StateTint = Color.White;

    /// <summary>This object's rectangle (added on first use when missing).</summary>
    public UIRect Rect => rect ??= GetComponent<UIRect>() ?? AddComponent<UIRect>();

    internal Color DrawColor => new(Color.r * StateTint.r, Color.g * StateTint.g, Color.b * StateTint.b, Color.a * StateTint.a);

    internal abstract void Draw(IUIPainter painter, RectF screenRect, float scale);
}
