using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Analytics;

public class UploadTests
{
    private const string CollectorSetting = "settings.analyticsCollector";

    /// <summary>One start of the game: the events given are reported, then frames run until the collector has heard <paramref name="requests"/> posts and they are settled.</summary>
    private static void Start(TempDir dir, LoopbackCollector collector, int requests, params string[] events)
    {
        using var run = new AnalyticsRun(dir.Path, pushService: false);
        foreach (var e in events) CustomAnalytics.logNotificationOpened(e);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        // Until the collector has heard the posts and the game has settled their answers (on a frame after they came).
        while ((collector.Received.Count < requests || Skyvault.Platform.Analytics.AnalyticsClient.Current.Uploading) && wall.Elapsed < TimeSpan.FromSeconds(15))
        {
            run.Harness.Frames(1);
            Thread.Sleep(5);
        }
        Assert.Equal(requests, collector.Received.Count);
    }

    [Fact]
    public void The_log_goes_to_the_collector_once_and_a_failed_upload_is_sent_again_at_the_next_start()
    {
        using var dir = new TempDir();
        using var collector = new LoopbackCollector(500);
        using (var setup = new Harness(userDir: dir.Path)) setup.Runtime.Prefs.SetString(CollectorSetting, collector.Address);

        Start(dir, collector, 1, "A", "B");          // refused by the server
        Start(dir, collector, 2, "C");                // the next start sends what waited
        Start(dir, collector, 3, "D");                // only what is new
        var posts = collector.Received.ToArray();
        Assert.Equal(500, posts[0].status);
        Assert.Equal(new[] { "Open_A", "Open_B" }, Names(posts[0].body));
        Assert.Equal(new[] { "Open_A", "Open_B", "Open_C" }, Names(posts[1].body));
        Assert.Equal("application/x-ndjson", posts[1].contentType);
        Assert.Equal(new[] { "Open_D" }, Names(posts[2].body));
    }

    private static string[] Names(string body) =>
        body.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToArray();
}
