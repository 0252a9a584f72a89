/*
 * Measures the showcase scene's frame rate and allocations over several runs. Run first checks for
 * a display, then has Measure open a new window and runtime for each run, and keeps one pair of
 * figures per run. Once the last run succeeds, it prints the median rate and the worst allocation.
 */
using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// Frames per second of the showcase in a 1280x720 window with the frame cap lifted, and bytes
/// allocated per frame once it runs steadily. Needs a display: run it under xvfb-run.
/// Options: --runs N (default 5), --frames N measured per run (default 600).
/// </summary>
public static class ShowcaseBench
{
    /// <summary>
    /// Run before the clock and the allocation counter are read, and in addition to --frames, so
    /// start-up work stays out of the averages.
    /// </summary>
    private const int WarmUpFrames = 300;

    public static int Run(string[] args)
    {
        // Written in full because this class's own Measure method hides the Measure class.
        if (!Skyvault.Bench.Measure.HasDisplay("showcase")) return 1;
        int runs = Option(args, "--runs", 5), frames = Option(args, "--frames", 600);
        Log.ToConsole = false;
        var fps = new List<double>();
        var bytes = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            double f, b;
            try { (f, b) = Measure(frames); }
            catch (WindowUnavailableException e)
            {
                Console.Error.WriteLine($"showcase: {e.Message}");
                return 1;
            }
            fps.Add(f);
            bytes.Add(b);
            Console.WriteLine($"run {r + 1}: {f:0} frames/s, {b:0.##} bytes allocated per frame");
        }
        // Sorted for the median: 5 runs take index 2, the middle; 4 runs also take index 2, the
        // upper middle.
        fps.Sort();
        Console.WriteLine($"showcase: median {fps[fps.Count / 2]:0} frames/s over {runs} runs of {frames} frames (goal >= 240); at most {bytes.Max():0.##} bytes allocated per frame (goal 0)");
        return 0;
    }

    private static (double fps, double bytesPerFrame) Measure(int frames)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-bench-" + Guid.NewGuid().ToString("N"));
        var dirs = UserDirs.Resolve(dir);
        var display = WindowDisplay.Open(new WindowSettings { FrameCap = 0 }, dirs);
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Dirs = dirs, Display = display, InMemoryStore = true, LogToFile = false });
            GameStartup.Configure(runtime, new RunSettings(false));
            runtime.Start(ShowcaseScene.Name);
            for (int i = 0; i < WarmUpFrames; i++) runtime.RunFrame(display.NextFrameSeconds());
            // Counts this thread's allocations only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) runtime.RunFrame(display.NextFrameSeconds());
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            return (frames / watch.Elapsed.TotalSeconds, (double)allocated / frames);
        }
        finally
        {
            // The runtime is already disposed here, and an IOException on deletion doesn't cost
            // the run its result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A missing, unreadable or non-positive value gives the fallback: "--runs 0" means 5, so the
    /// lists are never empty.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }
}
