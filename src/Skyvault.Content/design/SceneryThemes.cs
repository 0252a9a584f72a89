namespace Skyvault.Game;

/// <summary>A scenery theme: its floor colour (glowing: white whatever the sky's light); what stands on the floor is built by its scenery.</summary>
public sealed record SceneryTheme(string name, string floor, bool floorGlows = false);

/// <summary>The scenery themes a level file may name; each builds what stands far below and behind the track.</summary>
public static class SceneryThemes
{
    public const string Default = "valley";
    public const float ValleyDepth = 32f;
    public const string RootName = "Scenery";

    public static readonly SceneryTheme[] All =
    {
        new("valley", "#5E7B4A"),
        new("city", "#3C4046"),
        new("desert", "#C9A66B"),
        new("snow", "#DDE6EE", floorGlows: true),
        new("harbour", "#1F5A78"),
        new("canyon", "#A0552E"),
        new("forest", "#2A4426"),
    };

    public static readonly string[] Names = Array.ConvertAll(All, s => s.name);

    public static SceneryTheme Get(string name) => Array.Find(All, s => s.name == name) ?? All[0];
}
