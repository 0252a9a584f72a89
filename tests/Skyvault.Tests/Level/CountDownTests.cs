/*
 * Checks the countdown frame by frame, the lock it puts on the bike and the ride clock, and then a
 * whole ride of level 0. Times come from the frame count times the fixed frame time, so they do
 * not depend on the speed of the machine. GO and the start of play are separate moments: riding
 * commands and the clock begin at GO, the on-screen controls about two seconds later.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

public class CountDownTests
{
    [Fact]
    public void The_start_counts_3_2_1_GO_and_play_begins_two_seconds_after_GO()
    {
        using var ride = new LevelPlayRide();
        var label = ride.Manager.gameDesign!.GetComponent<CountDown>()!.text!;
        var seen = new List<string>();
        float goAt = -1f, playAt = -1f;
        // 400 frames are about 6.7 s at 60 a second, more than the 5.2 s the ranges below allow,
        // so a countdown that never ends fails the test instead of hanging it.
        for (int f = 0; f < 400 && playAt < 0f; f++)
        {
            ride.Frames(1);
            float t = ride.H.Runtime.Time.FrameCount * ride.H.FrameTime;
            // Adds a text only when it is visible and differs from the last one, so the many
            // frames showing "3" give one entry.
            if (label.gameObject.activeInHierarchy && (seen.Count == 0 || seen[^1] != label.Text)) seen.Add(label.Text);
            if (goAt < 0f && label.Text == CountDown.Go) goAt = t;
            if (ride.Dialogs.PauseBtn!.activeSelf) playAt = t;
        }
        Assert.Equal(new[] { "3", "2", "1", "GO" }, seen);
        Assert.InRange(goAt, 2.95f, 3.1f);                       // (3.1 - 1) / 0.7 = 3 s
        Assert.InRange(playAt - goAt, 1.95f, 2.1f);
        Assert.False(label.gameObject.activeInHierarchy);
        Assert.False(ride.Manager.gameDesign!.GetComponent<CountDown>()!.Enabled);
        Assert.Equal(1f, ride.H.Runtime.Time.TimeScale);
    }

    /// <summary>Every riding command a player can give, held from the first frame: keys, the pad's buttons and stick, a finger on an arrow.</summary>
    [Theory]
    [InlineData("0 hold throttle\n0 hold left")]
    [InlineData("0 hold pad2\n0 hold right")]
    [InlineData("0 hold brake")]
    [InlineData("0 touch 2 1180 620")]
    public void The_countdown_holds_the_bike_until_GO_and_the_ride_clock_starts_there(string script)
    {
        using var ride = new LevelPlayRide(script);
        ride.Frames(1);
        var start = ride.Bike.body!.transform.Position;
        float pitch = ride.Bike.body!.transform.EulerAngles.Z;
        // The 1 is the frame already run above to let the bike take its starting place, which ToGo
        // does not count.
        int go = 1 + ride.ToGo();

        Assert.InRange(go * ride.H.FrameTime, 2.95f, 3.1f);
        Assert.True((ride.Bike.body!.transform.Position - start).Length() < 0.01f, $"moved to {ride.Bike.body!.transform.Position} before GO");
        Assert.InRange(ride.Bike.body!.transform.EulerAngles.Z, pitch - 0.5f, pitch + 0.5f);
        Assert.Equal(new InputFlags(false, false, false, false, false), ride.Bike.Flags);
        Assert.Equal(0f, ride.Clock.Seconds);
        Assert.False(ride.Clock.Started);

        // From GO the held commands count (the on-screen arrows once they show, with play) and the clock runs with the ride.
        ride.Seconds(2.5f);
        Assert.True(ride.Bike.Flags.accelerate || ride.Bike.Flags.brake || ride.Bike.Flags.left || ride.Bike.Flags.right);
        // About 2.5 s means the clock started at GO. Had it waited for play, two seconds later, it
        // would read about 0.5.
        Assert.InRange(ride.Clock.Seconds, 2.45f, 2.55f);
    }

    [Fact]
    public void Plain_throttle_from_GO_finishes_level_0()
    {
        using var ride = new LevelPlayRide("0 hold throttle", onTestTrack: false);
        // Stops at a crash too, so a failed ride is reported at once with its position rather than
        // after all 9000 frames.
        Assert.True(ride.FramesUntil(() => BodyTrigger.finish || Motorcycle_Controller.crash, 150 * 60), "neither finished nor crashed in 150 s");
        Assert.True(BodyTrigger.finish, $"crashed at x {ride.BikeX:F0}");
        ride.Seconds(6f);
        Assert.Equal("successPanel", ride.Dialog);
    }
}
