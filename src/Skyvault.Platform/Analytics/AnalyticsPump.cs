using Skyvault.Engine;

namespace Skyvault.Platform.Analytics;

/// <summary>Gives the analytics client its turn once a frame, in every scene.</summary>
internal sealed class AnalyticsPump : Component
{
    internal AnalyticsClient? client;

    protected override void OnFrame() => client?.Tick();
}
