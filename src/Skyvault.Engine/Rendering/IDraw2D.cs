using System.Numerics;

namespace Skyvault.Engine;

/// <summary>Immediate 2D drawing in screen pixels, used by overlays drawn above the game.</summary>
public interface IDraw2D
{
    Vector2 ScreenSize { get; }
    void FillRect(RectF rect, Color color);
    void FillRoundedRect(RectF rect, float roundness, Color color);
    void OutlineRect(RectF rect, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void Line(Vector2 from, Vector2 to, float thickness, Color color);
    void Text(string text, Vector2 topLeft, float size, Color color);
    Vector2 MeasureText(string text, float size);
    /// <summary>A picture stretched over a rectangle (icons, banners).</summary>
    void Image(Texture2D texture, RectF rect, Color tint) => FillRect(rect, tint);
}

/// <summary>Something drawn over the game and its UI (adverts, debug views), in ascending order.</summary>
public interface IOverlay
{
    int Order { get; }
    void Draw(IDraw2D draw);
    /// <summary>True when a press at this screen point belongs to the overlay, not to the game's UI.</summary>
    bool CapturesPointer(Vector2 screenPoint) => false;
    /// <summary>True while the overlay covers the game so that the UI's keys (focus, Enter, Escape) must not act beneath it.</summary>
    bool BlocksKeys => false;
}
