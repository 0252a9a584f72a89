namespace Skyvault.Engine;

/// <summary>The scene's sky, ambient light and fog. Each scene builder sets the ones it wants; a scene switch starts from these defaults.</summary>
public sealed class RenderSettings
{
    /// <summary>Drawn behind everything by cameras that clear with the sky.</summary>
    public SkyMaterial Sky { get; set; } = SkyMaterial.Daylight();
    /// <summary>Ambient light from above and from below; surfaces blend between them by their facing.</summary>
    public Color AmbientSky { get; set; } = new(0.42f, 0.47f, 0.55f);
    public Color AmbientGround { get; set; } = new(0.22f, 0.2f, 0.18f);
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.75f, 0.82f, 0.9f);
    /// <summary>Linear fog between these distances from the camera.</summary>
    public float FogStart { get; set; } = 30f;
    public float FogEnd { get; set; } = 200f;

    /// <summary>The running game's settings.</summary>
    public static RenderSettings Current => Runtime.Current.Render.Settings;
}
