using System.Diagnostics;
using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// Our game from one build's output folder (or a published folder): the riding figures come from the level
/// bench's probe (a proof ridden in a window, each frame 1/60 s of game time); memory, the first frame and the
/// headless ride from the game's own executable started as a player starts it.
/// </summary>
public sealed class OwnGame
{
    /// <summary>Game frames before the measured stretch: the countdown and the first half second of riding.</summary>
    private const int WarmUp = 330;
    private readonly string folder;
    private readonly VirtualScreen screen;

    public OwnGame(string folder, VirtualScreen screen)
    {
        this.folder = folder;
        this.screen = screen;
    }

    public string Main => Path.Combine(folder, "Skyvault.dll");

    /// <summary>The level ridden by its proof (the test track at full throttle when null).</summary>
    public LevelBench.Figures Riding(int? level, int cap, int frames)
    {
        var args = new List<string> { "--warmup", Text(WarmUp), "--frames", Text(frames) };
        if (level is { } n) args.AddRange(new[] { "--proof", "--level", Text(n) });
        return LevelBench.Probe(Main, cap, args.ToArray()) ?? throw new InvalidOperationException($"the ride of level {level} failed");
    }

    /// <summary>
    /// Resident memory riding the level's proof at the default cap: the median of samples from 7 s to 11 s after the
    /// start. <paramref name="atMiddle"/> is handed the game's process id at the middle sample (to read its mappings).
    /// </summary>
    public double ResidentMb(int level, Action<int>? atMiddle = null)
    {
        const int Samples = 16;
        string user = Measure.TempDir("own");
        var game = Start(user, "--scene", "3", "--level", Text(level), "--input", Proof(level), "--frames", "1200");
        try
        {
            Thread.Sleep(7000);
            var samples = new List<double>();
            for (int i = 0; i < Samples && !game.HasExited; i++)
            {
                samples.Add(ProcFigures.ResidentMb(game.Id));
                if (i == Samples / 2) atMiddle?.Invoke(game.Id);
                Thread.Sleep(250);
            }
            samples.Sort();
            return samples.Count > 0 ? samples[samples.Count / 2] : double.NaN;
        }
        finally { End(game, user); }
    }

    /// <summary>Seconds from the start to the first frame on the screen, with a fresh user folder (a first launch).</summary>
    public double FirstFrame(params string[] args)
    {
        screen.WaitBlank();
        string user = Measure.TempDir("own");
        var clock = Stopwatch.StartNew();
        var game = Start(user, args);
        try { return screen.SecondsToFirstFrame(clock, game, 20); }
        finally { End(game, user); }
    }

    /// <summary>The level's proof ridden headless in a new process, start to exit: game time over wall time.</summary>
    public double HeadlessSpeed(int level)
    {
        string user = Measure.TempDir("own");
        string proof = Proof(level);
        var clock = Stopwatch.StartNew();
        var game = Start(user, "--headless", "--scene", "3", "--level", Text(level), "--input", proof);
        game.WaitForExit();
        double wall = clock.Elapsed.TotalSeconds;
        int code = game.ExitCode;
        End(game, user);
        if (code != 0) throw new InvalidOperationException($"the headless ride of level {level} exited with {code}");
        return LastFrame(proof) / 60.0 / wall;
    }

    /// <summary>Plays to the end of <paramref name="args"/>' frames and saves the last frame drawn as a PNG at <paramref name="path"/>.</summary>
    public void Screenshot(string path, params string[] args)
    {
        string user = Measure.TempDir("own");
        var game = Start(user, args.Concat(new[] { "--screenshot", path }).ToArray());
        if (!game.WaitForExit(120_000)) throw new TimeoutException($"the game did not end: {string.Join(' ', args)}");
        End(game, user);
    }

    public string Proof(int level) => Path.Combine(folder, "data", "replays", $"{level:00}.txt");

    /// <summary>A proof ends with its quit line: its frame is the ride's length.</summary>
    private static int LastFrame(string proof) =>
        File.ReadLines(proof).Where(l => l.Length > 0 && char.IsDigit(l[0])).Select(l => int.Parse(l.Split(' ')[0], CultureInfo.InvariantCulture)).Max();

    private Process Start(string user, params string[] args)
    {
        string host = Path.Combine(folder, "Skyvault");
        var all = new[] { "--user-dir", user }.Concat(args);
        var env = new Dictionary<string, string> { ["DISPLAY"] = screen.Display };
        return File.Exists(host) ? Launch.Start(host, all, env) : Launch.Start("dotnet", all.Prepend(Main), env);
    }

    private void End(Process game, string user)
    {
        Launch.End(game);
        screen.WaitBlank();
        try { Directory.Delete(user, true); } catch (IOException) { }
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
