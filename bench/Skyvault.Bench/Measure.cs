using System.Diagnostics;

namespace Skyvault.Bench;

/// <summary>Timing and allocation helpers shared by the benchmarks.</summary>
public static class Measure
{
    /// <summary>Median of several timed runs of <paramref name="body"/>, in seconds.</summary>
    public static double MedianSeconds(int runs, Action body)
    {
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            body();
            times[i] = sw.Elapsed.TotalSeconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>Bytes this thread allocated while <paramref name="body"/> ran.</summary>
    public static long Allocated(Action body)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        body();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>False, with a line saying how to run it, when a window bench has no display to open its window on.</summary>
    public static bool HasDisplay(string bench)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        Console.Error.WriteLine($"{bench}: needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
        return false;
    }

    public static string TempDir(string label) =>
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), $"skyvault-bench-{label}-{Guid.NewGuid():N}")).FullName;
}
