using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>How a ride ends: what reaches the coin balance and the unlocked level, and which dialog opens.</summary>
public class RideEndTests
{
    /// <summary>The finish line of the test track, and the road's top there.</summary>
    private const float FinishX = 440f, FinishRoad = 0.25f;

    private static void RideOverTheFinish(LevelPlayRide ride)
    {
        ride.Frames(1);
        ride.PlaceAt(FinishX - 3f, FinishRoad);
        Assert.True(ride.FramesUntil(() => BodyTrigger.finish, 240), "the finish line was not reached");
    }

    [Theory]
    // unlocked, level, flips already earned, expected "Score" after the ride, expected "UL"
    [InlineData(0, 0, 0, 100, 1)]     // the newest level: the bonus is paid and the next level opens
    [InlineData(2, 2, 250, 350, 3)]   // flip points and the bonus
    [InlineData(3, 1, 0, 0, 3)]       // a finished level earns nothing and unlocks nothing
    [InlineData(2, 5, 0, 100, 3)]     // above the unlocked one (not offered by the menu): "UL" still rises by one only
    public void The_finish_pays_the_ride_once_and_opens_the_success_dialog_five_seconds_later(int unlocked, int level, int flips, int score, int ul)
    {
        using var ride = new LevelPlayRide("0 hold throttle", level: level, unlocked: unlocked);
        RideOverTheFinish(ride);
        if (flips > 0) Prefs.SetInt(PrefKeys.BackScore, flips);
        // The bike rolls over the line a second time: that is no second finish.
        ride.PlaceAt(FinishX - 2f, FinishRoad);
        ride.Seconds(1f);
        Assert.True(ride.BikeX > FinishX);
        ride.Seconds(5f - 1.1f); // the success dialog waits 5 s after the finish
        Assert.Null(ride.Dialog);
        ride.Seconds(0.2f);
        Assert.Equal("successPanel", ride.Dialog);
        Assert.Equal(0f, ride.H.Runtime.Time.TimeScale);
        var jingle = ride.Dialogs.GetComponent<AudioSource>()!;
        Assert.True(jingle.IsPlaying && jingle.Loop && jingle.Clip == SoundBank.Success);

        // "Later" on the rating panel runs the success step again: the ride is paid once.
        ride.Manager.OnSuccessRate();
        Assert.Equal("RateUsPanel", ride.Dialog);
        ride.Manager.OnLater();
        Assert.Equal("successPanel", ride.Dialog);
        Assert.Equal(score, ride.Score);
        Assert.Equal(ul, Prefs.GetInt(PrefKeys.UL, 0));
        Assert.Equal(score.ToString(), ride.Manager.totalScore!.Text);
        Assert.Equal(level >= unlocked ? "100" : "0", ride.Manager.cashReward!.Text);
        Assert.Equal(0, ride.H.Errors);
    }

