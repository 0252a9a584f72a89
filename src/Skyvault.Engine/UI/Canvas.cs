using System.Numerics;

namespace Skyvault.Engine;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is one pixel.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is scaled to the window, matching its width, height or a blend.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// The root of a screen-space UI, drawn over the 3D view. Canvases draw in ascending
/// <see cref="SortingOrder"/>; within a canvas, children draw after (over) their parents and later
/// siblings over earlier ones.
/// </summary>
public sealed class Canvas : UIRect
{
    public int SortingOrder { get; set; }
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
    /// <summary>0 matches the window's width, 1 its height, values between blend the two (logarithmically).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return 1f;
            var screen = Runtime.Current.Display.Size;
            if (screen.X <= 0 || screen.Y <= 0) return 1f;
            float logW = MathF.Log2(screen.X / ReferenceResolution.X);
            float logH = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, logW + (logH - logW) * MathUtil.Clamp01(MatchWidthOrHeight));
        }
    }

    public override RectF CanvasRect
    {
        get
        {
            var screen = Runtime.Current.Display.Size;
            float s = Scale;
            return new RectF(0, 0, screen.X / s, screen.Y / s);
        }
    }

    public override RectF ScreenRect
    {
        get { var screen = Runtime.Current.Display.Size; return new RectF(0, 0, screen.X, screen.Y); }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UISystem.Current.AddCanvas(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        UISystem.Current.RemoveCanvas(this);
    }
}
