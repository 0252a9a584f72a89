using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Shows a larger <see cref="Content"/> rectangle through a viewport (this object's rectangle unless
/// set) that clips it. Dragging or the mouse wheel moves the content, never past its edges.
/// </summary>
public sealed class ScrollView : Component
{
    private UIRect? viewport;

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

    protected override void OnEnabled() => Viewport.ClipChildren = true;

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
