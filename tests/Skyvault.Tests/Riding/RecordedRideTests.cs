/*
 * Checks that a ride depends on its input script alone, by comparing whole run reports as text.
 * Ride runs the level in process on a given display, with an optional script and recorder, and
 * returns the report; the tests then feed the recorder's text back through InputScript.Parse on a
 * headless display. Two fake displays supply uneven frame lengths, and one of them also plays a
 * person's input. One test does the same round trip through the real executable. A first run is
 * cut off by its frame count, while a replay runs until its recording quits.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

/// <summary>A ride recorded with the recorder replays, from its script alone, to the same report.</summary>
public class RecordedRideTests
{
    /// <summary>
    /// A player at a window of another size with an uneven frame clock: keys, the gamepad's stick and
    /// a button, the mouse held on an on-screen arrow, and the tilt.
    /// </summary>
    private sealed class PlayerAtWindow : IDisplay
    {
        /// <summary>
        /// Only PollInput advances this; NextFrameSeconds just reads it, so asking for a frame's
        /// length doesn't move the player's input on.
        /// </summary>
        private int frame;
        public bool Windowed => true;
        public Vector2 Size => new(1600, 900);
        public bool CloseRequested => false;
        public float NextFrameSeconds() => (frame % 3) switch { 0 => 0.0151f, 1 => 0.0187f, _ => 1f / 60f };

        public void PollInput(InputState s)
        {
            int f = frame++;
            if (f is >= 20 and < 420) s.SetKey(Key.Up, true);
            if (f is >= 100 and < 130) s.GamepadStick = new Vector2(-0.8f, 0f);
            if (f is >= 150 and < 158) s.SetGamepadButton(Motorcycle_Controller.BrakeButton, true);
            // At f = 200 the pointer is at (312.5, 775), the arrow's (250, 620) scaled from
            // 1280x720 to 1600x900. It then drifts 0.1 a frame to y = 778.9 at f = 239, so the
            // touch really moves while staying on the arrow.
            if (f is >= 200 and < 240)
            {
                // The right on-screen arrow, pressed with the mouse (which is also finger 0).
                var at = new Vector2(250f * 1600f / 1280f, 620f * 900f / 720f + (f - 200) * 0.1f);
                s.MousePosition = at;
                s.SetMouseButton(0, true);
                s.AddTouch(new Touch { fingerId = 0, position = at, phase = f == 200 ? TouchPhase.Began : TouchPhase.Moved });
            }
            if (f == 240) s.AddTouch(new Touch { fingerId = 0, position = s.MousePosition, phase = TouchPhase.Ended });
            // Written on every poll, so the tilt drops back to 0 by itself at f = 330.
            s.Acceleration = new Vector3(f is >= 300 and < 330 ? 0.31f : 0f, 0f, 0f);
            // Set on a single poll while Up is still held: a one-frame tap.
            if (f == 410) s.SetKey(Key.Right, true);
        }

        public void Render(Runtime runtime) { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }

    /// <summary>A window's clock and nothing else: frames of uneven length, as a busy desktop gives them.</summary>
    private sealed class WindowClock : IDisplay
    {
        /// <summary>
        /// Advanced by NextFrameSeconds itself, since PollInput does nothing here, so the length
        /// must be asked for just once a frame. Four frames take 0.0778 s together.
        /// </summary>
        private int frame;
        public bool Windowed => true;
        public Vector2 Size => new(1280, 720);
        public bool CloseRequested => false;
        public float NextFrameSeconds() => (frame++ % 4) switch { 0 => 0.0139f, 1 => 0.0211f, 2 => 0.0333f, _ => 0.0095f };
        public void PollInput(InputState s) { }
        public void Render(Runtime runtime) { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }

    /// <summary>
    /// With frames null the loop ends only when the run asks to quit, so the script must then
    /// contain a quit. lastFrame counts from zero: 480 frames give 479.
    /// </summary>
    private static string Ride(IDisplay display, InputScript? script, int? frames, InputRecorder? recorder, out int lastFrame)
    {
        // A new directory for each ride keeps preferences saved by one run from changing the next.
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-rec-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        try
        {
            // Declared inside the try, so the runtime is disposed before the finally block deletes
            // its directory, and the report is built while it is still alive.
            using var rt = new Runtime(new RuntimeOptions { Dirs = UserDirs.Resolve(dir), Display = display, Script = script });
            GameStartup.Configure(rt, new RunSettings(false, TestTrack.Path));
            // Attached before Start, so the recording covers the ride from its first frame.
            recorder?.Attach(rt);
            rt.Start(SceneIndices.Level);
            while (!rt.QuitRequested && (frames is not int max || rt.Time.FrameCount < max)) rt.RunFrame(display.NextFrameSeconds());
            lastFrame = rt.Time.FrameCount - 1;
            return RunReport.Build(rt);
        }
        finally
        {
            // A file still in use must not fail the test or hide an earlier exception, so a
            // leftover directory is accepted.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Theory]
    [InlineData(36_000)]
    [InlineData(16)] // a ride that outgrows the room its recording was made with
    public void A_ride_played_at_a_window_replays_headless_from_its_recording_to_the_same_report(int roomFrames)
    {
        var recorder = new InputRecorder(roomFrames);
        string played = Ride(new PlayerAtWindow(), null, 480, recorder, out int last);
        string recording = recorder.Text(last, "test ride");

        Assert.Contains("hold left", recording);            // the stick, as the key it stands for
        Assert.Contains("hold pad1", recording);
        Assert.Contains("touch 0 ", recording);
        Assert.Contains("click ", recording);
        Assert.Contains("tilt 0.31", recording);
        Assert.Contains("frametime ", recording);
        // The last of frames 0 to 479. The replay gets no frame limit, so this line is what stops
        // it, at the same length as the played ride.
        Assert.EndsWith("479 quit\n", recording);

        var replay = InputScript.Parse(recording, GameCommands.ForScripts());
        string replayed = Ride(new HeadlessDisplay(), replay, null, null, out _);
        Assert.Equal(played, replayed);
    }

    [Fact]
    public void A_scripted_ride_records_its_taps_and_game_commands_and_replays_to_the_same_report()
    {
        const string script = """
            0 hold throttle
            300 hold left
            345 release left
            357 tap right
            430 tap space
            449 crash
            """;
        var recorder = new InputRecorder();
        // The recorder wraps the game commands to note each one as it runs, which is how "449
        // crash" gets into the recording. The replay parses with the plain commands.
        var original = InputScript.Parse(script, recorder.Wrap(GameCommands.ForScripts()));
        // 450 frames make 449 the last one, so the crash falls on the final frame.
        string played = Ride(new HeadlessDisplay(), original, 450, recorder, out int last);
        string recording = recorder.Text(last, "scripted");

        Assert.Contains("357 tap right\n", recording);
        Assert.Contains("449 crash\n", recording);
        Assert.DoesNotContain("frametime", recording);
        Assert.DoesNotContain("tilt", recording); // the lean stand-in tilts again from the replayed keys
        string replayed = Ride(new HeadlessDisplay(), InputScript.Parse(recording, GameCommands.ForScripts()), null, null, out _);
        Assert.Equal(played, replayed);
    }

    [Fact]
    public void The_game_records_a_ride_with_record_and_replays_it_to_the_same_report()
    {
        var dir = Directory.CreateTempSubdirectory("skyvault-record-").FullName;
        try
        {
            string script = Path.Combine(dir, "ride.txt"), recording = Path.Combine(dir, "recorded.txt");
            File.WriteAllText(script, "0 hold throttle\n200 hold left\n230 release left\n260 tap right\n300 crash\n");
            string[] level = { "--headless", "--scene", "3", "--level-file", TestTrack.Path, "--report" };
            // Separate user directories keep the first run's saved data out of the second. The
            // crash at 300 leaves 60 frames of tumbling to reproduce, and the replay has no
            // --frames because the recording ends it.
            var played = GameProcess.Run([.. level, "--user-dir", Path.Combine(dir, "a"), "--input", script, "--frames", "360", "--record", recording]);
            Assert.True(played.ExitCode == 0, played.ToString());
            Assert.StartsWith("# A recorded ride (headless).", File.ReadAllText(recording));
            var replayed = GameProcess.Run([.. level, "--user-dir", Path.Combine(dir, "b"), "--input", recording]);
            Assert.True(replayed.ExitCode == 0, replayed.ToString());
            // Raw text is compared, so a number that differs in its last printed digit fails too.
            Assert.Equal(played.Report!.Value.GetRawText(), replayed.Report!.Value.GetRawText());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Theory]
    [InlineData("")]                                                                    // frames of the fixed frame time
    [InlineData("0 frametime 0.0151\n90 frametime 0.0187\n200 frametime 0.0333\n260 frametime 0.0162")] // a window's recording
    public void A_script_rides_the_same_ride_at_a_windows_uneven_clock_as_headless(string frameTimes)
    {
        // The frametime lines follow "380 tap right" though they start at frame 0, so the parser
        // has to accept lines out of frame order.
        string script = $"0 hold throttle\n300 hold left\n345 release left\n380 tap right\n{frameTimes}";
        string atWindow = Ride(new WindowClock(), InputScript.Parse(script, GameCommands.ForScripts()), 480, null, out _);
        string headless = Ride(new HeadlessDisplay(), InputScript.Parse(script, GameCommands.ForScripts()), 480, null, out _);
        // The window's clock swings between 0.0095 and 0.0333 s, so the reports match only if a
        // scripted run ignores the display's frame lengths.
        Assert.Equal(headless, atWindow);
        // Makes sure the compared reports include the ride's time, where a difference in frame
        // lengths would show.
        Assert.Contains("\"rideTime\"", headless);
    }
}
