using System.Diagnostics;
using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// The level scene in a 1280x720 window at full throttle, each frame 1/60 s of game time so that every
/// build draws the same frames of the ride: frames per second with the cap lifted,
/// frame-time percentiles, draw calls per frame, cores busy (cap lifted, and at the default cap
/// of 60) and bytes allocated per frame while riding (from the sixth second of game time on, after the countdown, to a crash or the finish). Each ride runs in a fresh process. With --baseline, a
/// second build's output folder (holding Skyvault.dll) rides interleaved with this one and the
/// medians are compared as a ratio. Needs a display: run it under xvfb-run.
/// The ride is on the test track unless a level is named. Options: --baseline DIR, --rounds N (5),
/// --frames N measured (900), --warmup N (180), --level N,
/// --level-file PATH (builds that cannot read level files refuse it), --copies N (a level of N test tracks end to end),
/// --proof (the level is ridden by its committed proof instead of full throttle, each frame 1/60 s of game time;
/// give --frames enough for the whole ride, which ends at its quit).
/// </summary>
public static class LevelBench
{
    public sealed record Figures(double Fps, double P50, double P95, double P99, double Draws, double Cores, double Bytes)
    {
        /// <summary>Processor time a frame takes, over all threads: steadier than the frame rate on a busy machine.</summary>
        public double CpuMs => Cores / Fps * 1000.0;
    }

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "--probe")
            return LevelProbe.Run(new LevelProbe.Options(args[1], LevelProbe.Option(args, "--cap", 0), LevelProbe.Option(args, "--warmup", 180),
                LevelProbe.Option(args, "--frames", 900), LevelProbe.OptionOrNull(args, "--level"), LevelProbe.Text(args, "--level-file"), args.Contains("--proof")));
        if (!Measure.HasDisplay("level")) return 1;
        int rounds = LevelProbe.Option(args, "--rounds", 5);
        string ours = Path.Combine(AppContext.BaseDirectory, "Skyvault.Bench.dll");
        var builds = new List<(string label, string main)> { ("ours", ours) };
        if (LevelProbe.Text(args, "--baseline") is { } baseDir)
        {
            string main = Path.Combine(Path.GetFullPath(baseDir), "Skyvault.dll");
            if (!File.Exists(main)) { Console.Error.WriteLine($"level: no Skyvault.dll in '{baseDir}'"); return 2; }
            builds.Add(("baseline", main));
        }
        string[] passOn = PassOn(args, "--frames", "--warmup", "--level");
        if (args.Contains("--proof")) passOn = passOn.Append("--proof").ToArray();
        string? file = LevelProbe.Text(args, "--level-file");
        int copies = LevelProbe.Option(args, "--copies", 0);
        if (copies > 0) file = TrackCopies.Write(Path.Combine(AppContext.BaseDirectory, "data", "levels", "test-track.txt"), copies);
        if (file is not null) passOn = passOn.Concat(new[] { "--level-file", Path.GetFullPath(file) }).ToArray();
        var free = builds.ToDictionary(b => b.label, _ => new List<Figures>());
        var capped = builds.ToDictionary(b => b.label, _ => new List<Figures>());
        for (int r = 0; r < rounds; r++)
        {
            // Alternate who goes first, so a drift in the machine's speed favours neither build.
            var order = r % 2 == 0 ? builds : Enumerable.Reverse(builds).ToList();
            foreach (var (label, main) in order)
            {
                var f = Probe(main, 0, passOn);
                var c = Probe(main, 60, passOn);
                if (f is null || c is null) return 1;
                free[label].Add(f);
                capped[label].Add(c);
                Console.WriteLine(FormattableString.Invariant($"round {r + 1} {label}: {f.Fps:F1} fps uncapped (p50 {f.P50:F2} ms, p95 {f.P95:F2}, p99 {f.P99:F2}), {Draws(f)} draws/frame, {f.Cores:F2} cores = {f.CpuMs:F1} ms of CPU a frame; at cap 60: {c.Fps:F1} fps, {c.Cores:F2} cores; {f.Bytes:F1} bytes/frame uncapped, {c.Bytes:F1} at cap 60"));
            }
        }
        foreach (var (label, _) in builds)
        {
            var f = free[label];
            var c = capped[label];
            Console.WriteLine(FormattableString.Invariant(
                $"level {label}: median {Median(f, x => x.Fps):F1} fps uncapped, frame time p50 {Median(f, x => x.P50):F2} ms p95 {Median(f, x => x.P95):F2} ms p99 {Median(f, x => x.P99):F2} ms, {Draws(f[0])} draw calls/frame, {Median(f, x => x.Cores):F2} cores uncapped ({Median(f, x => x.CpuMs):F1} ms of CPU a frame), {Median(c, x => x.Cores):F2} cores at cap 60 ({Median(c, x => x.Fps):F1} fps), at most {f.Max(x => x.Bytes):F1} bytes/frame uncapped and {c.Max(x => x.Bytes):F1} at cap 60"));
        }
        if (builds.Count == 2)
        {
            double ratio = Median(free["ours"], x => x.Fps) / Median(free["baseline"], x => x.Fps);
            double cpu = Median(free["baseline"], x => x.CpuMs) / Median(free["ours"], x => x.CpuMs);
            Console.WriteLine(FormattableString.Invariant($"level: ours / baseline = {ratio:F2}x frames per second (goal >= 2.0x), {cpu:F2}x less CPU a frame, median of {rounds} interleaved rounds"));
        }
        Console.WriteLine(FormattableString.Invariant($"level goals: <= 60 draw calls/frame, <= 2.5 cores at cap 60, 0 bytes/frame"));
        if (copies > 0) Directory.Delete(Path.GetDirectoryName(file!)!, true);
        return 0;
    }

    private static string Draws(Figures f) => f.Draws < 0 ? "unknown" : f.Draws.ToString("F0", CultureInfo.InvariantCulture);

    private static double Median(List<Figures> list, Func<Figures, double> pick)
    {
        var v = list.Select(pick).OrderBy(x => x).ToArray();
        return v[v.Length / 2];
    }

    private static string[] PassOn(string[] args, params string[] names)
    {
        var kept = new List<string>();
        foreach (var n in names)
            if (LevelProbe.Text(args, n) is { } v) { kept.Add(n); kept.Add(v); }
        return kept.ToArray();
    }

    /// <summary>Runs one ride in a child process and reads its figures.</summary>
    internal static Figures? Probe(string main, int cap, string[] passOn)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Skyvault.Bench.dll"));
        foreach (var a in new[] { "level", "--probe", main, "--cap", cap.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(a);
        foreach (var a in passOn) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        string? line = output.Split('\n').FirstOrDefault(l => l.StartsWith("probe:", StringComparison.Ordinal));
        if (p.ExitCode != 0 || line is null)
        {
            Console.Error.WriteLine($"level: the ride of '{main}' failed (exit {p.ExitCode}): {output}{errors.Result}");
            return null;
        }
        var v = line["probe:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(kv => kv.Split('='))
            .ToDictionary(kv => kv[0], kv => double.Parse(kv[1], CultureInfo.InvariantCulture));
        return new Figures(v["fps"], v["p50"], v["p95"], v["p99"], v["draws"], v["cores"], v["bytes"]);
    }
}
