using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// Window memory over many level loads: the level scene in a 1280x720 window is loaded again and
/// again (a short ride each time), and the process's resident memory after load 10 is compared
/// with the memory after the last. Goal: flat within 5 %. Needs a display: run it under xvfb-run.
/// Options: --loads N (100), --frames N per load (30), --level N (0).
/// </summary>
public static class LoadsBench
{
    private const int Settled = 10;

    public static int Run(string[] args)
    {
        if (!Measure.HasDisplay("loads")) return 1;
        int loads = Math.Max(Settled + 1, LevelProbe.Option(args, "--loads", 100));
        int frames = LevelProbe.Option(args, "--frames", 30);
        Log.ToConsole = false;
        string dir = Measure.TempDir("loads");
        var dirs = UserDirs.Resolve(dir);
        IDisplay display;
        try { display = WindowDisplay.Open(new WindowSettings { FrameCap = 0 }, dirs); }
        catch (WindowUnavailableException e) { Console.Error.WriteLine($"loads: {e.Message}"); return 1; }
        using (var runtime = new Runtime(new RuntimeOptions { Dirs = dirs, Display = display, InMemoryStore = true, LogToFile = false, Script = InputScript.Parse("0 hold throttle", GameCommands.ForScripts()) }))
        {
            GameStartup.Configure(runtime, new RunSettings(false));
            GlobalScripts.CurrLevelIndex = LevelProbe.Option(args, "--level", 0);
            runtime.Start(SceneIndices.Level);
            long settled = 0, first = 0;
            var clock = Stopwatch.StartNew();
            for (int load = 1; load <= loads; load++)
            {
                for (int i = 0; i < frames; i++) runtime.RunFrame(display.NextFrameSeconds());
                long rss = Resident();
                if (load == 1) first = rss;
                if (load == Settled) settled = rss;
                if (load % 10 == 0) Console.WriteLine(FormattableString.Invariant($"load {load}: {rss / 1048576.0:F1} MB resident"));
                runtime.Scenes.ReloadActiveScene();
            }
            long last = Resident();
            double growth = (last - settled) * 100.0 / settled;
            Console.WriteLine(FormattableString.Invariant(
                $"loads: {loads} level loads in {clock.Elapsed.TotalSeconds:F1} s; resident {first / 1048576.0:F1} MB after the first, {settled / 1048576.0:F1} MB after load {Settled}, {last / 1048576.0:F1} MB after the last = {growth:+0.0;-0.0} % (goal within 5 %)"));
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    /// <summary>Resident memory once garbage that is only waiting for a collection is gone.</summary>
    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }
}
