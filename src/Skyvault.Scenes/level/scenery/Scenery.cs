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

    /// <summary>The lowest corner of a riding piece: a block's own box, or the boxes the level builds a curve of.</summary>
    private static float LowestPoint(LevelPiece p)
    {
        if (p.kind == LevelPieceKind.Block) return LowestCorner(p.y, p.width, p.height, p.angle);
        float lowest = float.MaxValue;
        foreach (var s in CurveSegments.Of(p)) lowest = MathF.Min(lowest, LowestCorner(s.centre.Y, s.width, p.height, s.angle));
        return lowest;
    }

    private static float LowestCorner(float centreY, float width, float height, float angle)
    {
        float a = angle * MathUtil.Deg2Rad;
        return centreY - width * 0.5f * MathF.Abs(MathF.Sin(a)) - height * 0.5f * MathF.Abs(MathF.Cos(a));
    }
}
