using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Draws every canvas in sorting order through a painter: parents first, then their children in order,
/// and a ring around the focused widget over its children.
/// </summary>
internal static class CanvasPainter
{
    public static void DrawAll(UISystem ui, IUIPainter painter)
    {
        var canvases = ui.Canvases;
        var ringed = ui.FocusRingVisible ? ui.Focused : null;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            Draw(c.transform, painter, c.Scale, 1f, Vector2.Zero, ringed);
        }
    }

    /// <summary>Screen rectangles pass through p -> p * squeeze + offset, the presses of buttons above.</summary>
    private static void Draw(Transform t, IUIPainter painter, float scale, float squeeze, Vector2 offset, Selectable? ringed)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var rect = go.GetComponent<UIRect>();
        if (rect is null) return;
        var screen = Map(rect.ScreenRect, squeeze, offset);
        if (go.GetComponent<Selectable>() is { Enabled: true, CurrentScale: var s } && s != 1f)
        {
            var c = screen.center;
            offset = c + (offset - c) * s;
            squeeze *= s;
            screen = Map(rect.ScreenRect, squeeze, offset);
        }
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { Enabled: true } g) g.Draw(painter, screen, scale * squeeze);
        var children = t.Children;
        if (children.Count > 0)
        {
            if (rect.ClipChildren) painter.PushClip(screen);
            for (int i = 0; i < children.Count; i++) Draw(children[i], painter, scale, squeeze, offset, ringed);
            if (rect.ClipChildren) painter.PopClip();
        }
        if (ringed is not null && ReferenceEquals(ringed.gameObject, go)) Ring(painter, screen, scale * squeeze, go.GetComponent<Image>()?.CornerRadius ?? 0f);
    }

    /// <summary>The focus mark: a bright line just outside the widget and a soft glow beyond it.</summary>
    private static void Ring(IUIPainter painter, RectF r, float scale, float corner)
    {
        float line = UITheme.FocusRingWidth * scale, glow = line * 1.5f;
        painter.OutlineRect(Grow(r, line + glow), glow, UITheme.FocusGlow, (corner + line) * scale + glow);
        painter.OutlineRect(Grow(r, line), line, UITheme.FocusRing, corner * scale + line);
    }

    private static RectF Grow(RectF r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    private static RectF Map(RectF r, float squeeze, Vector2 offset) =>
        new(r.x * squeeze + offset.X, r.y * squeeze + offset.Y, r.width * squeeze, r.height * squeeze);
}
