using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Where the levels are: data/levels/NN-name.txt for the level of index NN (00 to 28), plus the
/// test track outside the numbered ones. Chooses what the level scene plays, with fallbacks.
/// </summary>
public static class LevelLibrary
{
    public const int Count = 29;
    public const string Folder = "levels";
    public const string TestTrack = "levels/test-track.txt";

    /// <summary>The file of level <paramref name="index"/>, or null when there is none.</summary>
    public static string? PathFor(int index)
    {
        if (index is < 0 or >= Count) return null;
        var folder = GameData.PathOf(Folder);
        if (folder is null || !Directory.Exists(folder)) return null;
        var matches = Directory.GetFiles(folder, $"{index:00}-*.txt");
        Array.Sort(matches, StringComparer.Ordinal);
        return matches.Length > 0 ? matches[0] : null;
    }

    /// <summary>
    /// The level the scene plays: the author's file when one is given, else the level of
    /// <paramref name="index"/>; a missing or refused level falls back to the test track, and
    /// that to a plain straight road, so the scene always has something to ride.
    /// </summary>
    public static LevelData Choose(int index, string? levelFile)
    {
        string? path = levelFile ?? PathFor(index);
        if (path is null) Log.Info($"No level file for level {index}; the test track stands in");
        else if (LevelFile.Load(path).Level is { } level) return level;

        var testTrack = GameData.PathOf(TestTrack);
        if (testTrack is not null && LevelFile.Load(testTrack).Level is { } track)
        {
            if (path is not null) Log.Warning($"Level '{path}' could not be played; the test track stands in");
            return track;
        }
        Log.Warning("The test track could not be loaded; a plain road stands in");
        return StraightRoad();
    }

    /// <summary>A start, a long flat road, a finish at its end and a kill volume below: rideable whatever the data holds.</summary>
    public static LevelData StraightRoad()
    {
        var level = new LevelData { Source = "built-in road", Name = "Straight road", HasStart = true };
        level.Pieces.Add(new LevelPiece { kind = LevelPieceKind.Block, x = 100f, y = -0.5f, width = 220f, height = 1f, tag = Tags.Ground });
        level.Pieces.Add(new LevelPiece { kind = LevelPieceKind.Finish, x = 200f, look = "flags" });
        level.Pieces.Add(new LevelPiece { kind = LevelPieceKind.Kill, x = 100f, y = -20f, width = 400f, height = 4f });
        return level;
    }
}
