namespace Skyvault.Engine;

/// <summary>The house look of built widgets: deep translucent panels, warm accent buttons, white text.</summary>
public static class UITheme
{
    public static Color Panel = new(0.07f, 0.09f, 0.15f, 0.86f);
    public static Color PanelOutline = new(1f, 1f, 1f, 0.08f);
    public static Color Accent = new(0.98f, 0.55f, 0.16f);
    public static Color Track = new(1f, 1f, 1f, 0.14f);
    public static Color Text = new(0.96f, 0.97f, 1f);
    public static Color TextDim = new(0.72f, 0.76f, 0.86f);
    public static Color FocusRing = new(1f, 1f, 1f, 0.95f);
    public static Color FocusGlow = new(1f, 0.9f, 0.6f, 0.3f);
    /// <summary>Width of the focus line, in canvas units.</summary>
    public static float FocusRingWidth = 3f;
    public static float PanelCorner = 18f;
    public static float ButtonCorner = 14f;
}
