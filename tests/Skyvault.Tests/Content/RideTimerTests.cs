/*
 * Plays level 0 in a harness and compares the ride clock with what the HUD, the success dialog and
 * the stored best time show. RideToTheFinish does a whole ride and returns its time and medal;
 * rides given the same user directory share their saved best time. Until steps the game frame by
 * frame to a condition, so the tests need not know how long the countdown or a crash takes.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>The ride time on the HUD, the best time kept under its own key, and the medal on the success dialog.</summary>
public class RideTimerTests
{
    /// <summary>
    /// Looked up on every read, since each harness starts a scene of its own and a kept reference
    /// would point into an earlier one.
    /// </summary>
    private static RideClock Clock => GameObject.FindObjectOfType<RideClock>()!;
    private static RideTimer Timer => GameObject.FindObjectOfType<RideTimer>()!;

    /// <summary>Level 0 from a normal start: waits out the countdown and <paramref name="seconds"/> of play, then sets the bike on the line.</summary>
    private static (float time, string? medal) RideToTheFinish(string userDir, float seconds)
    {
        using var h = new Harness(userDir: userDir);
        GlobalScripts.CurrLevelIndex = 0;
        h.Start(SceneIndices.Level);
        Assert.True(Until(h, () => Clock.Seconds > 0f), "play never started");
        Assert.Equal(0f, Clock.Seconds, 0.05f);
        h.Seconds(seconds);
        // Riding, the HUD reads in the finish dialog's format, to the hundredth the clock has reached.
        Assert.Equal(RideTimer.HudPrefix + RideTimes.Show(MathF.Floor(Clock.Seconds * 100f) / 100f), Timer.timeLabel!.Text);
        var line = GameObject.FindWithTag(Tags.Finish)!.transform.Position;
        var bike = GameObject.FindObjectOfType<Motorcycle_Controller>()!;
        var wheel = bike.rearWheel!.transform.Position;
        // The move is measured from the rear wheel, not the bike's origin. With the line at x 200
        // and the wheel at 12, the bike moves 187.5, aiming the wheel half a unit short so that
        // the bike still has to cross the line.
        bike.transform.Position += new Vector3(line.X - 0.5f - wheel.X, line.Y + BikeDesign.RearAxle.Y - wheel.Y, 0f);
        Assert.True(Until(h, () => BodyTrigger.finish), "the finish line was not reached");
        h.Seconds(GameManager_591.SuccessDelay + 0.5f);
        Assert.Equal("successPanel", LevelReport.VisibleDialog());
        float time = Clock.FinishTime!.Value;
        Assert.Equal(RideTimer.HudPrefix + RideTimes.Show(time), Timer.timeLabel.Text);
        Assert.Contains($"Time {RideTimes.Show(time)}", Timer.resultLabel!.Text);
        Assert.Contains($"Best {RideTimes.Show(BestTimes.Best(0)!.Value)}", Timer.resultLabel.Text);
        Assert.Contains(Timer.Medal ?? "No medal", Timer.resultLabel.Text);
        return (time, Timer.Medal);
    }

    private static bool Until(Harness h, Func<bool> done, int limit = 1200)
    {
        // The condition is tested before each step, so one already met advances no frame, and
        // again after the loop, so one met on the last allowed frame still counts.
        for (int i = 0; i < limit && !done(); i++) h.Frames(1);
        return done();
    }

    [Fact]
    public void The_finish_shows_its_time_keeps_the_best_of_two_rides_and_names_the_medal()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-clock-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (quick, medal) = RideToTheFinish(dir, 1f);
            Assert.Equal(BestTimes.Gold, medal);
            // The slower ride comes second, so a store that simply kept the latest time would fail
            // the check below. It waits 1.5 s longer, leaving half a second of slack in the
            // comparison.
            var (slow, _) = RideToTheFinish(dir, 2.5f);
            Assert.True(slow > quick + 1f);
            // A new harness on the same directory reads the time back after both rides have been
            // disposed.
            using var h = new Harness(userDir: dir);
            Assert.Equal(quick, Prefs.GetFloat("best.time.00", 0f));
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_crash_keeps_no_best_time_and_earns_no_medal()
    {
        using var ride = new Level.LevelPlayRide(onTestTrack: false);
        Assert.True(Until(ride.H, () => Clock.Seconds > 0.5f), "play never started");
        ride.Wreck();
        Assert.True(Until(ride.H, () => Motorcycle_Controller.crash, 120));
        ride.Seconds(1f);
        Assert.Null(Clock.FinishTime);
        Assert.Null(BestTimes.Best(0));
        Assert.Null(Timer.Medal);
    }

    /// <summary>
    /// Targets are inclusive upper bounds tried from the fastest: 10 is still gold, 10.01 falls to
    /// silver, and 17.5 is past bronze's 17 and earns null.
    /// </summary>
    [Theory]
    [InlineData(9.5f, BestTimes.Gold)]
    [InlineData(10f, BestTimes.Gold)]      // a time on a target earns it
    [InlineData(10.01f, BestTimes.Silver)]
    [InlineData(17f, BestTimes.Bronze)]
    [InlineData(17.5f, null)]
    public void A_time_earns_the_best_medal_whose_target_it_meets(float seconds, string? medal) =>
        Assert.Equal(medal, BestTimes.Medal(seconds, new MedalTimes(10f, 13f, 17f)));
}
