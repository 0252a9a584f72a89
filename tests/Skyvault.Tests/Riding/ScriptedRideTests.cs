using System.Text.Json;
using Xunit;

namespace Skyvault.Tests.Riding;

/// <summary>Rides through the real executable, headless, and reads its REPORT line.</summary>
public class ScriptedRideTests
{
    internal static JsonElement Ride(string script, int frames)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-ride-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var scriptFile = Path.Combine(dir, "ride.txt");
            File.WriteAllText(scriptFile, script);
            var run = GameProcess.Run(["--headless", "--scene", "3", "--level-file", TestTrack.Path, "--input", scriptFile, "--report", "--user-dir", dir,
                "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)], timeoutSeconds: 120);
            Assert.True(run.ExitCode == 0, run.ToString());
            return run.Report!.Value;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Five_seconds_of_throttle_carry_the_bike_twenty_metres_without_a_crash()
    {
        var report = Ride("0 hold throttle\n", GoFrame + 300);
        var bike = report.GetProperty("bike");
        Assert.True(bike.GetProperty("x").GetDouble() >= 20, $"x = {bike.GetProperty("x").GetDouble()}");
        Assert.False(report.GetProperty("crash").GetBoolean());
        Assert.True(report.GetProperty("isControllable").GetBoolean());
    }

    [Fact]
    public void The_kicker_with_the_lean_held_in_the_air_scores_a_back_flip()
    {
        var report = Ride(KickerBackFlip, GoFrame + 520);
        Assert.Equal(100, report.GetProperty("BackScore").GetInt32());
        Assert.Equal(100, report.GetProperty("flipBackscore").GetInt32());
        Assert.Equal(0, report.GetProperty("ForwardScore").GetInt32());
        // Landed on its wheels and rode on past the landing.
        var bike = report.GetProperty("bike");
        double angle = bike.GetProperty("angleZ").GetDouble();
        Assert.True(angle < 30 || angle > 330, $"angleZ = {angle}");
        Assert.True(bike.GetProperty("x").GetDouble() > 100);
    }

    [Fact]
    public void A_crash_and_the_tumble_after_it_repeat_exactly_in_another_process()
    {
        // The rider falls onto the bike: many contacts start in the same steps.
        const string script = "0 hold throttle\n200 crash\n";
        string first = Ride(script, 420).GetRawText(), second = Ride(script, 420).GetRawText();
        Assert.Contains("\"crashed\":true", first);
        Assert.Equal(first, second);
    }

    /// <summary>The countdown holds the bike this many frames: its "GO" comes 3 s after the start.</summary>
    private const int GoFrame = 181;

    /// <summary>Full throttle to the kicker; lean back from just before take-off for a little over a second, let go: the spin dies away and the bike lands.</summary>
    private const string KickerBackFlip = """
        0 hold throttle
        496 hold left
        561 release left
        """;
}
