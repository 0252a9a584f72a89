using System.Diagnostics;
using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// Every level ridden headless by its committed proof, twice, one after another in one process: how
/// much faster than real time the second ride runs and what its frames allocate while riding (from a
/// second after the end of the countdown to the frame before the finish line or a crash). Goal: 0 bytes a frame.
/// Options: --level N (only that level).
/// </summary>
public static class ProofsBench
{
    private const float FrameTime = 1f / 60f;
    /// <summary>Frames of play before the allocation count starts.</summary>
    private const int Settle = 60;

    public static int Run(string[] args)
    {
        Log.ToConsole = false;
        int only = LevelProbe.Option(args, "--level", -1);
        var levels = only >= 0 ? new[] { only } : Enumerable.Range(0, LevelLibrary.Count).ToArray();
        Console.WriteLine("level   ride s   x real time   bytes a frame riding   frames counted");
        double worst = 0;
        var all = Stopwatch.StartNew();
        foreach (int level in levels)
        {
            Ride(level); // the first ride pays for what the process makes once (code, cached texts, pools)
            var (speed, bytes, counted, time) = Ride(level);
            worst = Math.Max(worst, bytes);
            Console.WriteLine(FormattableString.Invariant($"{level,5}   {time,6:F2}   {speed,11:F0}   {bytes,20:F1}   {counted,14}"));
        }
        Console.WriteLine(FormattableString.Invariant($"{levels.Length} proofs in {all.Elapsed.TotalSeconds:F1} s; the most any level allocated riding: {worst:F1} bytes a frame (goal 0)"));
        return 0;
    }

    /// <summary>After the frame: no finish line crossed and no crash in it (those frames open the ending, which may allocate).</summary>
    private static bool StillRiding(RideClock clock) => clock.FinishTime is null && !BodyTrigger.finish && !Motorcycle_Controller.crash;

    private static (double speed, double bytes, int counted, float time) Ride(int level)
    {
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "replays", $"{level:00}.txt"));
        var dir = Measure.TempDir("proofs");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions
            {
                Dirs = UserDirs.Resolve(dir), InMemoryStore = true, LogToFile = false,
                Display = new HeadlessDisplay(FrameTime), Script = InputScript.Parse(script, GameStartup.ScriptCommands()),
            });
            GameStartup.Configure(runtime, new GameStartup.Settings(false));
            GlobalScripts.CurrLevelIndex = level;
            runtime.Start(SceneIndices.Level.ToString(CultureInfo.InvariantCulture));
            RideClock? clock = null;
            int played = 0, counted = 0;
            long bytes = 0;
            var wall = Stopwatch.StartNew();
            while (!runtime.QuitRequested)
            {
                bool riding = clock is { Started: true, FinishTime: null } && !Motorcycle_Controller.crash;
                long before = GC.GetAllocatedBytesForCurrentThread();
                runtime.RunFrame(FrameTime);
                long after = GC.GetAllocatedBytesForCurrentThread();
                clock ??= GameObject.FindObjectOfType<RideClock>();
                if (riding && ++played > Settle && StillRiding(clock!)) { bytes += after - before; counted++; }
            }
            double speed = runtime.Time.Time / wall.Elapsed.TotalSeconds;
            return (speed, counted > 0 ? (double)bytes / counted : double.NaN, counted, clock?.FinishTime ?? float.NaN);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
