using System.Text.Json;
using Xunit;
using static Skyvault.Tests.Riding.ScriptedRideTests;

namespace Skyvault.Tests.Level;

/// <summary>Whole rides of the test track through the real executable, headless, read from its REPORT line.</summary>
public class ScriptedLevelRideTests
{
    private static void Fields(JsonElement report, string? dialog, int score, int ul, bool finish)
    {
        Assert.Equal(dialog, report.GetProperty("dialog").GetString());
        Assert.Equal(score, report.GetProperty("score").GetInt32());
        Assert.Equal(ul, report.GetProperty("UL").GetInt32());
        Assert.Equal(finish, report.GetProperty("finish").GetBoolean());
    }

    [Fact]
    public void A_crash_after_a_back_flip_ends_in_the_failure_dialog_with_the_flip_points_paid()
    {
        // The kicker's back flip, then a wheelie held until the bike goes over.
        var report = Ride("""
            0 hold throttle
            320 hold left
            367 release left
            480 hold left
            """, 1400);
        int flips = report.GetProperty("BackScore").GetInt32() + report.GetProperty("ForwardScore").GetInt32();
        Assert.True(flips >= 100, $"flip points {flips}");
        Fields(report, "failedPanel", flips, 0, false);
        Assert.True(report.GetProperty("crash").GetBoolean());
        Assert.Equal(0, report.GetProperty("timeScale").GetDouble());
    }

    [Fact]
    public void A_clean_ride_to_the_finish_ends_in_the_success_dialog_with_the_bonus_paid_and_the_next_level_open()
    {
        var report = Ride(CleanRun, 2400);
        Fields(report, "successPanel", 100, 1, true);
        Assert.False(report.GetProperty("crash").GetBoolean());
        Assert.True(report.GetProperty("bike").GetProperty("x").GetDouble() > 440);
        Assert.Equal("", report.GetProperty("checkPoint").GetString());
    }

    [Fact]
    public void Enter_during_the_crash_countdown_rides_on_from_the_checkpoint_without_a_countdown()
    {
        var taps = string.Join('\n', Enumerable.Range(0, 14).Select(i => $"{1040 + 30 * i} tap enter"));
        var report = Ride(CrashAfterTheFirstCheckpoint + taps, 1500);
        Fields(report, null, 0, 0, false);
        Assert.Equal("Checkpoint 1", report.GetProperty("checkPoint").GetString());
        Assert.Equal(1, report.GetProperty("videoRestart").GetInt32());
        Assert.Equal(JsonValueKind.Null, report.GetProperty("countdown").ValueKind);
        Assert.Equal(0, report.GetProperty("failCount").GetInt32());
        Assert.False(report.GetProperty("crash").GetBoolean());
        Assert.True(report.GetProperty("bike").GetProperty("x").GetDouble() > 125);
    }

    /// <summary>Full throttle with a breath before the table top, which would otherwise throw the bike over.</summary>
    private const string CleanRun = """
        0 hold throttle
        700 release throttle
        760 hold throttle

        """;

    /// <summary>Past the first checkpoint (x 125), then lean back held into the table top until the bike goes over (about frame 990).</summary>
    private const string CrashAfterTheFirstCheckpoint = """
        0 hold throttle
        831 hold left
        1020 release left

        """;
}
