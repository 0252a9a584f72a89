using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The level scene's 29 track roots, one per level index, all inactive: only the root of the level
/// being played is filled (building every track would cost thousands of objects), and the level
/// set-up activates it. Also what the set-up needs per level: start, sky and objective.
/// </summary>
public sealed class LevelSlots
{
    public const string TrackName = "Track";

    public required GameObject?[] Roots { get; init; }
    public required Transform?[] Starts { get; init; }
    public required SkyMaterial?[] Skies { get; init; }
    public required string?[] Objectives { get; init; }
    /// <summary>The filled slot: the level index the set-up will play.</summary>
    public required int Index { get; init; }
    public required LevelData Level { get; init; }
    public required GameObject Track { get; init; }

    public Vector3 StartPosition => Starts[Index]!.Position;

    public static LevelSlots Build(int levelIndex, string? levelFile)
    {
        int count = SceneIndices.LevelCount;
        // The set-up plays level 0 for an index the scene has no slot for; the same slot is filled here.
        int index = (uint)levelIndex < (uint)count ? levelIndex : 0;
        var roots = new GameObject?[count];
        for (int i = 0; i < count; i++) roots[i] = new GameObject($"Level {i}");

        var level = Choose(index, levelFile);
        var sky = SkyPresets.Get(level.Sky);
        SkyPresets.Apply(sky);
        var skies = new SkyMaterial?[count];
        skies[index] = RenderSettings.Current.Sky;
        var track = LevelBuilder.Build(level, TrackName, new TrackLook(Color.FromHex(sky.ramp)));
        track.transform.SetParent(roots[index]!.transform, keepWorld: false);
        Scenery.Build(SceneryThemes.Get(level.Scenery), sky, level.Pieces);
        foreach (var root in roots) root!.SetActive(false);

        var starts = new Transform?[count];
        starts[index] = track.transform.Find(LevelBuilder.StartName);
        var objectives = new string?[count];
        objectives[index] = level.Objective;
        return new LevelSlots { Roots = roots, Starts = starts, Skies = skies, Objectives = objectives, Index = index, Level = level, Track = track };
    }

    /// <summary>An author's file, else the level's own file, else level 0's (until every level has a file).</summary>
    private static LevelData Choose(int index, string? levelFile)
    {
        if (levelFile is null && index != 0 && LevelLibrary.PathFor(index) is null)
        {
            Log.Info($"No level file for level {index}; level 0's track is played");
            index = 0;
        }
        return LevelLibrary.Choose(index, levelFile);
    }
}
