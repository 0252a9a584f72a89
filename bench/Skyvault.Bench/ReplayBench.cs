using System.Diagnostics;
using System.Globalization;
using System.Text;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// The cost of keeping rides: what recording takes of a frame and allocates (the input recorder's
/// look at each frame and the ghost's pose samples), and the size of a best-run file of a 120-second
/// ride at a window's uneven frame times (every frame's time kept). Headless.
/// </summary>
public static class ReplayBench
{
    private static readonly float[] WindowFrames = { 0.0151f, 0.0187f, 1f / 60f, 0.0172f };

    public static void Run()
    {
        Log.ToConsole = false;
        RecordingCost();
        FileSize();
    }

    /// <summary>A game with no scene, with and without the recorder attached: the difference is the recorder's look at a frame.</summary>
    private static void RecordingCost()
    {
        // Ten minutes at 60 fps: the recorder's room for frame times, so no list grows.
        const int frames = 30_000;
        var diffs = new List<double>();
        long bytes = 0, bareBytes = 0;
        for (int round = 0; round < 7; round++)
        {
            double bare = FrameNanos(false, frames, out bareBytes), watched = FrameNanos(true, frames, out bytes);
            diffs.Add(watched - bare);
        }
        bytes -= bareBytes; // what the frame loop allocates without the recorder is not the recorder's
        diffs.Sort();
        double observe = Math.Max(0, diffs[diffs.Count / 2]);

        // The pose samples, on the level scene's real bodies.
        using var ride = new HeadlessRide(new HeadlessRide.Options());
        for (int i = 0; i < 120; i++) ride.Runtime.RunFrame(1f / 60f);
        var recorder = GameObject.FindObjectOfType<RideRecorder>()!;
        const int samples = 9000; // inside the recorder's ten minutes: no growth
        for (int i = 0; i < 100; i++) recorder.Sample(i * GhostTrack.StepsPerSample, false);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 100; i < samples; i++) recorder.Sample(i * GhostTrack.StepsPerSample, false);
        double sampleNanos = sw.Elapsed.TotalMilliseconds * 1e6 / (samples - 100);
        long sampleBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // A frame at 60 fps runs 50/60 physics steps, and one step in three takes a sample.
        double perFrame = observe + sampleNanos * (50.0 / 60.0) / GhostTrack.StepsPerSample;
        double rideFrame = LevelFrameNanos();
        Console.WriteLine(FormattableString.Invariant(
            $"replay recording: {observe:F0} ns a frame for the input recorder ({(double)bytes / frames:F2} bytes/frame), {sampleNanos:F0} ns a pose sample ({(double)sampleBytes / (samples - 100):F2} bytes/sample): {perFrame:F0} ns a frame, {perFrame / 16.667e6 * 100:F4} % of a 60 fps frame, {perFrame / rideFrame * 100:F3} % of a headless level frame ({rideFrame / 1e3:F0} us)"));
    }

    private static double FrameNanos(bool record, int frames, out long bytes)
    {
        using var dir = new TempFolder("replay-frame");
        using var runtime = new Runtime(new RuntimeOptions { Dirs = UserDirs.Resolve(dir.Path), InMemoryStore = true, LogToFile = false, Display = new Uneven() });
        var recorder = new InputRecorder();
        if (record) recorder.Attach(runtime);
        var display = runtime.Display;
        for (int i = 0; i < 1000; i++) runtime.RunFrame(display.NextFrameSeconds());
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            runtime.RunFrame(display.NextFrameSeconds());
        }
        double nanos = sw.Elapsed.TotalMilliseconds * 1e6 / frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return nanos;
    }

    private static double LevelFrameNanos()
    {
        using var ride = new HeadlessRide(new HeadlessRide.Options { Script = "0 hold throttle\n" });
        var runtime = ride.Runtime;
        for (int i = 0; i < 300; i++) runtime.RunFrame(1f / 60f);
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 600; i++) runtime.RunFrame(1f / 60f);
        return sw.Elapsed.TotalMilliseconds * 1e6 / 600;
    }

    /// <summary>
    /// 120 seconds on a long straight road at a window's frame times, with a lean or throttle change
    /// every half second: the ride file as the finish would keep it.
    /// </summary>
    private static void FileSize()
    {
        using var dir = new TempFolder("replay-size");
        string level = Path.Combine(dir.Path, "long-road.txt");
        var text = new StringBuilder("name Long road\nstart 0 0\n");
        for (int i = 0; i < 25; i++) text.Append(CultureInfo.InvariantCulture, $"block {100 + i * 200} -0.5 200 1 0 Ground\n");
        for (int i = 1; i < 10; i++) text.Append(CultureInfo.InvariantCulture, $"checkpoint {i * 500} 0\n");
        text.Append("finish 5000 0\n");
        File.WriteAllText(level, text.ToString());
        var script = new StringBuilder("0 hold throttle\n");
        for (int f = 300; f < 7500; f += 30) script.Append(CultureInfo.InvariantCulture, $"{f} {((f / 30) % 2 == 0 ? "tap brake" : "tap throttle")}\n");

        using var run = new HeadlessRide(new HeadlessRide.Options { LevelFile = level, Script = script.ToString(), Display = new Uneven(), UserDir = dir.Path });
        var runtime = run.Runtime;
        run.Step();
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        // A crash stops the clock (the failure dialog stands the game still): the frame limit ends the ride then.
        while (clock.Seconds < 120f && run.Frame < 9000) run.Step();
        var ride = GameObject.FindObjectOfType<RideRecorder>()!.Snapshot(RideRecorder.SecondsAfterFinish);
        byte[] file = RideFile.Encode(ride);
        Console.WriteLine(FormattableString.Invariant(
            $"replay file: a {clock.Seconds:F0} s ride ({runtime.Time.FrameCount} frames at uneven frame times, {ride.Ghost.Count} pose samples, {ride.Script.Length} characters of script, crashed {clock.Crashed}) is {file.Length} bytes ({file.Length / 1024.0:F1} KiB) as a best-run file (limit 64 KiB)"));
    }

    /// <summary>
    /// The ghost's share of a frame in a window (run under xvfb-run): a best run of the level (its proof)
    /// is ridden headless first, then the level is ridden in a window with the frame cap lifted while the ghosts
    /// are shown and hidden in turns of 30 frames; the two mean frame times give the share.
    /// Options: --level N (0), --frames N (2400).
    /// </summary>
    public static int Ghost(string[] args)
    {
        if (!Measure.HasDisplay("replay-ghost")) return 1;
        Log.ToConsole = false;
        int level = LevelProbe.Option(args, "--level", 0), frames = LevelProbe.Option(args, "--frames", 2400);
        using var dir = new TempFolder("replay-ghost");
        // The level's proof ride, kept in the window's user folder, so the player's best rides beside the house ghost.
        using (var headless = new HeadlessRide(new HeadlessRide.Options
        {
            Level = level, Script = GameData.ReadText($"replays/{level:00}.txt") ?? "0 hold throttle\n", UserDir = dir.Path,
        }))
        {
            for (int i = 0; i < 20000 && GameObject.FindObjectOfType<RideClock>()?.FinishTime is null; i++) headless.Runtime.RunFrame(1f / 60f);
        }
        var dirs = UserDirs.Resolve(dir.Path);
        var display = WindowDisplay.Open(new WindowSettings { FrameCap = 0 }, dirs);
        using var runtime = new Runtime(new RuntimeOptions
        {
            Dirs = dirs, InMemoryStore = true, LogToFile = false, Display = display,
            Script = InputScript.Parse("20 hold throttle\n", GameCommands.ForScripts()),
        });
        GameStartup.Configure(runtime, new RunSettings(false));
        GlobalScripts.CurrLevelIndex = level;
        runtime.Start(SceneIndices.Level);
        for (int i = 0; i < 120; i++) runtime.RunFrame(display.NextFrameSeconds());
        var ghosts = new[] { GameObject.Find("best ghost"), GameObject.Find("house ghost") }.Where(g => g is not null).Select(g => g!).ToArray();
        if (ghosts.Length == 0) { Console.Error.WriteLine("replay-ghost: the level shows no ghost (did the headless ride finish?)"); return 1; }
        double[] sum = new double[2];
        int[] count = new int[2];
        long last = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            bool on = (i / 30) % 2 == 0;
            if (i % 30 == 0) foreach (var g in ghosts) g.SetActive(on);
            runtime.RunFrame(display.NextFrameSeconds());
            long now = Stopwatch.GetTimestamp();
            if (i % 30 != 0) { sum[on ? 1 : 0] += (now - last) * 1000.0 / Stopwatch.Frequency; count[on ? 1 : 0]++; } // the switching frame is neither's
            last = now;
        }
        double off = sum[0] / count[0], with = sum[1] / count[1];
        Console.WriteLine(FormattableString.Invariant(
            $"replay ghost: level {level} in a window, {ghosts.Length} ghost(s): {with:F3} ms a frame shown, {off:F3} ms hidden: the ghosts cost {(with - off) / with * 100:F2} % of a frame ({display.Renderer})"));
        return 0;
    }

    /// <summary>Frame times as a window gives them, never two alike in a row.</summary>
    private sealed class Uneven : IDisplay
    {
        private int frame;
        public bool Windowed => false;
        public System.Numerics.Vector2 Size => new(1280, 720);
        public bool CloseRequested => false;
        public float NextFrameSeconds() => WindowFrames[frame++ % WindowFrames.Length];
        public void PollInput(InputState input) { }
        public void Render(Runtime runtime) { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }
}
