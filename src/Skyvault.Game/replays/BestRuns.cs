using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The best finished ride of each level, one ride file a level in the user's data directory
/// ("rides/level-NN.best"). The file follows its store row ("best.time.NN"): a new best is written
/// beside it as "level-NN.best.new" and moved into place only once the row is in the store file, so
/// after a crash the two agree (a waiting file that matches the row is moved into place at the next
/// load, one that does not is dropped), and a run whose progress is not saved keeps no best file.
/// </summary>
public static class BestRuns
{
    public const string Folder = "rides";
    public const string WaitingSuffix = ".new";

    public static string PathFor(int levelIndex, LevelIdentity level) => Path.Combine(Runtime.Current.Dirs.DataDir, Folder,
        levelIndex >= 0 ? $"level-{levelIndex.ToString("00", CultureInfo.InvariantCulture)}.best" : $"file-{level.Hash[..12]}.best");

    /// <summary>The level's best run, or null (one log line when a file is there but cannot serve this level).</summary>
    public static RideRecord? Load(int levelIndex, LevelIdentity level)
    {
        string path = PathFor(levelIndex, level);
        Settle(path, levelIndex);
        var best = RideFile.Load(path);
        if (best is null) return null;
        if (level.Refuses(best) is { } why) { Log.Warning($"Best run '{LogText.Show(path)}' is refused: {why}"); return null; }
        if (best.FinishTime is not float time || !float.IsFinite(time) || time <= 0f)
        {
            Log.Warning($"Best run '{LogText.Show(path)}' is refused: {(best.FinishTime is null ? "it did not finish" : "its finish time is not a time")}");
            return null;
        }
        return best;
    }

    /// <summary>Keeps <paramref name="ride"/> when it finished faster than the best so far; true when it is to become the best.</summary>
    public static bool Offer(RideRecord ride, LevelIdentity level)
    {
        if (ride.FinishTime is not float time) return false;
        if (Load(ride.LevelIndex, level) is { FinishTime: float best } && best <= time) return false;
        if (ride.LevelIndex >= 0) BestTimes.Offer(ride.LevelIndex, time);
        string path = PathFor(ride.LevelIndex, level), waiting = path + WaitingSuffix;
        // A file that cannot be written now (a full disk) is kept in memory and written once the row is saved.
        bool written = RideFile.Save(waiting, ride);
        if (Runtime.Current.Prefs.WhenSaved(() => Keep(written ? waiting : null, ride, path, level, time))) return true;
        if (written) Delete(waiting);
        Log.Info($"Progress is not saved this run: the best run on '{LogText.Show(level.Name)}' is not kept");
        return false;
    }

    private static void Keep(string? waiting, RideRecord ride, string path, LevelIdentity level, float time)
    {
        if (waiting is null)
        {
            if (!RideFile.Save(path, ride)) return;
        }
        else
        {
            try { File.Move(waiting, path, overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Best run '{LogText.Show(path)}' could not be kept ({e.Message}); the previous one stands");
                return;
            }
        }
        Log.Info($"New best run on '{LogText.Show(level.Name)}': {RideTimes.Show(time)}");
    }

    /// <summary>A best run a crash left waiting: moved into place when the store's best time is its time, else dropped.</summary>
    private static void Settle(string path, int levelIndex)
    {
        string waiting = path + WaitingSuffix;
        if (FileKinds.Of(waiting) != FileKind.Regular) return;
        var ride = RideFile.Read(waiting, out _);
        bool matches = levelIndex >= 0 && ride?.FinishTime is float time && BestTimes.Best(levelIndex) == time;
        if (!matches) { Delete(waiting); return; }
        try { File.Move(waiting, path, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Best run '{LogText.Show(waiting)}' could not be moved into place ({e.Message})"); }
    }

    private static void Delete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"'{LogText.Show(path)}' could not be removed ({e.Message})"); }
    }
}
