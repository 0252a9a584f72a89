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

    private const float ClearanceBelowTrack = 10f;

    /// <summary>Builds the floor and the theme's scenery behind the track, a little longer than the track at both ends.</summary>
    public static GameObject Build(SceneryTheme theme, SkyPreset sky, IReadOnlyList<LevelPiece> pieces)
    {
        float fromX = 0f, toX = 0f, lowest = 0f;
        foreach (var p in pieces)
        {
            fromX = MathF.Min(fromX, p.x - p.width * 0.5f);
            toX = MathF.Max(toX, p.x + p.width * 0.5f);
            if (p.kind is LevelPieceKind.Block or LevelPieceKind.Curve) lowest = MathF.Min(lowest, LowestPoint(p));
        }
        float length = MathF.Max(toX - fromX, 100f) + 400f;
        float middle = (fromX + toX) * 0.5f;
        var root = new GameObject(SceneryThemes.RootName);
        // The chase view sees about 150 m ahead and behind; scenery farther out would never show.
        // The valley lies well below the track: a track that dives deeper than the usual depth takes the floor down with it.
        float depth = MathF.Max(SceneryThemes.ValleyDepth, ClearanceBelowTrack - lowest);
        var kit = new SceneryKit(root.transform, fromX - 150f, toX + 150f, -depth + 0.5f, sky.lightsOn);
        var floor = new Vector3(middle, -depth, 60f);
        var size = new Vector3(length, 1f, 400f);
        if (theme.floorGlows) kit.Glow(PrimitiveType.Cube, floor, size, theme.floor);
        else kit.Box(floor, size, theme.floor);
        Builds[theme.name](kit);
        return root;
    }

    /// <summary>The lowest point of a riding piece's underside: a block about its centre, a curve walked along its bend.</summary>
    private static float LowestPoint(LevelPiece p)
    {
        const float Deg = MathF.PI / 180f;
        if (p.kind == LevelPieceKind.Block)
            return p.y - p.height * 0.5f - p.width * 0.5f * MathF.Abs(MathF.Sin(p.angle * Deg));
        float y = p.y, lowest = p.y;
        const int Steps = 16;
        for (int i = 0; i < Steps; i++)
        {
            float heading = p.angle + (p.endAngle - p.angle) * (i + 0.5f) / Steps;
            y += p.width / Steps * MathF.Sin(heading * Deg);
            lowest = MathF.Min(lowest, y);
        }
        return lowest - p.height;
    }
}
