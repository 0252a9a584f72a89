/*
 * Plays the level through LevelPlayRide with scripted keys and checks where the bike stands, what
 * the preferences hold and which dialog shows. Script lines are numbered by frame from 0, so a tap
 * at frame 10 takes effect in the eleventh frame run, and the frame counts in the tests are chosen
 * to stop just before or after such a tap. The stored checkpoint name and the "videoRestart"
 * number carry a restart from one ride to the next. Checkpoint.lastPoint and the crash flag are
 * static and are read directly.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>Checkpoints along the test track, the level set-up that restarts at them, and the keys that ask for it.</summary>
public class CheckpointTests
{
    private const float CheckpointA = 125f, CheckpointB = 245f;
    /// <summary>
    /// Marks the row where the checkpoint key holds a float instead of a string. The test passes
    /// null to the ride for it and then writes the float itself.
    /// </summary>
    private const string Cleared = "(cleared by a float)";

    /// <summary>
    /// Finds the object anew on each call, so a test that restarts the level does not go on reading
    /// an object it fetched before. A missing name fails the test with a null reference.
    /// </summary>
    private static Checkpoint Gate(string name) => GameObject.Find(name)!.GetComponent<Checkpoint>()!;
    private static AudioSource Chime(string name) => GameObject.Find(name)!.GetComponent<AudioSource>()!;

    [Theory]
    // "videoRestart", the stored "CheckPoint", where the bike starts, countdown running, fail counter
    [InlineData(0, null, 0f, true, 1)]                  // a normal start
    [InlineData(1, Cleared, 0f, false, 1)]              // a restart with no checkpoint: the start, at once
    [InlineData(1, "Checkpoint 1", CheckpointA, false, 0)]
    [InlineData(1, "Nowhere", 0f, false, 1)]            // a name no object carries: the start, not a lost ride
    public void The_set_up_starts_at_the_level_start_or_the_stored_checkpoint(int videoRestart, string? stored, float x, bool countdown, int failCount)
    {
        using var ride = new LevelPlayRide(videoRestart: videoRestart, checkPoint: stored == Cleared ? null : stored);
        // Written after the ride is made but before its first frame, so the set-up meets a number
        // under a key it otherwise reads as a name.
        if (stored == Cleared) Prefs.SetFloat(PrefKeys.CheckPoint, 0f);
        ride.Frames(3);
        // The 1.5 m either way leaves room for the bike to settle on its wheels during the three
        // frames.
        Assert.InRange(ride.BikeX, x - 1.5f, x + 1.5f);
        Assert.Equal(countdown, LevelReport.StartCount() is not null);
        Assert.Equal(!countdown, ride.Dialogs.PauseBtn!.activeSelf); // play has begun: the controls show
        Assert.Equal(failCount, ride.Manager.failCount);
        // Compares both ways: the unknown name must be logged, and no other row may log it. The
        // error count below shows that it is not logged as an error.
        Assert.Equal(stored == "Nowhere", ride.H.Logged("no checkpoint named 'Nowhere'"));
        Assert.Equal(0, ride.H.Errors);
    }

    [Fact]
    public void Checkpoints_passed_A_then_B_then_A_again_keep_B_and_chime_once_each()
    {
        using var ride = new LevelPlayRide("0 hold throttle");
        ride.ToGo();
        // Placed 3 m short with the throttle held, so the bike rides into the gate's trigger as in
        // play rather than appearing inside it.
        ride.PlaceAt(CheckpointA - 3f);
        Assert.True(ride.FramesUntil(() => Checkpoint.lastPoint == Gate("Checkpoint 1").transform, 120));
        Assert.True(Chime("Checkpoint 1").IsPlaying);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Gate("Checkpoint 1").objectToChangeColor!.Material.Color);

        ride.PlaceAt(CheckpointB - 3f);
        Assert.True(ride.FramesUntil(() => Checkpoint.lastPoint == Gate("Checkpoint 2").transform, 120));
        ride.PlaceAt(CheckpointA - 3f);
        ride.Seconds(1.5f);
        // Proves the bike really went through the first gate again. Without this, the next check
        // would also hold for a bike that never reached it.
        Assert.True(ride.BikeX > CheckpointA + 2f);
        Assert.Same(Gate("Checkpoint 2").transform, Checkpoint.lastPoint);
        Assert.Equal("Checkpoint 2", Prefs.GetString(PrefKeys.CheckPoint, ""));
        // The first gate's collider is off once passed, so riding through it again leaves the
        // second as the last point.
        Assert.False(Gate("Checkpoint 1").GetComponent<BoxCollider>()!.Enabled);
        Assert.False(Motorcycle_Controller.crash); // the body trigger passes checkpoints
    }

    [Fact]
    public void Restarting_twice_from_the_same_checkpoint_places_the_bike_there_silently()
    {
        using var ride = new LevelPlayRide("10 tap backspace", videoRestart: 1, checkPoint: "Checkpoint 1");
        for (int restart = 0; restart < 2; restart++)
        {
            // 3 frames and then 8 make 11, the last of them being frame 10 with the backspace tap.
            // The second pass thus checks the ride after the restart.
            ride.Frames(restart == 0 ? 3 : 8);
            Assert.InRange(ride.BikeX, CheckpointA - 1.5f, CheckpointA + 1.5f);
            Assert.Same(Gate("Checkpoint 1").transform, Checkpoint.lastPoint);
            // The bike is put at the gate without riding into it, so the gate counts as the last
            // point but must not chime.
            Assert.False(Chime("Checkpoint 1").IsPlaying);
            Assert.Equal("Checkpoint 1", Prefs.GetString(PrefKeys.CheckPoint, ""));
            Assert.Null(LevelReport.StartCount());
            Assert.Equal(0, ride.Manager.failCount);
        }
    }

    [Fact]
    public void Pausing_drops_the_checkpoint_so_the_checkpoint_key_then_restarts_from_the_start()
    {
        using var ride = new LevelPlayRide("""
            0 hold throttle
            60 tap p
            70 tap escape
            80 tap backspace
            """, videoRestart: 1, checkPoint: "");
        ride.Frames(1);
        ride.PlaceAt(CheckpointA - 3f);
        // With the first frame this makes 60, numbers 0 to 59. The checkpoint is therefore read
        // just before the pause at frame 60, and the next single frame brings the pause itself.
        ride.Frames(59);
        Assert.Equal("Checkpoint 1", Prefs.GetString(PrefKeys.CheckPoint, ""));
        ride.Frames(1);
        Assert.Equal("pausedPanel", ride.Dialog);
        Assert.Equal(0f, ride.H.Runtime.Time.TimeScale);
        Assert.Equal("", Prefs.GetString(PrefKeys.CheckPoint, ""));
        // The default of -1 tells a stored 0 from a key that is absent.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.VideoRestart, -1));
        ride.Frames(10);
        Assert.Null(ride.Dialog); // Escape is the pause dialog's way back, not a second pause
        Assert.Equal(1f, ride.H.Runtime.Time.TimeScale);
        // Runs frames 71 to 82, two past the backspace at frame 80. The throttle is still held, so
        // the range below allows more room ahead of the start than behind it.
        ride.Frames(12);
        Assert.InRange(ride.BikeX, -1.5f, 3f);
        Assert.Null(LevelReport.StartCount());
    }

    [Fact]
    public void R_rides_again_from_the_start_with_the_countdown_whatever_was_stored()
    {
        using var ride = new LevelPlayRide("20 tap r", videoRestart: 1, checkPoint: "Checkpoint 1");
        ride.Frames(26);
        Assert.InRange(ride.BikeX, -1.5f, 1.5f);
        Assert.NotNull(LevelReport.StartCount());
        Assert.Equal("", Prefs.GetString(PrefKeys.CheckPoint, ""));
        // A ride from the start counts as 1, where one from a checkpoint has 0, so this also shows
        // that the stored checkpoint was not used.
        Assert.Equal(1, ride.Manager.failCount);
    }

    [Theory]
    [InlineData("p", "p")]
    [InlineData("escape", "escape")]   // Escape resumes as the pause dialog's way back
    [InlineData("pad7", "pad7")]       // the gamepad's Start
    [InlineData("pad7", "pad1")]       // and B, the dialog's way back
    public void Pause_and_resume_from_the_keyboard_or_the_gamepad(string pause, string resume)
    {
        using var ride = new LevelPlayRide($"10 tap {pause}\n20 tap {resume}", videoRestart: 1, checkPoint: "");
        // Frames 0 to 10 include the pause tap, and the ten after them end with the resume tap at
        // frame 20.
        ride.Frames(11);
        Assert.Equal("pausedPanel", ride.Dialog);
        Assert.Equal(0f, ride.H.Runtime.Time.TimeScale);
        Assert.False(ride.Dialogs.PauseBtn!.activeSelf);
        ride.Frames(10);
        Assert.Null(ride.Dialog);
        Assert.Equal(1f, ride.H.Runtime.Time.TimeScale);
        Assert.True(ride.Dialogs.PauseBtn!.activeSelf);
        Assert.True(GameObject.FindWithTag(Tags.Body)!.GetComponent<AudioSource>()!.IsPlaying); // the engine is heard again
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_level_forgets_the_checkpoint()
    {
        // The test names the folder itself, so the first harness leaves it in place and the second
        // starts from the preferences the first one saved. The finally block deletes it after both
        // are disposed.
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-quit-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var h = new Harness(userDir: dir))
            {
                h.Start(SceneIndices.Level);
                h.Frames(3);
                Prefs.SetString(PrefKeys.CheckPoint, "Checkpoint 2");
                Prefs.SetInt(PrefKeys.VideoRestart, 1);
            } // the game quits
            using var next = new Harness(userDir: dir);
            Assert.Equal("", Prefs.GetString(PrefKeys.CheckPoint, ""));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.VideoRestart, -1));
        }
        finally { Directory.Delete(dir, true); }
    }
}
