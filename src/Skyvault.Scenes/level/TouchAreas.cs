using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The four touch areas under "mobile buttons": lean left and right at the bottom left, brake and
/// throttle at the bottom right (1280x720 reference). They always exist; they show only in touch mode.
/// </summary>
public static class TouchAreas
{
    public const float Size = 120f;
    static readonly Color Fill = new(0.08f, 0.1f, 0.14f, 0.5f);
    static readonly Color Mark = new(1f, 1f, 1f, 0.92f);

    public static UIRect Build(Transform canvas, bool visible)
    {
        var root = Widgets.Fill(canvas, ObjectNames.MobileButtons);
        Area(root.transform, ObjectNames.Left, Anchors.BottomLeft, new Vector2(40, -40), new Vector2(-1, 0), visible);
        Area(root.transform, ObjectNames.Right, Anchors.BottomLeft, new Vector2(190, -40), new Vector2(1, 0), visible);
        Area(root.transform, ObjectNames.Brake, Anchors.BottomRight, new Vector2(-190, -40), new Vector2(0, 1), visible);
        Area(root.transform, ObjectNames.Throttle, Anchors.BottomRight, new Vector2(-40, -40), new Vector2(0, -1), visible);
        return root;
    }

    private static void Area(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 direction, bool visible)
    {
        var pad = Widgets.Image(parent, name, anchor, position, new Vector2(Size, Size), Fill);
        pad.CornerRadius = 26f;
        pad.OutlineColor = new Color(1f, 1f, 1f, 0.35f);
        pad.OutlineWidth = 2f;
        var arrow = Widgets.Image(pad.transform, "arrow", Anchors.Center, Vector2.Zero, new Vector2(Size * 0.5f, Size * 0.5f), Mark, Sprite.Create(Triangle(direction)));
        arrow.RaycastTarget = false;
        pad.Enabled = visible;
        arrow.Enabled = visible;
    }

    /// <summary>A soft-edged white triangle pointing along <paramref name="direction"/> (screen axes, y down).</summary>
    private static Texture2D Triangle(Vector2 direction, int n = 64)
    {
        var t = new Texture2D(n, n, "Arrow");
        var side = new Vector2(-direction.Y, direction.X);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var p = new Vector2((x + 0.5f) / n * 2f - 1f, (y + 0.5f) / n * 2f - 1f);
                float along = Vector2.Dot(p, direction), across = MathF.Abs(Vector2.Dot(p, side));
                // Inside when behind the tip's two edges and in front of the base.
                float edge = MathF.Min(0.7f - along - across * 1.2f, along + 0.55f);
                t.SetPixel(x, y, new Color(1, 1, 1, MathUtil.Clamp01(edge * n * 0.5f)));
            }
        return t;
    }
}
