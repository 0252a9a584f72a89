namespace Skyvault.Engine;

/// <summary>
/// A widget's rectangle on a UI canvas: anchors, pivot and size in the canvas's reference
/// resolution. (API placeholder until the UI lands.)
/// </summary>
public class UIRect : Component
{
    /// <summary>The rectangle on the screen, in pixels, origin top left.</summary>
    public virtual RectF ScreenRect => default;
}
