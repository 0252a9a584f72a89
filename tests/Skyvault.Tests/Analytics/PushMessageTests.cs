/*
 * Checks how message files in the inbox become events, log lines and opened links. Most tests drop
 * JSON files with AnalyticsRun.Drop, run some frames and then read the event log, the harness's
 * lines and the recorded links. Level events reported through CustomAnalytics go to the same log
 * and are checked here too, with and without a working push service.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Analytics;

public class PushMessageTests
{
    [Fact]
    public void An_opened_message_reports_its_clicks_and_opens_its_links_a_received_one_opens_nothing()
    {
        using var dir = new TempDir();
        AnalyticsRun.Drop(dir.Path, "01.json", AnalyticsRun.Message(true, ("news", "https://example.com/news"), ("shop", "http://example.com/shop")));
        AnalyticsRun.Drop(dir.Path, "02.json", AnalyticsRun.Message(false, ("news", "https://example.com/later")));
        using var run = new AnalyticsRun(dir.Path);
        run.Harness.Frames(5);

        // The first message gives one opened event and a click for each of its two links; the
        // second gives only its received event, although it carries a link as well.
        Assert.Equal(new[] { "Open_Notification_Opened", "Open_Click", "Open_Click", "Open_Notification_Received" }, AnalyticsRun.EventNames(dir.Path));
        Assert.Equal(new[] { "https://example.com/news", "http://example.com/shop" }, run.Opened.Select(u => u.AbsoluteUri));
        Assert.True(run.Harness.Logged("Received a new message from: skyvault-news"));
        Assert.True(run.Harness.Logged("Received a new message Data Value: https://example.com/later"));
        Assert.Empty(Directory.GetFiles(AnalyticsRun.InboxOf(dir.Path))); // delivered messages leave the inbox
    }

    [Fact]
    public void A_malformed_message_is_moved_aside_and_an_unsafe_link_is_clicked_but_never_opened()
    {
        using var dir = new TempDir();
        AnalyticsRun.Drop(dir.Path, "01.json", "{ \"sender\": \"x\", \"data\": ");
        // Valid JSON, unlike 01.json, but the data value is a number where a text is required, so
        // it is turned down for its content.
        AnalyticsRun.Drop(dir.Path, "02.json", "{ \"sender\": \"x\", \"data\": { \"n\": 5 }, \"opened\": true }");
        AnalyticsRun.Drop(dir.Path, "03.json", AnalyticsRun.Message(true, ("go", "javascript:alert(1)"), ("file", "file:///etc/passwd")));
        using var run = new AnalyticsRun(dir.Path);
        run.Harness.Frames(5);

        Assert.Empty(run.Opened);
        // Only 03.json leaves events: one for opening and one click for each link, even though
        // neither link is opened.
        Assert.Equal(new[] { "Open_Notification_Opened", "Open_Click", "Open_Click" }, AnalyticsRun.EventNames(dir.Path));
        Assert.True(run.Harness.Logged("Refused to open 'javascript:alert(1)'"));
        var rejected = Path.Combine(AnalyticsRun.InboxOf(dir.Path), "rejected");
        // Sorted before comparing, because a directory listing promises no order.
        Assert.Equal(new[] { "01.json", "02.json" }, Directory.GetFiles(rejected).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(run.Harness.Logged("Push message '02.json' is malformed (data value 'n' is not a text)"));
        Assert.Equal(0, run.Harness.Errors);
    }

    [Fact]
    public void A_message_dropped_while_the_game_runs_is_heard_within_the_inbox_look()
    {
        using var dir = new TempDir();
        using var run = new AnalyticsRun(dir.Path);
        // Lets the service start on an empty inbox, so that the message can only be found by a
        // later look.
        run.Harness.Frames(5);
        AnalyticsRun.Drop(dir.Path, "late.json", AnalyticsRun.Message(false, ("k", "v")));
        run.Harness.Seconds(2.5f);
        Assert.Equal(new[] { "Open_Notification_Received" }, AnalyticsRun.EventNames(dir.Path));
    }

    [Fact]
    public void Without_its_folders_the_service_hears_nothing_but_level_events_are_still_recorded()
    {
        using var dir = new TempDir();
        // A file in this place keeps the inbox folder from being created, while the event log
        // lives in another folder and stays writable.
        File.WriteAllText(AnalyticsRun.InboxOf(dir.Path), "a file where the inbox folder belongs");
        using var run = new AnalyticsRun(dir.Path);
        run.Harness.Frames(5);
        Assert.True(run.Harness.Logged("Push service is not usable (dependency status 1)"));
        Assert.False(run.Harness.Logged("Push service is ready"));

        CustomAnalytics.logLevelStarted("Spin", "GO");
        Assert.Equal(new[] { "level_started_Spin_GO" }, AnalyticsRun.EventNames(dir.Path));
    }

    [Fact]
    public void A_level_event_is_logged_in_the_games_words_and_recorded_with_time_and_version()
    {
        using var dir = new TempDir();
        using var run = new AnalyticsRun(dir.Path, pushService: false);
        // Start-up lines are skipped by count, so the comparison below covers exactly what the two
        // calls log: three lines for the level event, two for the notification.
        int from = run.Harness.Lines.Count;
        CustomAnalytics.logLevelStarted("Spin", "GO");
        CustomAnalytics.logNotificationOpened("Click");

        Assert.Equal(new[] { "level  Spin", "Analytics: level_startedSpin_GO", "Analytics: logLevelStarted:Spin:GO", "level  Click", "Analytics: Open_Click" },
            run.Harness.Lines.Skip(from).Select(l => l.text));
        // The folder is new, so the first line is the level event and the click comes second.
        var line = System.Text.Json.JsonDocument.Parse(File.ReadAllLines(AnalyticsRun.EventLogOf(dir.Path))[0]).RootElement;
        Assert.Equal("level_started_Spin_GO", line.GetProperty("name").GetString());
        Assert.Equal(RideVersion.Game, line.GetProperty("version").GetString());
        // Both sides are in UTC, so the machine's time zone does not matter; a minute leaves room
        // for a slow run.
        Assert.True(DateTime.UtcNow - line.GetProperty("time").GetDateTime().ToUniversalTime() < TimeSpan.FromMinutes(1));
    }
}
