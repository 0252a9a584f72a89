using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Builds a level's scenery theme: its floor, and what stands on the floor far below and behind the track.</summary>
public static class Scenery
{
    private static readonly Dictionary<string, Action<SceneryKit>> Builds = new()
    {
        ["valley"] = ValleyScenery.Build,
        ["city"] = CityScenery.Build,
        ["desert"] = DesertScenery.Build,
        ["snow"] = SnowScenery.Build,
        ["harbour"] = HarbourScenery.Build,
        ["canyon"] = CanyonScenery.Build,
        ["forest"] = ForestScenery.Build,
    };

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
        var root = new GameObject(SceneryThemes.RootName);
        // The chase view sees about 150 m ahead and behind; scenery farther out would never show.
        var kit = new SceneryKit(root.transform, fromX - 150f, toX + 150f, sky.lightsOn);
        var floor = new Vector3(middle, -SceneryThemes.ValleyDepth, 60f);
        var size = new Vector3(length, 1f, 400f);
        if (theme.floorGlows) kit.Glow(PrimitiveType.Cube, floor, size, theme.floor);
        else kit.Box(floor, size, theme.floor);
        Builds[theme.name](kit);
        return root;
    }
}
