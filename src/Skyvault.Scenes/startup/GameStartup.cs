using Skyvault.Engine;
using Skyvault.Platform.Ads;
using Skyvault.Platform.Analytics;

namespace Skyvault.Game;

/// <summary>Sets up a runtime for this game: the run's settings, the stored settings and the build list.</summary>
public static class GameStartup
{
    public static void Configure(Runtime runtime, RunSettings settings)
    {
        GameState.ResetForRun();
        AdConfigFile.ReadAhead();
        RunSettings.Current = settings;
        GameSettings.Current = GameSettings.Load(runtime.Prefs);
        GameSettings.Current.Apply(runtime);
        AnalyticsSetup.CollectorAddress = GameSettings.Current.AnalyticsCollector;
        AnalyticsSetup.GameVersion = RideVersion.Game;
        SceneCatalog.Register(runtime.Scenes);
        SaveNotice.Watch(runtime);
    }
}
