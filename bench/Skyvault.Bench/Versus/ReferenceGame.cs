using System.Diagnostics;

namespace Skyvault.Bench;

/// <summary>
/// The genre's reference game, driven from outside only, as a person or a script drives any program:
/// its command-line options start a level (<c>--level ID</c>), play a replay (<c>--replay NAME</c>) and lift
/// its frame delay (<c>--timedemo</c>); the Up key held through xdotool rides; its frame rate is read from the
/// renderer's counter and its processor time and memory from the kernel. It keeps its files in a home of its own.
/// </summary>
public sealed class ReferenceGame : IDisposable
{
    private readonly string executable, level, replay;
    private readonly VirtualScreen screen;
    private readonly string home = Measure.TempDir("reference");

    public ReferenceGame(string executable, string level, VirtualScreen screen)
    {
        this.executable = executable;
        this.level = level;
        this.screen = screen;
        replay = Path.Combine(home, "bench.rpl");
    }

    private Dictionary<string, string> Environment(RendererHud? hud)
    {
        var env = hud?.Environment() ?? new Dictionary<string, string>();
        env["HOME"] = home;
        env["XDG_CONFIG_HOME"] = Path.Combine(home, ".config");
        env["XDG_DATA_HOME"] = Path.Combine(home, ".local", "share");
        env["XDG_CACHE_HOME"] = Path.Combine(home, ".cache");
        env["DISPLAY"] = screen.Display;
        return env;
    }

    private Process Start(RendererHud? hud, params string[] args) => Start(hud, null, args);

    private Process Start(RendererHud? hud, List<string>? output, params string[] args) =>
        Launch.Start(executable, new[] { "--nowww", "--nosound", "-win", "-res", "1280x720", "--noLog" }.Concat(args), Environment(hud), output);

    /// <summary>
    /// Its first start fills its level database, which later starts only read; then one ride of the level
    /// on a held throttle to its finish is kept as the replay the replay figures play.
    /// </summary>
    public void Prepare()
    {
        using (var list = Start(null, "--listlevels")) list.WaitForExit(120_000);
        // It keeps its replays in a data folder named after itself.
        string replays = Path.Combine(home, ".local", "share", Path.GetFileName(executable), "Replays");
        string latest = Path.Combine(replays, "Latest.rpl");
        var game = Start(null, "--level", level);
        Thread.Sleep(2000);
        Launch.Key(screen.Display, "keydown", "Up");
        var wait = Stopwatch.StartNew();
        while (!File.Exists(latest) && wait.Elapsed.TotalSeconds < 30) Thread.Sleep(100);
        Thread.Sleep(1000); // the file appears before it is all written
        Launch.Key(screen.Display, "keyup", "Up");
        Launch.End(game);
        if (!File.Exists(latest)) throw new InvalidOperationException($"the reference game kept no replay of level {level} (looked for {latest})");
        File.Copy(latest, replay, true);
        screen.WaitBlank();
    }

    /// <summary>Playing the level on a held throttle: the four seconds from one second after the first press.</summary>
    public Window Play()
    {
        using var hud = new RendererHud();
        var game = Start(hud, "--level", level, "--timedemo");
        try
        {
            WaitForFrames(hud, game);
            Thread.Sleep(1000);
            Launch.Key(screen.Display, "keydown", "Up");
            Thread.Sleep(1000);
            return Window.Measure(game.Id, hud, 4.0);
        }
        finally
        {
            Launch.Key(screen.Display, "keyup", "Up");
            Launch.End(game);
            screen.WaitBlank();
        }
    }

    /// <summary>
    /// Replaying the kept ride with the frame delay lifted: four seconds from one second after its first frame.
    /// The replay must reach its end, where the game prints its own frame count (else it played something else).
    /// </summary>
    public Window Replay()
    {
        using var hud = new RendererHud();
        var output = new List<string>();
        var game = Start(hud, output, "--replay", replay, "--timedemo", "--benchmark");
        try
        {
            WaitForFrames(hud, game);
            Thread.Sleep(1000);
            var window = Window.Measure(game.Id, hud, 4.0);
            game.WaitForExit(30_000);
            lock (output)
                if (!output.Any(l => l.Contains("frames rendered", StringComparison.Ordinal)))
                    throw new InvalidOperationException($"the reference game did not play the replay to its end: {string.Join(" / ", output)}");
            return window;
        }
        finally
        {
            Launch.End(game);
            screen.WaitBlank();
        }
    }

    /// <summary>Seconds from the start to its first frame on the screen: its menu, or the level with <paramref name="inLevel"/>.</summary>
    public double FirstFrame(bool inLevel)
    {
        screen.WaitBlank();
        var clock = Stopwatch.StartNew();
        var game = inLevel ? Start(null, "--level", level) : Start(null);
        try { return screen.SecondsToFirstFrame(clock, game, 20); }
        finally { Launch.End(game); screen.WaitBlank(); }
    }

    private static void WaitForFrames(RendererHud hud, Process game)
    {
        var wait = Stopwatch.StartNew();
        while (hud.Samples().Count == 0)
        {
            if (game.HasExited || wait.Elapsed.TotalSeconds > 30) throw new InvalidOperationException("the reference game drew no frame");
            Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(home, true); } catch (IOException) { }
    }
}
