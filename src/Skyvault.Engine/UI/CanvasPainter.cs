using System.Numerics;

namespace Skyvault.Engine;

/// <summary>Draws every canvas in sorting order through a painter: parents first, then their children in order.</summary>
internal static class CanvasPainter
{
    public static void DrawAll(UISystem ui, IUIPainter painter)
    {
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            Draw(c.transform, painter, c.Scale, 1f, Vector2.Zero);
        }
    }

    /// <summary>Screen rectangles pass through p -> p * squeeze + offset, the presses of buttons above.</summary>
    private static void Draw(Transform t, IUIPainter painter, float scale, float squeeze, Vector2 offset)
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
        if (children.Count == 0) return;
        if (rect.ClipChildren) painter.PushClip(screen);
        for (int i = 0; i < children.Count; i++) Draw(children[i], painter, scale, squeeze, offset);
        if (rect.ClipChildren) painter.PopClip();
    }

    private static RectF Map(RectF r, float squeeze, Vector2 offset) =>
        new(r.x * squeeze + offset.X, r.y * squeeze + offset.Y, r.width * squeeze, r.height * squeeze);
}
