namespace Skyvault.Game;

/// <summary>
/// One ride as kept on disk: which level (its name and a hash of its file), which game version, the
/// finish time and checkpoint split times, the ride's input script from a fresh load of the level scene
/// with the store values and key bindings it started with, and the ghost's poses.
/// </summary>
public sealed class RideRecord
{
    public string LevelName { get; init; } = "";
    public string LevelHash { get; init; } = "";
    public string GameVersion { get; init; } = RideVersion.Game;
    /// <summary>Level index the ride was played as (-1: a level file given on the command line).</summary>
    public int LevelIndex { get; init; }
    /// <summary>Seconds of play from the start to the finish line; null when the ride did not finish.</summary>
    public float? FinishTime { get; init; }
    /// <summary>Seconds of play at each checkpoint reached, in the order reached.</summary>
    public List<float> Splits { get; init; } = new();
    /// <summary>The input script; its frame 0 is the level scene's first frame.</summary>
    public string Script { get; init; } = "";
    /// <summary>Store values the ride read, as they were when its scene loaded (a null value: absent).</summary>
    public List<(string key, string? value)> StartStore { get; init; } = new();
    /// <summary>The key bindings of the ride, one text per action.</summary>
    public List<string> Bindings { get; init; } = new();
    public GhostTrack Ghost { get; init; } = new();
}

public static class RideVersion
{
    /// <summary>The game build's version: a replay re-rides exactly only on the build that recorded it.</summary>
    public static readonly string Game = typeof(RideVersion).Assembly.GetName().Version?.ToString() ?? "0";
}
