namespace Skyvault.Game;

/// <summary>What this run of the game was started with (the command line, or a tool's or test's choice).</summary>
/// <param name="LevelFile">A level file the level scene plays instead of the numbered levels (for authors).</param>
/// <param name="RewardGame">The mini-game the reward screen shows (tests, demos); null picks one at random.</param>
public sealed record RunSettings(bool TouchControls, string? LevelFile = null, int? RewardGame = null)
{
    /// <summary>The settings of the run going on: the start-up sets them before the first scene.</summary>
    public static RunSettings Current { get; set; } = new(false);
}
