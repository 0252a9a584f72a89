using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>--replay FILE: the ride file checked against the level it names, then played from a fresh load of the level scene.</summary>
public static class ReplayLaunch
{
    public const string Scene = "3";

    /// <summary>
    /// The ride in <paramref name="path"/> when it can be replayed here (on <paramref name="levelFile"/>
    /// when one is given); otherwise null with why not. Needs no running game, so the command line can
    /// refuse it before anything starts.
    /// </summary>
    public static RideRecord? Check(string path, string? levelFile, out string why)
    {
        var ride = RideFile.Read(path, out string? unreadable);
        if (ride is null)
        {
            why = unreadable ?? (Directory.Exists(path) ? "it is a folder, not a ride file" : "there is no such file");
            return null;
        }
        why = "";
        if (ride.LevelIndex < 0 && levelFile is null) why = "it was ridden on a level file: give that file with --level-file";
        else if (ride.LevelIndex >= SceneIndices.LevelCount) why = $"it names level {ride.LevelIndex}, which this game does not have";
        else if (LevelIdentity.Of(LevelLibrary.Choose(Math.Max(0, ride.LevelIndex), ride.LevelIndex < 0 ? levelFile : null)).Refuses(ride) is { } other) why = other;
        else if (ReplaySession.ScriptProblem(ride) is { } broken) why = $"its input script is broken ({broken})";
        return why.Length == 0 ? ride : null;
    }

    /// <summary>False (one log line) when the file cannot be replayed.</summary>
    public static bool Start(Runtime rt, string path)
    {
        var ride = Check(path, RunSettings.Current.LevelFile, out string why);
        if (ride is null)
        {
            Log.Error($"Replay '{LogText.Show(path)}' is refused: {why}");
            return false;
        }
        return Start(rt, ride);
    }

    /// <summary>Plays a ride that passed <see cref="Check"/>.</summary>
    public static bool Start(Runtime rt, RideRecord ride)
    {
        if (ride.GameVersion != RideVersion.Game) Log.Warning($"Replay of '{LogText.Show(ride.LevelName)}' was recorded by game version {LogText.Show(ride.GameVersion)}, this is {RideVersion.Game}: it may ride differently");
        return ReplaySession.Start(rt, ride, quitAtEnd: true);
    }
}
