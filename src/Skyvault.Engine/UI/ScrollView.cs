using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Shows a larger <see cref="Content"/> rectangle through a viewport (this object's rectangle unless
/// set) that clips it. Dragging, the mouse wheel or the arrows (while focused) move the content, never
/// past its edges; a focused widget inside the content is scrolled into view.
/// </summary>
public sealed class ScrollView : Selectable
{
    private UIRect? viewport;

    public ScrollView()
    {
        // The pointer works it like a widget, but the view itself never changes its look.
        Colors = new ColorBlock(Color.White, Color.White, Color.White, Color.White);
        PressedScale = 1f;
    }

    public UIRect? Content { get; set; }
    public UIRect Viewport
    {
        get => viewport ??= GetComponent<UIRect>() ?? AddComponent<UIRect>();
        set { viewport = value; value.ClipChildren = true; }
    }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Viewport.ClipChildren = true;
    }

    /// <summary>Moves the content by a screen-pixel offset, then keeps it covering the viewport.</summary>
    public void ScrollBy(Vector2 screenDelta)
    {
        if (Content is not { } c) return;
        float scale = Viewport.Canvas?.Scale ?? 1f;
        var d = screenDelta / scale;
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        c.AnchoredPosition += d;
        Clamp(c);
    }

    /// <summary>One arrow press while focused: scrolls a notch against <paramref name="screenDir"/>; false when already at that edge.</summary>
    internal bool ScrollStep(Vector2 screenDir)
    {
        if (Content is not { } c) return false;
        var before = c.AnchoredPosition;
        ScrollBy(-screenDir * ScrollSensitivity * (Viewport.Canvas?.Scale ?? 1f));
        return c.AnchoredPosition != before;
    }

    /// <summary>Scrolls the nearest scroll view whose content holds <paramref name="widget"/> so that it shows whole.</summary>
    internal static void RevealInEnclosing(Component widget)
    {
        if (widget.GetComponent<UIRect>() is not { } rect) return;
        for (var t = widget.transform.parent; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<ScrollView>() is { Content: { } content } view && widget.transform.IsChildOf(content.transform))
            {
                view.Reveal(rect);
                return;
            }
        }
    }

    private void Reveal(UIRect target)
    {
        if (Content is not { } c) return;
        var r = target.CanvasRect;
        var view = Viewport.CanvasRect;
        var d = new Vector2(Horizontal ? IntoView(r.x, r.width, view.x, view.width) : 0f, Vertical ? IntoView(r.y, r.height, view.y, view.height) : 0f);
        if (d == Vector2.Zero) return;
        c.AnchoredPosition += d;
        Clamp(c);
    }

    /// <summary>How far to move along one axis so [start, start + length) lies inside the view (its start first if too long).</summary>
    private static float IntoView(float start, float length, float viewStart, float viewLength)
    {
        if (start < viewStart || length > viewLength) return viewStart - start;
        float end = start + length, viewEnd = viewStart + viewLength;
        return end > viewEnd ? viewEnd - end : 0f;
    }

    internal void Wheel(float notches) => ScrollBy(new Vector2(0, notches * ScrollSensitivity * (Viewport.Canvas?.Scale ?? 1f)));

    private void Clamp(UIRect c)
    {
        var content = c.CanvasRect;
        var view = Viewport.CanvasRect;
        c.AnchoredPosition += new Vector2(Correction(content.x, content.width, view.x, view.width), Correction(content.y, content.height, view.y, view.height));
    }

    /// <summary>How far to move content along one axis so it covers the view (or starts at its start when smaller).</summary>
    private static float Correction(float start, float length, float viewStart, float viewLength)
    {
        if (length <= viewLength) return viewStart - start;
        if (start > viewStart) return viewStart - start;
        float end = start + length, viewEnd = viewStart + viewLength;
        return end < viewEnd ? viewEnd - end : 0f;
    }
}