    [Theory]
    [InlineData("r")]            // restart from the start
    [InlineData("backspace")]    // from the last checkpoint
    [InlineData("pad6")]         // the pad's Back
    [InlineData("pad3")]         // the pad's Y
    public void A_restart_key_between_the_finish_and_the_success_dialog_changes_nothing(string key)
    {
        var presses = string.Join('\n', Enumerable.Range(0, 12).Select(i => $"{230 + 20 * i} tap {key}")); // from "GO" (frame 181) and the line soon after: 4 s of presses
        using var ride = new LevelPlayRide("0 hold throttle\n" + presses);
        ride.ToGo();
        RideOverTheFinish(ride);
        Assert.True(ride.H.Runtime.Time.FrameCount < 230);
        var manager = ride.Manager;
        ride.Seconds(5f + 0.2f);
        Assert.Same(manager, ride.Manager); // the scene was not loaded again
        Assert.Equal("successPanel", ride.Dialog);
        Assert.Equal(100, ride.Score);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.VideoRestart, -1));
        Assert.Equal(0, ride.H.Errors);
    }

    [Fact]
    public void A_crash_counts_down_201_frames_then_the_failure_dialog_adds_the_flip_points()
    {
        using var ride = new LevelPlayRide();
        ride.Frames(1);
        ride.Wreck();
        Assert.True(ride.FramesUntil(() => Motorcycle_Controller.crash, 120));
        Prefs.SetInt(PrefKeys.ForwardScore, 150);
        Assert.True(ride.FramesUntil(() => ride.Manager.cont, 120));
        var ring = ride.Manager.ContinueButton!.GetComponent<Image>()!;
        int frames = 0;
        while (ride.Manager.cont && frames < 400) { ride.Frames(1); frames++; }
        Assert.Equal(201, frames);
        Assert.Equal(1f, ring.FillAmount);
        Assert.Null(ride.Dialog);
        ride.Seconds(GameManager_591.FailDelay + 0.05f);
        Assert.Equal("failedPanel", ride.Dialog);
        Assert.Equal(150, ride.Score);
        Assert.Equal("150", ride.Manager.onFailScore!.Text);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.VideoRestart, -1));
    }

    [Fact]
    public void Time_up_adds_nothing_and_silences_the_bike()
    {
        using var ride = new LevelPlayRide();
        ride.Frames(1);
        Prefs.SetInt(PrefKeys.BackScore, 100);
        ride.Manager.OnTimeUp();
        Assert.Equal("TimesUpPanel", ride.Dialog);
        Assert.Equal(0, ride.Score);
        Assert.All(ride.Manager.snd, s => Assert.False(s.Enabled));
        Assert.NotEmpty(ride.Manager.snd);
    }

    [Theory]
    // level, unlocked, the scene's fail counter, watch-video panel shown
    [InlineData(0, 0, 0, true)]    // the newest level always offers the video
    [InlineData(0, 3, 0, false)]
    [InlineData(0, 3, 1, true)]    // "WatchVid" odd
    [InlineData(0, 3, 2, false)]
    [InlineData(0, 3, -1, false)]  // odd but not positive
    public void The_failure_dialog_offers_the_video_on_the_newest_level_or_an_odd_fail_count(int level, int unlocked, int failCount, bool offered)
    {
        using var ride = new LevelPlayRide(level: level, unlocked: unlocked);
        ride.Manager.failCount = failCount; // the scene's value, before the level starts
        ride.Frames(1);
        ride.Manager.OnFail();
        Assert.Equal("failedPanel", ride.Dialog);
        Assert.Equal(offered, ride.Manager.watchVideoPanel!.activeSelf);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(27, 28)]
    [InlineData(28, 0)]
    public void Next_from_the_success_dialog_plays_the_following_level_and_wraps_after_the_last(int level, int next)
    {
        using var ride = new LevelPlayRide("0 hold throttle", level: level, unlocked: level);
        RideOverTheFinish(ride);
        Assert.True(ride.FramesUntil(() => ride.Dialog == "successPanel", 400));
        Prefs.SetString(PrefKeys.CheckPoint, "Checkpoint 1");
        ride.Manager.OnTapNext();
        ride.Frames(2);
        Assert.Equal(next, GlobalScripts.CurrLevelIndex);
        Assert.Equal("", Prefs.GetString(PrefKeys.CheckPoint, ""));
        Assert.NotNull(LevelReport.StartCount()); // a fresh ride, counting down
        Assert.Equal(1f, ride.H.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]   // finished, then a hit: crash sounds and the ragdoll, but no failure
    [InlineData(false)]  // crashed, then the line: nothing
    public void After_one_end_the_other_changes_nothing(bool finishFirst)
    {
        using var ride = new LevelPlayRide(finishFirst ? "0 hold throttle" : "2 crash");
        if (finishFirst)
        {
            RideOverTheFinish(ride);
            ride.Wreck();
            Assert.True(ride.FramesUntil(() => Motorcycle_Controller.crash, 120));
        }
        else
        {
            ride.Frames(3);
            ride.PlaceAt(FinishX - 1f, FinishRoad);
        }
        bool countdownShown = false;
        for (int f = 0; f < 420; f++)
        {
            ride.Frames(1);
            countdownShown |= ride.Dialog == "continuePanel";
        }
        Assert.False(countdownShown);
        Assert.Equal(finishFirst, BodyTrigger.finish);
        Assert.Equal(finishFirst ? "successPanel" : null, ride.Dialog);
        Assert.True(Motorcycle_Controller.crashed);
    }

    [Fact]
    public void The_failure_dialog_works_from_the_keys_even_with_the_throttle_still_held()
    {
        // A first ride finds the frame the dialog opens on; the same ride again presses Enter 30 frames later.
        int opened;
        using (var probe = WreckedRide("0 hold throttle"))
            opened = probe.H.Runtime.Time.FrameCount;
        using var ride = WreckedRide($"0 hold throttle\n{opened + 30} tap enter");
        Assert.Equal(opened, ride.H.Runtime.Time.FrameCount);
        ride.Frames(29);
        Assert.Equal("Restart", ride.H.Runtime.UI.Focused?.name); // the held throttle (Up) did not walk the focus away
        ride.Frames(4);
        Assert.Null(ride.Dialog);
        Assert.False(Motorcycle_Controller.crash);
        Assert.NotNull(LevelReport.StartCount());
    }

    private static LevelPlayRide WreckedRide(string script)
    {
        var ride = new LevelPlayRide(script);
        ride.Frames(1);
        ride.Wreck();
        Assert.True(ride.FramesUntil(() => ride.Dialog == "failedPanel", 600));
        return ride;
    }

    [Theory]
    [InlineData(99, 0, "the scene has no level 99")]
    [InlineData(0, 42, "no rider texture for bike 42")]
    public void A_level_or_bike_the_scene_does_not_have_is_logged_and_level_or_bike_0_plays(int level, int bike, string logged)
    {
        using var h = new Harness();
        Prefs.SetInt(PrefKeys.SelectedBike, bike);
        GlobalScripts.CurrLevelIndex = level;
        h.Start(SceneIndices.Level);
        h.Frames(3);
        Assert.True(h.Logged(logged));
        Assert.Equal(0, GlobalScripts.CurrLevelIndex);
        Assert.NotNull(GameObject.Find(LevelScene.TrackName));
        Assert.NotNull(LevelReport.StartCount());
        Assert.Equal(0, h.Errors);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_rides_on_from_the_last_checkpoint()
    {
        using var ride = new LevelPlayRide(videoRestart: 1, checkPoint: "Checkpoint 1");
        ride.Frames(3);
        ride.Wreck();
        Assert.True(ride.FramesUntil(() => ride.Dialog == "failedPanel", 600));
        Assert.True(ride.Manager.watchVideoPanel!.activeSelf);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.VideoRestart, -1));
        GameObject.Find("WatchVideo")!.GetComponent<Button>()!.OnClick.Invoke();
        ride.Seconds(RewardedVideoView.LengthSeconds - 1f);
        Assert.Equal("failedPanel", ride.Dialog); // still watching
        ride.Seconds(2f);
        Assert.Null(ride.Dialog);
        Assert.InRange(ride.BikeX, 123.5f, 126.5f);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.VideoRestart, -1));
        Assert.Null(BrimoraAds.RewardedVideoCompletionHook); // the reward screens' hook is theirs again
    }

    [Fact]
    public void A_level_with_a_time_limit_ends_in_the_time_up_dialog_when_play_has_lasted_that_long()
    {
        using var h = new Harness(registerGame: false);
        Directory.CreateDirectory(h.UserDir);
        var file = Path.Combine(h.UserDir, "timed.txt");
        File.WriteAllText(file, "name Timed\nstart 0 0\ntime-limit 2\nblock 100 -0.5 220 1 0\nfinish flags 200 0\nkill 100 -20 400 4\n");
        GameStartup.Configure(h.Runtime, new RunSettings(false, file));
        Prefs.SetInt(PrefKeys.VideoRestart, 1); // play at once
        h.Start(SceneIndices.Level);
        h.Seconds(1.9f);
        Assert.Null(LevelReport.VisibleDialog());
        h.Seconds(0.2f);
        Assert.Equal("TimesUpPanel", LevelReport.VisibleDialog());
        Assert.Equal(0, Prefs.GetInt(PrefKeys.Score, 0));
    }
}
