/*
 * Two checks of the persistent store, each working in temporary folders that it deletes
 * afterwards. StoreBench times single writes and measures what reads allocate, and only prints.
 * StoreKillBench repeats kill trials, adds up their acknowledged and lost writes, and returns 1 if
 * anything was lost, so a script can fail on it.
 */
using Skyvault.Engine;

namespace Skyvault.Bench;

/// <summary>Single committed writes per second to the persistent store.</summary>
public static class StoreBench
{
    public static void Run()
    {
        Log.ToConsole = false;
        var dir = Measure.TempDir("store");
        using var store = new PrefsStore(Path.Combine(dir, "prefs.db"));
        const int writes = 5000;
        // Untimed writes first, so that first-use costs do not fall into the timed runs.
        for (int i = 0; i < 200; i++) store.SetInt("warm", i);
        double s = Measure.MedianSeconds(5, () =>
        {
            for (int i = 0; i < writes; i++) store.SetInt("BackScore", i + (int)Environment.TickCount64 % 7 * 100000);
        });
        // With a median of 0.5 s for the 5000 writes this prints 10000 writes/s and 100.0 us each.
        Console.WriteLine($"store: {writes / s:F0} single writes/s ({s / writes * 1e6:F1} us each, median of 5 runs of {writes})");
        int reads = 0;
        long bytes = Measure.Allocated(() => { for (int i = 0; i < 100000; i++) reads += store.GetInt("BackScore"); });
        Console.WriteLine($"store: reads allocate {bytes / 100000.0:F1} bytes each");
        Directory.Delete(dir, true);
    }
}

/// <summary>Kills a store writer (SIGKILL) at random moments and counts acknowledged writes found afterwards.</summary>
public static class StoreKillBench
{
    public static int Run(string[] args)
    {
        Log.ToConsole = false;
        int trials = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 40;
        long acknowledged = 0, lost = 0;
        for (int seed = 1; seed <= trials; seed++)
        {
            var dir = Measure.TempDir("store-kill");
            // The trial number doubles as the seed, so the trial number printed on a loss is also
            // the seed to run again.
            var trial = Skyvault.StoreKill.KillTrial.Run(Path.Combine(dir, "prefs.db"), seed);
            acknowledged += trial.Acknowledged;
            lost += trial.Lost;
            if (trial.Lost > 0) Console.WriteLine($"store-kill: trial {seed} lost {trial.Lost} (first {trial.FirstLoss})");
            Directory.Delete(dir, true);
        }
        Console.WriteLine($"store-kill: {trials} kill -9 trials, {acknowledged} acknowledged writes, {lost} keys lost a write");
        return lost == 0 ? 0 : 1;
    }
}
