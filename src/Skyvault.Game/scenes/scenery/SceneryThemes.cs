using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A scenery theme: its floor colour (glowing: white whatever the sky's light), and what it builds on the floor behind the track.</summary>
public sealed record SceneryTheme(string name, string floor, Action<SceneryKit> build, bool floorGlows = false);

/// <summary>The scenery themes a level file may name; each builds what stands far below and behind the track.</summary>
public static class SceneryThemes
{
    public const string Default = "valley";
    public const float ValleyDepth = 32f;
    public const string RootName = "Scenery";

    public static readonly SceneryTheme[] All =
    {
        new("valley", "#5E7B4A", ValleyScenery.Build),
        new("city", "#3C4046", CityScenery.Build),
        new("desert", "#C9A66B", DesertScenery.Build),
        new("snow", "#DDE6EE", SnowScenery.Build, floorGlows: true),
        new("harbour", "#1F5A78", HarbourScenery.Build),
        new("canyon", "#A0552E", CanyonScenery.Build),
        new("forest", "#2A4426", ForestScenery.Build),
    };

    public static readonly string[] Names = Array.ConvertAll(All, s => s.name);

    public static SceneryTheme Get(string name) => Array.Find(All, s => s.name == name) ?? All[0];

    /// <summary>Builds the floor and the theme's scenery behind the track, a little longer than the track at both ends.</summary>
    public static GameObject Build(SceneryTheme theme, SkyPreset sky, IReadOnlyList<LevelPiece> pieces)
    {
        float fromX = 0f, toX = 0f;
        foreach (var p in pieces)
        {
            fromX = MathF.Min(fromX, p.x - p.width * 0.5f);
            toX = MathF.Max(toX, p.x + p.width * 0.5f);
        }
        float length = MathF.Max(toX - fromX, 100f) + 400f;
        float middle = (fromX + toX) * 0.5f;
        var root = new GameObject(RootName);
        // The chase view sees about 150 m ahead and behind; scenery farther out would never show.
        var kit = new SceneryKit(root.transform, fromX - 150f, toX + 150f, sky.lightsOn);
        var floor = new Vector3(middle, -ValleyDepth, 60f);
        var size = new Vector3(length, 1f, 400f);
        if (theme.floorGlows) kit.Glow(PrimitiveType.Cube, floor, size, theme.floor);
        else kit.Box(floor, size, theme.floor);
        theme.build(kit);
        return root;
    }
}
