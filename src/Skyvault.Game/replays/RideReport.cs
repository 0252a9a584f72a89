using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The ride's times for --report: seconds of play, finish and checkpoint times, and the replayed ride's own finish time.</summary>
public static class RideReport
{
    public static Dictionary<string, object?>? Fields()
    {
        var clock = GameObject.FindObjectOfType<RideClock>();
        if (clock is null || !clock) return null;
        var fields = new Dictionary<string, object?>
        {
            ["rideTime"] = Math.Round(clock.Seconds, 2),
            ["finishTime"] = clock.FinishTime is float f ? Math.Round(f, 2) : null,
            ["splits"] = clock.Splits.Select(s => Math.Round(s, 2)).ToArray(),
        };
        if (ReplaySession.Playing is { } ride)
            fields["replay"] = new Dictionary<string, object?> { ["level"] = ride.LevelIndex, ["recordedFinishTime"] = ride.FinishTime is float t ? Math.Round(t, 2) : null };
        return fields;
    }
}
