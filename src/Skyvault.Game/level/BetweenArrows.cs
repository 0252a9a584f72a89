using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// Keeps a bottom-centred panel between the inner on-screen arrows, which stretch with the window:
/// as wide as the gap leaves room for (never wider than built) and as tall as its text then needs.
/// </summary>
public sealed class BetweenArrows : Component
{
    public OnScreenArrows? arrows;
    public Label? text;
    public float margin = 16f;
    private Vector2 built, fittedFor;

    protected override void OnStart() => built = GetComponent<UIRect>()!.SizeDelta;

    protected override void OnFrame()
    {
        var screen = Runtime.Current.Display.Size;
        if (screen == fittedFor || arrows is null || text is null) return; // only a new window size moves the arrows
        fittedFor = screen;
        var rect = GetComponent<UIRect>()!;
        float scale = rect.Canvas?.Scale ?? 1f;
        float gap = (OnScreenArrows.OnScreenOf(arrows.downArrow, screen).x - OnScreenArrows.OnScreenOf(arrows.rightArrow, screen).xMax) / scale;
        float width = MathF.Min(built.X, gap - 2f * margin);
        float padding = built.X - text.GetComponent<UIRect>()!.Size.X;
        float height = MathF.Max(built.Y, text.PreferredSize(width - padding).Y + padding);
        rect.SizeDelta = new Vector2(width, height);
    }
}
