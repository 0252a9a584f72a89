/*
 * Builds one scene in a headless-store runtime, runs it unmeasured first, then times batches of
 * frames and counts their allocations on that same runtime.
 */
using Skyvault.Engine;

namespace Skyvault.Bench;

/// <summary>Engine frame overhead with 1,000 objects that each carry an empty per-frame component.</summary>
public static class FrameBench
{
    private sealed class Empty : Component
    {
        protected override void OnFrame() { }
    }

    public static void Run()
    {
        Log.ToConsole = false;
        var dir = Measure.TempDir("frame");
        using var rt = new Runtime(new RuntimeOptions { Dirs = UserDirs.Resolve(dir), InMemoryStore = true, LogToFile = false });
        rt.Scenes.Register(0, "Bench", _ =>
        {
            for (int i = 0; i < 1000; i++) new GameObject("o" + i).AddComponent<Empty>();
        });
        rt.Start(0);
        // Frames run here stay out of both figures, so first-call compilation and scene start-up
        // do not inflate them.
        for (int i = 0; i < 600; i++) rt.RunFrame(1f / 60f);
        const int frames = 6000;
        double s = Measure.MedianSeconds(5, () => { for (int i = 0; i < frames; i++) rt.RunFrame(1f / 60f); });
        long bytes = Measure.Allocated(() => { for (int i = 0; i < frames; i++) rt.RunFrame(1f / 60f); });
        // A batch of 0.06 s gives 0.06 / 6000 * 1e6 = 10 us per frame; the double cast keeps
        // fractions of a byte.
        Console.WriteLine($"frame: {s / frames * 1e6:F1} us per frame with 1,000 objects ({frames / s:F0} frames/s), {bytes / (double)frames:F1} bytes allocated per frame");
        Directory.Delete(dir, true);
    }
}
