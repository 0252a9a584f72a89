using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// Our game against the genre's reference game, both started by this bench under the same conditions: one
/// virtual screen of 1280x720x24 of its own, the software renderer, the same cores (--cores, 0-7), interleaved
/// rounds that alternate who goes first. It prints every goal's figure side by side: frames per second riding
/// levels 0, 7, 23 and 28 with the cap lifted against the reference game playing a level on a held throttle and
/// replaying that ride; processor time a frame; cores busy at the 60 fps cap on the test track and the largest level;
/// resident memory while riding; start to first drawn frame; the last level ridden headless in a new process as a
/// multiple of real time. Options: --game DIR (our build's folder; default the game's Release output),
/// --baseline DIR (another build in the same run, such as main before a change), --reference PATH (the reference
/// game's executable), --reference-level ID (tut1), --rounds N (3), --cores LIST (0-7), --levels 0,7,23,28.
/// Needs Xvfb and xdotool (apt-get install -y xvfb xdotool), and the reference game installed.
/// </summary>
public static class VersusBench
{
    private const string DefaultReference = "/usr/games/xmoto";
    private const int FreeFrames = 900, CappedFrames = 300;

    public static int Run(string[] args)
    {
        if (!OperatingSystem.IsLinux()) { Console.Error.WriteLine("versus: runs on Linux (a virtual X screen, /proc)"); return 2; }
        string reference = LevelProbe.Text(args, "--reference") ?? DefaultReference;
        if (!File.Exists(reference)) { Console.Error.WriteLine($"versus: no reference game at '{reference}' (--reference PATH)"); return 2; }
        int rounds = LevelProbe.Option(args, "--rounds", 3);
        int[] levels = (LevelProbe.Text(args, "--levels") ?? "0,7,23,28").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        int largest = LoadBench.Largest() is { index: >= 0 } l ? l.index : levels.Max();
        int last = levels.Max();
        var builds = new List<(string label, string folder)> { ("after", Path.GetFullPath(LevelProbe.Text(args, "--game") ?? GameFolder())) };
        if (LevelProbe.Text(args, "--baseline") is { } b) builds.Insert(0, ("before", Path.GetFullPath(b)));
        foreach (var (label, folder) in builds)
            if (!File.Exists(Path.Combine(folder, "Skyvault.dll"))) { Console.Error.WriteLine($"versus: no Skyvault.dll in '{folder}' ({label})"); return 2; }
        PinCores(LevelProbe.Text(args, "--cores") ?? "0-7");

        using var screen = VirtualScreen.Start(1280, 720);
        // The probes of our rides are started by the bench and find the screen here.
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        using var other = new ReferenceGame(reference, LevelProbe.Text(args, "--reference-level") ?? "tut1", screen);
        other.Prepare();
        var figures = new VersusFigures();
        var sides = builds.Select(b => b.label).Append("reference").ToList();
        for (int r = 0; r < rounds; r++)
        {
            string loadBefore = File.ReadAllText("/proc/loadavg").Trim();
            var order = r % 2 == 0 ? sides : Enumerable.Reverse(sides).ToList();
            foreach (var side in order)
            {
                if (side == "reference") MeasureReference(other, figures);
                else MeasureOurs(new OwnGame(builds.First(x => x.label == side).folder, screen), side, levels, largest, last, figures);
            }
            Console.WriteLine($"round {r + 1} of {rounds} done; load average before: {loadBefore}, after: {File.ReadAllText("/proc/loadavg").Trim()}");
        }
        new VersusTable(figures, builds.Select(x => x.label).ToList(), levels, largest, last).Print();
        Console.WriteLine($"conditions: Xvfb {screen.Display} 1280x720x24, llvmpipe, cores {LevelProbe.Text(args, "--cores") ?? "0-7"}, {rounds} interleaved rounds, medians; reference {reference} level {LevelProbe.Text(args, "--reference-level") ?? "tut1"}");
        return 0;
    }

    private static void MeasureOurs(OwnGame game, string side, int[] levels, int largest, int last, VersusFigures f)
    {
        foreach (int level in levels)
        {
            var free = game.Riding(level, 0, FreeFrames);
            f.Add(side, $"fps {level}", free.Fps);
            f.Add(side, $"cpu {level}", free.CpuMs);
        }
        f.Add(side, "cores track", game.Riding(null, 60, CappedFrames).Cores);
        f.Add(side, "cores largest", game.Riding(largest, 60, CappedFrames).Cores);
        f.Add(side, "resident", Math.Max(game.ResidentMb(0), game.ResidentMb(last)));
        f.Add(side, "first frame menu", game.FirstFrame());
        f.Add(side, "first frame level", game.FirstFrame("--scene", "3", "--level", "0"));
        f.Add(side, "headless", game.HeadlessSpeed(last));
        Console.WriteLine($"  {side}: {f.Last(side)}");
    }

    private static void MeasureReference(ReferenceGame game, VersusFigures f)
    {
        var play = game.Play();
        var replay = game.Replay();
        f.Add("reference", "fps play", play.Fps);
        f.Add("reference", "cpu play", play.CpuMs);
        f.Add("reference", "resident", play.ResidentMb);
        f.Add("reference", "fps replay", replay.Fps);
        f.Add("reference", "cpu replay", replay.CpuMs);
        f.Add("reference", "first frame menu", game.FirstFrame(false));
        f.Add("reference", "first frame level", game.FirstFrame(true));
        Console.WriteLine($"  reference: {f.Last("reference")}");
    }

    /// <summary>The bench and every program it starts (they inherit it) run on these cores.</summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static void PinCores(string list)
    {
        long mask = 0;
        foreach (var part in list.Split(','))
        {
            var ends = part.Split('-').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            for (int c = ends[0]; c <= ends[^1]; c++) mask |= 1L << c;
        }
        System.Diagnostics.Process.GetCurrentProcess().ProcessorAffinity = (IntPtr)mask;
    }

    /// <summary>The game's Release output in this repository, found upwards from the bench.</summary>
    internal static string GameFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Skyvault", "bin", "Release", "net10.0");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("no src/Skyvault/bin/Release/net10.0 above the bench: build the game (dotnet build -c Release) or give --game DIR");
    }
}
