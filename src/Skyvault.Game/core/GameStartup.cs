using Skyvault.Engine;
using Skyvault.Platform.Analytics;

namespace Skyvault.Game;

/// <summary>Sets up a runtime for this game: the build list and the commands its input scripts know.</summary>
public static class GameStartup
{
    /// <param name="LevelFile">A level file the level scene plays instead of the numbered levels (for authors).</param>
    /// <param name="RewardGame">The mini-game the reward screen shows (tests, demos); null picks one at random.</param>
    public sealed record Settings(bool TouchControls, string? LevelFile = null, int? RewardGame = null);

    public static Settings Current { get; private set; } = new(false);

    public static void Configure(Runtime runtime, Settings settings)
    {
        GameState.ResetForRun();
        Current = settings;
        GameSettings.Current = GameSettings.Load(runtime.Prefs);
        GameSettings.Current.Apply(runtime);
        AnalyticsSetup.CollectorAddress = GameSettings.Current.AnalyticsCollector;
        AnalyticsSetup.GameVersion = RideVersion.Game;
        SceneCatalog.Register(runtime.Scenes);
        SaveNotice.Watch(runtime);
    }

    /// <summary>Game commands of the input script beyond the engine's own.</summary>
    public static Dictionary<string, Action<string[]>> ScriptCommands() => new()
    {
        ["crash"] = _ => Motorcycle_Controller.crash = true,
    };
}
