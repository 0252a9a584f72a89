namespace Skyvault.Engine;

/// <summary>
/// A sky: a vertical gradient (top, horizon, below the horizon) with a sun disc toward the light,
/// or a panorama picture wrapped around the camera (longitude across, top row straight up).
/// </summary>
public sealed class SkyMaterial
{
    public string Name { get; set; } = "Sky";
    public Color Top { get; set; }
    public Color Horizon { get; set; }
    public Color Bottom { get; set; }
    /// <summary>When set, the sky shows this picture instead of the gradient.</summary>
    public Texture2D? Panorama { get; set; }
    /// <summary>Angular radius of the sun disc in degrees; 0 hides it.</summary>
    public float SunSize { get; set; } = 2.5f;
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.85f);

    public SkyMaterial(Color top, Color horizon, Color bottom)
    {
        Top = top;
        Horizon = horizon;
        Bottom = bottom;
    }

    public static SkyMaterial Daylight() => new(new Color(0.2f, 0.42f, 0.78f), new Color(0.78f, 0.86f, 0.94f), new Color(0.36f, 0.38f, 0.4f));
    public static SkyMaterial Dusk() => new(new Color(0.16f, 0.16f, 0.38f), new Color(0.98f, 0.6f, 0.38f), new Color(0.22f, 0.16f, 0.18f)) { SunColor = new Color(1f, 0.75f, 0.5f) };
    public static SkyMaterial FromPanorama(Texture2D picture) => new(Color.White, Color.White, Color.White) { Panorama = picture, SunSize = 0f };

    /// <summary>The gradient's colour for a view direction's height (-1 straight down .. 1 straight up).</summary>
    public Color GradientAt(float upness) => upness >= 0f
        ? Color.Lerp(Horizon, Top, MathF.Pow(upness, 0.6f))
        : Color.Lerp(Horizon, Bottom, MathF.Pow(-upness, 0.4f));
}
