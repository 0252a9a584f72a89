namespace Skyvault.Platform.Analytics;

/// <summary>What the game tells the analytics client before its first use in a run.</summary>
public static class AnalyticsSetup
{
    /// <summary>Where the event log is uploaded; null or empty keeps it on this machine (the default).</summary>
    public static string? CollectorAddress { get; set; }

    /// <summary>Written into every event line.</summary>
    public static string GameVersion { get; set; } = "0";
}
