using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Each level's house ghost: the committed proof ride of the level, ridden once by the ghost tool into
/// data/ghosts/NN.ride (see data/ghosts/README.md). One whose level has changed since is refused.
/// </summary>
public static class HouseGhosts
{
    public const string Folder = "ghosts";

    public static string FileName(int levelIndex) => $"{levelIndex.ToString("00", CultureInfo.InvariantCulture)}.ride";

    public static RideRecord? Load(int levelIndex, LevelIdentity level)
    {
        var path = GameData.PathOf(Path.Combine(Folder, FileName(levelIndex)));
        if (path is null || !File.Exists(path)) return null;
        var ride = RideFile.Load(path);
        if (ride is null) return null;
        // A shipped ghost of an older level file is the build's slip, not the player's: said once, and the ride goes on without it.
        if (level.Refuses(ride) is { } why) { Log.Info($"House ghost '{LogText.Show(path)}' is refused: {why} (tools/make-house-ghosts.sh makes it again)"); return null; }
        return ride.FinishTime is null ? null : ride;
    }
}
