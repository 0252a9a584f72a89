using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// The reward screen against the main menu in a 1280x720 window with the frame cap lifted: frame time
/// (median and 95th percentile, ms) and bytes allocated a frame. Runs alternate menu and reward screen,
/// the reward screen going through its mini-games in turn (intro closed, one spin started at the first
/// measured frame), after one pair of runs that is not counted (the first run of each scene in the process
/// pays for compiling its code). Needs a display: run it under xvfb-run.
/// Options: --rounds N (default 8, one per mini-game), --frames N measured per run (default 300).
/// </summary>
public static class RewardBench
{
    private const int WarmUpFrames = 60;

    public static int Run(string[] args)
    {
        if (!Measure.HasDisplay("reward")) return 1;
        int rounds = Option(args, "--rounds", RewardGames.Count), frames = Option(args, "--frames", 300);
        Log.ToConsole = false;
        var menu = new List<double>();
        var reward = new List<double>();
        double menuBytes = 0, rewardBytes = 0;
        try
        {
            Frames(SceneIndices.MainMenu, null, WarmUpFrames);
            Frames(SceneIndices.RewardScreen, RewardGames.AngleWheel, WarmUpFrames);
            for (int r = 0; r < rounds; r++)
            {
                var (m, mb) = Frames(SceneIndices.MainMenu, null, frames);
                int game = r % RewardGames.Count;
                var (w, wb) = Frames(SceneIndices.RewardScreen, game, frames);
                menu.AddRange(m);
                reward.AddRange(w);
                menuBytes = Math.Max(menuBytes, mb);
                rewardBytes = Math.Max(rewardBytes, wb);
                Console.WriteLine($"round {r + 1}: menu {Median(m):0.00} ms, reward screen (game {game}) {Median(w):0.00} ms a frame");
            }
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"reward: {e.Message}");
            return 1;
        }
        Console.WriteLine($"main menu:     median {Median(menu):0.00} ms, p95 {Percentile(menu, 0.95):0.00} ms a frame; at most {menuBytes:0} bytes allocated a frame");
        Console.WriteLine($"reward screen: median {Median(reward):0.00} ms, p95 {Percentile(reward, 0.95):0.00} ms a frame; at most {rewardBytes:0} bytes allocated a frame");
        Console.WriteLine($"reward screen / main menu: {Median(reward) / Median(menu):0.00} (goal <= 1)");
        return 0;
    }

    private static (List<double> ms, double bytesPerFrame) Frames(int scene, int? game, int frames)
    {
        string dir = Measure.TempDir("reward");
        var dirs = UserDirs.Resolve(dir);
        var display = WindowDisplay.Open(new WindowSettings { FrameCap = 0 }, dirs);
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Dirs = dirs, Display = display, InMemoryStore = true, LogToFile = false });
            GameStartup.Configure(runtime, new RunSettings(false, RewardGame: game));
            runtime.Start(scene);
            for (int i = 0; i < WarmUpFrames; i++) runtime.RunFrame(display.NextFrameSeconds());
            if (game is not null) StartSpin();
            var ms = new List<double>(frames);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = new Stopwatch();
            for (int i = 0; i < frames; i++)
            {
                watch.Restart();
                runtime.RunFrame(display.NextFrameSeconds());
                ms.Add(watch.Elapsed.TotalMilliseconds);
            }
            return (ms, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>Closes the intro and the welcome gift as a player would, and presses the game's spin button (or its first chest).</summary>
    private static void StartSpin()
    {
        GameObject.FindObjectOfType<Handling>()?.on_go();
        Coins_manager.instance?.FirstVisitGift?.SetActive(false);
        var wallet = Coins_manager.instance!;
        var button = wallet.Games[wallet.no].GetComponentInChildren<Button>();
        button?.OnClick.Invoke();
    }

    private static double Median(List<double> v) => Percentile(v, 0.5);

    private static double Percentile(List<double> v, double p)
    {
        var sorted = v.OrderBy(x => x).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))];
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out int v) && v > 0 ? v : fallback;
    }
}
