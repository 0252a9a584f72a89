using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A level's sky: gradient, sun, ambient light and haze; whether it is dark enough for the scenery's
/// lights; and the colour of the track's ramps and props, chosen to stand out against this sky.
/// </summary>
public sealed record SkyPreset(string name, string top, string horizon, string bottom, string sun, Vector3 sunFrom, float ambient, float fogStart, float fogEnd, bool lightsOn, string ramp);

/// <summary>The skies a level file may name.</summary>
public static class SkyPresets
{
    public const string Default = "day";

    // The haze ends far enough out for the scenery to show through it, even in a storm.
    public static readonly SkyPreset[] All =
    {
        new("day", "#2F6FC8", "#CFE1F0", "#7C8C7A", "#FFF5E0", new(0.35f, -0.7f, 0.62f), 1f, 60f, 260f, false, "#E2742B"),
        new("dawn", "#3B4C8C", "#F4C08A", "#6E6A70", "#FFD6A0", new(0.8f, -0.25f, 0.55f), 0.8f, 50f, 230f, false, "#2E9CCB"),
        new("dusk", "#28285F", "#F59A60", "#3A2A30", "#FFB070", new(-0.7f, -0.2f, 0.6f), 0.7f, 50f, 220f, true, "#2EB8C8"),
        new("sunset", "#4A2C6E", "#FF7A45", "#4A3030", "#FF9050", new(-0.85f, -0.12f, 0.5f), 0.75f, 50f, 230f, true, "#35C0D8"),
        new("night", "#070B1E", "#1C2748", "#101218", "#B8C8FF", new(0.2f, -0.8f, 0.55f), 0.5f, 60f, 240f, true, "#F28C28"),
        new("overcast", "#7D8894", "#C4CACF", "#6C7068", "#E6E6E6", new(0.3f, -0.9f, 0.3f), 0.85f, 50f, 220f, true, "#E2742B"),
        new("storm", "#2E3440", "#5E6672", "#3A3D40", "#C8CCD8", new(0.1f, -0.9f, 0.4f), 0.6f, 40f, 190f, true, "#F0A020"),
        new("desert-noon", "#3E86D6", "#F2E2C0", "#B89A6A", "#FFFBEA", new(0.1f, -0.95f, 0.3f), 1.1f, 70f, 280f, false, "#1F5FA0"),
    };

    public static readonly string[] Names = Array.ConvertAll(All, s => s.name);

    public static SkyPreset Get(string name) => Array.Find(All, s => s.name == name) ?? All[0];

    /// <summary>Sets the scene's sky, ambient light and fog, and places the sun.</summary>
    public static void Apply(SkyPreset sky)
    {
        var settings = RenderSettings.Current;
        var horizon = Color.FromHex(sky.horizon);
        settings.Sky = new SkyMaterial(Color.FromHex(sky.top), horizon, Color.FromHex(sky.bottom)) { Name = sky.name, SunColor = Color.FromHex(sky.sun) };
        settings.AmbientSky = new Color(0.5f * sky.ambient, 0.56f * sky.ambient, 0.66f * sky.ambient);
        settings.AmbientGround = new Color(0.26f * sky.ambient, 0.25f * sky.ambient, 0.22f * sky.ambient);
        settings.Fog = true;
        settings.FogColor = horizon;
        settings.FogStart = sky.fogStart;
        settings.FogEnd = sky.fogEnd;

        var sun = new GameObject("Sun");
        sun.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(sky.sunFrom), Vector3.UnitY);
        sun.AddComponent<Light>().Color = Color.FromHex(sky.sun);
    }
}
