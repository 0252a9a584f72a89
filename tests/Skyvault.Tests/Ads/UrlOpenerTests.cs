/*
 * Checks which addresses UrlOpener.Open hands on and what happens when the launcher throws. Both
 * tests swap the static UrlOpener.Launcher for a delegate of their own, so no browser starts, and
 * put the previous one back in a finally block because the static outlives the test.
 */
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Ads;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/skyvault/rate", true)]
    [InlineData("http://example.com/a?b=c d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("example.com/rate", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_http_and_https_addresses_reach_the_opener(string? address, bool opened)
    {
        var previous = UrlOpener.Launcher;
        var seen = new List<Uri>();
        UrlOpener.Launcher = seen.Add;
        try
        {
            // The result and the launcher call must agree: a refused address gives false and no
            // call, an accepted one gives true and exactly one.
            Assert.Equal(opened, UrlOpener.Open(address));
            Assert.Equal(opened ? 1 : 0, seen.Count);
        }
        finally { UrlOpener.Launcher = previous; }
    }

    [Fact]
    public void An_opener_that_fails_is_logged_and_nothing_is_thrown()
    {
        var previous = UrlOpener.Launcher;
        var lines = new List<string>();
        // Only Error lines are kept, so the Contains below also pins the level at which the
        // failure is logged.
        void Capture(LogLevel level, string text) { if (level == LogLevel.Error) lines.Add(text); }
        Log.Written += Capture;
        UrlOpener.Launcher = _ => throw new InvalidOperationException("no browser here");
        try
        {
            Assert.False(UrlOpener.Open("https://example.com/"));
            Assert.Contains(lines, l => l.Contains("no browser here"));
        }
        finally
        {
            UrlOpener.Launcher = previous;
            Log.Written -= Capture;
        }
    }
}
