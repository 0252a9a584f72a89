using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The best finished ride of each level, one ride file a level in the user's data directory ("rides/level-NN.best").</summary>
public static class BestRuns
{
    public const string Folder = "rides";

    public static string PathFor(int levelIndex, LevelIdentity level) => Path.Combine(Runtime.Current.Dirs.DataDir, Folder,
        levelIndex >= 0 ? $"level-{levelIndex.ToString("00", CultureInfo.InvariantCulture)}.best" : $"file-{level.Hash[..12]}.best");

    /// <summary>The level's best run, or null (one log line when a file is there but cannot serve this level).</summary>
    public static RideRecord? Load(int levelIndex, LevelIdentity level)
    {
        string path = PathFor(levelIndex, level);
        var best = RideFile.Load(path);
        if (best is null) return null;
        if (level.Refuses(best) is { } why) { Log.Warning($"Best run '{LogText.Show(path)}' is refused: {why}"); return null; }
        if (best.FinishTime is null) { Log.Warning($"Best run '{LogText.Show(path)}' is refused: it did not finish"); return null; }
        return best;
    }

    /// <summary>Keeps <paramref name="ride"/> when it finished faster than the best so far; true when it became the best.</summary>
    public static bool Offer(RideRecord ride, LevelIdentity level)
    {
        if (ride.FinishTime is not float time) return false;
        if (Load(ride.LevelIndex, level) is { FinishTime: float best } && best <= time) return false;
        bool saved = RideFile.Save(PathFor(ride.LevelIndex, level), ride);
        if (saved) Log.Info($"New best run on '{LogText.Show(level.Name)}': {RideTimes.Show(time)}");
        return saved;
    }
}
