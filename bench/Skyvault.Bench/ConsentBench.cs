using System.Diagnostics;
using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// The first launch's first scene headless: building it, and its first two frames, which read the privacy text
/// and read and decode the three pictures (nothing later in the scene is heavy).
/// </summary>
public static class ConsentBench
{
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        var dir = Measure.TempDir("consent");
        Start(dir); // the first start in a process also compiles what it runs
        var build = new List<double>();
        var reading = new List<double>();
        for (int i = 0; i < 7; i++)
        {
            var (b, r) = Start(dir);
            build.Add(b);
            reading.Add(r);
        }
        build.Sort();
        reading.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"consent scene, first launch: built in {build[3]:F1} ms, its first two frames (the pictures and the text read) {reading[3]:F1} ms (median of 7; target <= 100 ms, once a launch)"));
        long bytes = new[] { AdsConsentFirstController.SplashFile, AdsConsentFirstController.UntickedFile, AdsConsentFirstController.TickedFile }
            .Sum(f => new FileInfo(Path.Combine(GameData.Root, f)).Length);
        Console.WriteLine($"the three pictures: {bytes / 1024} kB of JPEG, {3 * 1480 * 832 * 4 / (1024 * 1024)} MB of pixels in memory");
        Directory.Delete(dir, true);
    }

    /// <summary>Milliseconds to build the scene, and for its first two frames (the second reads the pictures).</summary>
    private static (double build, double reading) Start(string dir)
    {
        File.Delete(Path.Combine(dir, "prefs.db"));
        using var runtime = new Runtime(new RuntimeOptions
        {
            Dirs = UserDirs.Resolve(dir),
            InMemoryStore = true,
            LogToFile = false,
            Display = new HeadlessDisplay(FrameTime),
        });
        GameStartup.Configure(runtime, new RunSettings(false));
        var clock = Stopwatch.StartNew();
        runtime.Start(SceneIndices.Splash);
        double build = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        runtime.RunFrame(FrameTime);
        runtime.RunFrame(FrameTime);
        double reading = clock.Elapsed.TotalMilliseconds;
        if (GameObject.FindObjectOfType<AdsConsentFirstController>()?.VisiblePanel != "untick") throw new InvalidOperationException("the consent screen did not show");
        return (build, reading);
    }
}
