using Skyvault.Engine;
using Skyvault.Platform.Analytics;

namespace Skyvault.Game;

/// <summary>The game's named analytics events, each with its diagnostic lines (their wording is the game's own, spaces and all).</summary>
public static class CustomAnalytics
{
    public static void logLevelStarted(string level, string levelNo)
    {
        Log.Info("level  " + level);
        AnalyticsClient.Current.LogEvent("level_started_" + level + "_" + levelNo);
        Log.Info("Analytics: level_started" + level + "_" + levelNo);
        Log.Info("Analytics: logLevelStarted:" + level + ":" + levelNo);
    }

    public static void logNotificationOpened(string level)
    {
        Log.Info("level  " + level);
        AnalyticsClient.Current.LogEvent("Open_" + level);
        Log.Info("Analytics: Open_" + level);
    }

    /// <summary>A native-advert panel has been on screen long enough to show its close button.</summary>
    public static void logNativeAdOnScene(int buildIndex)
    {
        string name = "NativeAd_OnScene" + buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AnalyticsClient.Current.LogEvent(name);
        Log.Info("Analytics: " + name);
    }
}
