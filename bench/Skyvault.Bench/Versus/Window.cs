namespace Skyvault.Bench;

/// <summary>Frames per second, processor time a frame and resident memory over one stretch of a running program.</summary>
public sealed record Window(double Fps, double CpuMs, double ResidentMb)
{
    /// <summary>
    /// Measures <paramref name="seconds"/> of <paramref name="pid"/> from now: the frame rate from the periods the
    /// renderer's counter writes meanwhile, processor time from the kernel, memory at the end.
    /// </summary>
    public static Window Measure(int pid, RendererHud hud, double seconds)
    {
        int before = hud.Samples().Count;
        double cpu = ProcFigures.CpuSeconds(pid);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        double used = ProcFigures.CpuSeconds(pid) - cpu;
        double elapsed = wall.Elapsed.TotalSeconds;
        double rss = ProcFigures.ResidentMb(pid);
        var periods = hud.Samples().Skip(before).ToList();
        double fps = periods.Count > 0 ? periods.Average() : double.NaN;
        return new Window(fps, used / elapsed / fps * 1000.0, rss);
    }
}
