/*
 * Steps a normal level start one frame at a time, noting each new label text and the times at
 * which GO and the pause button first show.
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
        // Negative means not seen yet. If either event never comes, its range check below fails.
        float goAt = -1f, playAt = -1f;
        // 400 frames are about 6.7 s, enough for the 3 s count and the 2 s after GO, and they keep
        // a stuck countdown from looping forever.
        for (int f = 0; f < 400 && playAt < 0f; f++)
        {
            ride.Frames(1);
            float t = ride.H.Runtime.Time.FrameCount * ride.H.FrameTime;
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
}
