using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>--replay FILE: the ride file checked against the level it names, then played from a fresh load of the level scene.</summary>
public static class ReplayLaunch
{
    public const string Scene = "3";

    /// <summary>False (one log line) when the file cannot be replayed: the game then goes on as if it was not given.</summary>
    public static bool Start(Runtime rt, string path)
    {
        var ride = RideFile.Load(path);
        if (ride is null)
        {
            if (!File.Exists(path)) Log.Error($"Replay '{LogText.Show(path)}' is refused: there is no such file");
            return false;
        }
        string? levelFile = GameStartup.Current.LevelFile;
        if (ride.LevelIndex < 0 && levelFile is null) return Refuse(path, "it was ridden on a level file: give that file with --level-file");
        if (ride.LevelIndex >= SceneIndices.LevelCount) return Refuse(path, $"it names level {ride.LevelIndex}, which this game does not have");
        var level = LevelIdentity.Of(LevelLibrary.Choose(Math.Max(0, ride.LevelIndex), ride.LevelIndex < 0 ? levelFile : null));
        if (level.Refuses(ride) is { } why) return Refuse(path, why);
        if (ride.GameVersion != RideVersion.Game) Log.Warning($"Replay '{LogText.Show(path)}' was recorded by game version {LogText.Show(ride.GameVersion)}, this is {RideVersion.Game}: it may ride differently");
        return ReplaySession.Start(rt, ride, quitAtEnd: true);
    }

    private static bool Refuse(string path, string why)
    {
        Log.Error($"Replay '{LogText.Show(path)}' is refused: {why}");
        return false;
    }
}
