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
        for (int i = 0; i < 200; i++) store.SetInt("warm", i);
        double s = Measure.MedianSeconds(5, () =>
        {
            for (int i = 0; i < writes; i++) store.SetInt("BackScore", i + (int)Environment.TickCount64 % 7 * 100000);
        });
        Console.WriteLine($"store: {writes / s:F0} single writes/s ({s / writes * 1e6:F1} us each, median of 5 runs of {writes})");
        int reads = 0;
        long bytes = Measure.Allocated(() => { for (int i = 0; i < 100000; i++) reads += store.GetInt("BackScore"); });
        Console.WriteLine($"store: reads allocate {bytes / 100000.0:F1} bytes each");
        Directory.Delete(dir, true);
    }
}
