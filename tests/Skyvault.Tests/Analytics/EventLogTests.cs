/*
 * Checks how the event log copes with what an earlier run left on disk. Each test writes the log
 * file first, then starts an AnalyticsRun on that folder and reports one event through
 * CustomAnalytics. The files are prepared before the run, so that it meets them as leftovers.
 */
using Skyvault.Game;
using Skyvault.Platform.Analytics;
using Xunit;

namespace Skyvault.Tests.Analytics;

public class EventLogTests
{
    [Fact]
    public void A_torn_last_line_left_by_a_crash_is_cut_off_before_the_next_event()
    {
        using var dir = new TempDir();
        string log = AnalyticsRun.EventLogOf(dir.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(log)!);
        // One whole line, then 16 bytes without a newline; appending straight after them would
        // spoil the new event's line too.
        File.WriteAllText(log, "{\"name\":\"Open_Click\",\"time\":\"2027-01-01T00:00:00.000Z\",\"version\":\"1\"}\n{\"name\":\"Open_Cl");
        using var run = new AnalyticsRun(dir.Path, pushService: false);
        CustomAnalytics.logNotificationOpened("Notification_Received");

        Assert.Equal(new[] { "Open_Click", "Open_Notification_Received" }, AnalyticsRun.EventNames(dir.Path));
        Assert.True(run.Harness.Logged("Analytics: the event log ended in a torn line (16 bytes were cut)"));
    }

    [Fact]
    public void A_full_log_is_rotated_so_the_two_files_stay_within_twice_the_cap()
    {
        using var dir = new TempDir();
        string log = AnalyticsRun.EventLogOf(dir.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(log)!);
        string line = "{\"name\":\"Open_Click\",\"time\":\"2027-01-01T00:00:00.000Z\",\"version\":\"1\"}\n";
        // Each line is 70 bytes, so whole lines leave less than 70 bytes under the cap, too little
        // for the next event.
        File.WriteAllText(log, string.Concat(Enumerable.Repeat(line, EventLog.MaxBytes / line.Length)));
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(log)!, EventLog.OldFileName), "an older rotation\n");
        using var run = new AnalyticsRun(dir.Path, pushService: false);
        CustomAnalytics.logLevelStarted("Coins", "Exchange");

        Assert.Equal(new[] { "level_started_Coins_Exchange" }, AnalyticsRun.EventNames(dir.Path));
        var old = File.ReadAllLines(Path.Combine(Path.GetDirectoryName(log)!, EventLog.OldFileName));
        // The exact count shows that the earlier rotation was replaced: had its line been kept,
        // there would be one more.
        Assert.Equal(EventLog.MaxBytes / line.Length, old.Length);
        Assert.True(new FileInfo(log).Length + new FileInfo(Path.Combine(Path.GetDirectoryName(log)!, EventLog.OldFileName)).Length <= 2 * EventLog.MaxBytes);
    }
}
