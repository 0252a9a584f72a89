using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>
/// The --level-file and --replay files, checked before anything starts: one that is refused ends the
/// run as a bad option does, instead of the game going on without it.
/// </summary>
public static class FileArguments
{
    /// <summary>Why a file option is refused, or null; <paramref name="ride"/> is the replay's ride when one is given and sound.</summary>
    public static string? Refusal(CommandLine options, out RideRecord? ride)
    {
        ride = null;
        if (options.LevelFile is { } levelFile && LevelFile.Load(levelFile, quiet: true) is { Ok: false } load) return load.Error;
        if (options.ReplayFile is not { } replay) return null;
        ride = ReplayLaunch.Check(replay, options.LevelFile, out string why);
        return ride is null ? $"replay '{LogText.Show(replay)}' is refused: {why}" : null;
    }
}
