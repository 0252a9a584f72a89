using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform;
using Xunit;

namespace Skyvault.Tests.Replays;

/// <summary>A ride kept as a best run replays to the same times, in a fresh game and after a reload in the same one; a changed level refuses it.</summary>
public class ReplayRideTests
{
    /// <summary>Over the test track's table top and on to the finish line.</summary>
    private const string CleanRun = "0 hold throttle\n700 release throttle\n760 hold throttle\n";

    /// <summary>Level 0 by its committed proof, over every checkpoint to the finish line (without the proof's closing quit).</summary>
    private static string LevelZeroRun() =>
        string.Join('\n', File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "replays", "00.txt")).Where(l => !l.EndsWith(" quit", StringComparison.Ordinal)));

    private static RideClock Clock() => GameObject.FindObjectOfType<RideClock>()!;

    private static (float? finish, string splits, int score) Times(Harness h) =>
        (Clock().FinishTime, string.Join(' ', Clock().Splits.Select(s => s.ToString("R"))), h.Runtime.Prefs.GetInt(PrefKeys.CompleteScore, 0));

    private static void PlayOut(Harness h, int maxFrames = 5000)
    {
        for (int i = 0; i < maxFrames && !h.Runtime.QuitRequested && ReplaySession.Playing is not null; i++) h.Frames(1);
    }

    [Fact]
    public void A_finished_ride_replays_to_the_same_times_from_its_best_run_file_in_a_new_game_at_another_frame_rate_and_after_a_reload()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            (float? finish, string splits, int score) ridden;
            string best;
            using (var h = new Harness(LevelZeroRun(), userDir: dir))
            {
                h.Start(SceneIndices.Level);
                h.Frames(4500);
                ridden = Times(h);
                Assert.NotNull(ridden.finish);
                Assert.Equal(GameObject.FindObjectsOfType<Checkpoint>().Count, ridden.splits.Split(' ').Length);
                best = BestRuns.PathFor(0, LevelIdentity.Of(LevelLibrary.Choose(0, null)));
                Assert.True(File.Exists(best));

                // "Watch replay": the same game loads the level again and the recorded input drives it.
                Assert.True(ReplaySession.Start(h.Runtime, RideFile.Load(best)!, quitAtEnd: true));
                h.Runtime.Scenes.ReloadActiveScene();
                PlayOut(h);
                Assert.Equal(ridden, Times(h));
            }
            // A window whose frames last otherwise: the replay's frames still last as the ride's did.
            using (var h = new Harness(userDir: dir, frameTime: 1f / 45f))
            {
                int scoreBefore = h.Runtime.Prefs.GetInt(PrefKeys.Score, 0);
                Assert.True(ReplayLaunch.Start(h.Runtime, best));
                h.Start(ReplayLaunch.Scene);
                PlayOut(h);
                Assert.True(h.Runtime.QuitRequested);
                Assert.Equal(ridden, Times(h));
                // The replay paid out in its scratch layer only.
                ReplaySession.Stop(h.Runtime);
                Assert.Equal(scoreBefore, h.Runtime.Prefs.GetInt(PrefKeys.Score, 0));
                Assert.Equal(1, h.Runtime.Prefs.GetInt(PrefKeys.UL, 0));
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void A_replay_of_a_level_file_that_changed_since_is_refused_and_the_game_goes_on()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string level = Path.Combine(dir, "track.txt");
        File.Copy(GameData.PathOf(LevelLibrary.TestTrack)!, level);
        try
        {
            string best;
            using (var h = new Harness(CleanRun, registerGame: false, userDir: dir))
            {
                GameStartup.Configure(h.Runtime, new RunSettings(false, level));
                h.Start(SceneIndices.Level);
                h.Frames(2400);
                best = Directory.GetFiles(Path.Combine(dir, BestRuns.Folder)).Single();
            }
            File.AppendAllText(level, "# moved a ramp\n");
            using (var h = new Harness(registerGame: false, userDir: dir))
            {
                GameStartup.Configure(h.Runtime, new RunSettings(false, level));
                Assert.False(ReplayLaunch.Start(h.Runtime, best));
                Assert.True(h.Logged("is refused: level 'Test track' has changed since it was ridden"));
                Assert.Null(h.Runtime.Playback);
                Assert.False(h.Runtime.Prefs.InScratch);
                // Nor does the changed level show that ride as its best.
                h.Start(SceneIndices.Level);
                h.Frames(2);
                Assert.Null(GameObject.Find("best ghost"));
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}

/// <summary>"Watch replay" on the failure dialog: the crash again from a fresh load, then the same dialog, and nothing paid twice.</summary>
public class WatchReplayTests
{
    /// <summary>
    /// Level 0 by its proof with a pause of 300 frames at frame 600 (Escape there and back, the throttle let go and
    /// pressed again around it): the replay rides it without the pause, to the same finish in 300 frames less, and
    /// comes back to the success dialog as it was.
    /// </summary>
    [Fact]
    public void A_replay_leaves_the_pauses_out_and_comes_back_to_the_dialog_as_it_was_on_its_default_button()
    {
        var proof = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "replays", "00.txt"))
            .Where(l => !l.StartsWith('#') && !l.EndsWith(" quit", StringComparison.Ordinal)).Select(l => l.Split(' ', 2)).ToList();
        var script = proof.Where(l => int.Parse(l[0]) < 600).Select(l => string.Join(' ', l))
            // Let go of the throttle while paused and pressed again as the ride resumes: what the pause changed carries on.
            .Append("600 tap escape").Append("850 release throttle").Append("900 tap escape").Append("901 hold throttle")
            .Concat(proof.Where(l => int.Parse(l[0]) >= 600).Select(l => $"{int.Parse(l[0]) + 300} {l[1]}"));
        using var h = new Harness(string.Join('\n', script) + "\n");
        h.Start(SceneIndices.Level);
        h.Frames(700);
        Assert.Equal("pausedPanel", LevelReport.VisibleDialog());
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        int finishFrame = FramesUntil(h, () => clock.FinishTime is not null, 5000);
        float finish = clock.FinishTime!.Value;
        FramesUntil(h, () => LevelReport.VisibleDialog() == "successPanel", 600);
        h.Frames(30);
        var result = GameObject.FindObjectOfType<RideTimer>()!.resultLabel!.Text;
        Assert.Contains("Best ", result);

        RideReplays.WatchReplay(success: true);
        h.Frames(1);
        clock = GameObject.FindObjectOfType<RideClock>()!;
        int replayStart = h.Runtime.Time.FrameCount;
        bool paused = false;
        int replayFinish = FramesUntil(h, () => { paused |= LevelReport.VisibleDialog() == "pausedPanel"; return clock.FinishTime is not null; }, 5000);
        Assert.False(paused);
        Assert.Equal(finish, clock.FinishTime);
        Assert.Equal(finishFrame - 300, replayFinish - replayStart);
        FramesUntil(h, () => ReplaySession.Playing is null, 600);

        Assert.Equal("successPanel", LevelReport.VisibleDialog());
        Assert.Equal(result, GameObject.FindObjectOfType<RideTimer>()!.resultLabel!.Text);
        var ui = h.Runtime.UI;
        h.Frames(1);
        Assert.Same(ui.ActiveFocusScope!.DefaultFocus, ui.Focused);
        Assert.Equal(0, h.Errors);
    }

    /// <summary>Steps until <paramref name="done"/> holds and returns the frame count then.</summary>
    private static int FramesUntil(Harness h, Func<bool> done, int limit)
    {
        for (int i = 0; i < limit && !done(); i++) h.Frames(1);
        Assert.True(done());
        return h.Runtime.Time.FrameCount;
    }

    [Fact]
    public void Watching_the_crash_again_ends_on_the_failure_dialog_with_the_store_as_the_ride_left_it()
    {
        using var h = new Harness("0 hold throttle\n0 hold left\n"); // a wheelie from GO that goes over
        h.Runtime.Prefs.SetInt(PrefKeys.Score, 500);
        h.Start(SceneIndices.Level);
        h.Frames(1300);
        Assert.Equal("failedPanel", LevelReport.VisibleDialog());
        int score = h.Runtime.Prefs.GetInt(PrefKeys.Score, 0);

        RideReplays.WatchReplay(success: false);
        h.Frames(60);
        Assert.NotNull(h.Runtime.Playback);
        Assert.True(GameObject.Find("replay marker")!.activeInHierarchy);
        Assert.False(GameObject.Find("key legend") is { activeInHierarchy: true }); // the player's keys do not ride a replay
        Assert.Null(LevelReport.VisibleDialog()); // riding again, from the start
        for (int i = 0; i < 2000 && ReplaySession.Playing is not null; i++) h.Frames(1);

        Assert.Null(h.Runtime.Playback);
        Assert.False(h.Runtime.Prefs.InScratch);
        Assert.Equal("failedPanel", LevelReport.VisibleDialog());
        Assert.Equal(score, h.Runtime.Prefs.GetInt(PrefKeys.Score, 0));
        Assert.True(Motorcycle_Controller.crash); // the replay crashed where the ride did
        Assert.Equal(0, h.Errors);
    }

    [Fact]
    public void A_replay_hides_the_riding_controls_and_escape_goes_back_to_the_dialog_whose_own_back_key_a_second_escape_is()
    {
        // An idle ride wrecked by hand: its replay does not crash, so it rides on past its countdown.
        using var ride = new Skyvault.Tests.Level.LevelPlayRide("1000 tap escape\n1040 tap escape\n", onTestTrack: false);
        var h = ride.H;
        var pause = GameDialogs_Bike591.instance!.PauseBtn!;
        Assert.True(ride.FramesUntil(() => pause.activeInHierarchy, 600));
        ride.Wreck();
        Assert.True(ride.FramesUntil(() => ride.Dialog == "failedPanel", 600));
        RideReplays.WatchReplay(success: false);
        h.Frames(1);
        pause = GameDialogs_Bike591.instance!.PauseBtn!; // the replayed scene's
        Assert.True(ride.FramesUntil(() => pause.activeInHierarchy, 600)); // past the replay's countdown
        h.Frames(5);
        Assert.NotNull(ReplaySession.Playing);
        Assert.True(GameObject.Find("replay marker")!.activeInHierarchy);
        // Unseen but still there: a press on them recorded in the ride must still work in the replay.
        Assert.True(pause.activeInHierarchy);
        var painter = new PaintRecorder();
        CanvasPainter.DrawAll(h.Runtime.UI, painter);
        var area = pause.GetComponent<UIRect>()!.ScreenRect;
        Assert.DoesNotContain(painter.Seen, r => r.x < area.xMax && area.x < r.xMax && r.y < area.yMax && area.y < r.yMax);
        var arrows = GameDialogs_Bike591.instance.mobileControls!.GetComponent<OnScreenArrows>()!;
        Assert.True(arrows.IsActiveAndEnabled && !arrows.drawn);

        h.Frames(1010 - h.Runtime.Time.FrameCount);
        Assert.Null(ReplaySession.Playing);
        Assert.Equal("failedPanel", ride.Dialog);
        h.Frames(1050 - h.Runtime.Time.FrameCount);
        // The failure dialog's own Escape leaves nothing: it shows the way to the menu, its "Main menu" button.
        Assert.Equal("failedPanel", ride.Dialog);
        Assert.Equal("Menu", h.Runtime.UI.Focused!.gameObject.name);
    }

    /// <summary>Keeps where anything visible was painted.</summary>
    private sealed class PaintRecorder : IUIPainter
    {
        public readonly List<RectF> Seen = new();
        public void FillRect(RectF rect, Color color, float cornerRadius) { if (color.a > 0f) Seen.Add(rect); }
        public void OutlineRect(RectF rect, float thickness, Color color, float cornerRadius) { if (color.a > 0f) Seen.Add(rect); }
        public void Sprite(Sprite sprite, RectF rect, Color color) { if (color.a > 0f) Seen.Add(rect); }
        public void Fill(Sprite? sprite, RectF rect, Color color, FillMethod method, float amount, bool clockwise) { if (color.a > 0f) Seen.Add(rect); }
        public ITextMetrics Metrics(bool bold) => ApproximateMetrics.Instance;
        public void Glyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold) { if (color.a > 0f) Seen.Add(new RectF(topLeft.X, topLeft.Y, size, size)); }
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }
}
