using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// Resident memory while riding, as the versus bench measures it (a level's proof in a 1280x720 window on a virtual
/// screen of its own, the median of samples 7 to 11 s after the start), with who holds it: the resident memory of
/// each mapping at the middle sample, summed by owner. Options: --game DIR (a build's or a published folder; default
/// the game's Release output), --level N (28), --rounds N (3), --top N (the largest mappings listed, 20).
/// Run it pinned, alone: flock /tmp/skyvault-bench.lock taskset -c 0-7 dotnet run ... -- memory. Needs Xvfb.
/// </summary>
public static class MemoryBench
{
    public static int Run(string[] args)
    {
        if (!OperatingSystem.IsLinux()) { Console.Error.WriteLine("memory: runs on Linux (a virtual X screen, /proc)"); return 2; }
        string folder = Path.GetFullPath(LevelProbe.Text(args, "--game") ?? VersusBench.GameFolder());
        if (!File.Exists(Path.Combine(folder, "Skyvault.dll"))) { Console.Error.WriteLine($"memory: no Skyvault.dll in '{folder}'"); return 2; }
        int level = LevelProbe.Option(args, "--level", 28);
        int rounds = Math.Max(1, LevelProbe.Option(args, "--rounds", 3));
        int top = LevelProbe.Option(args, "--top", 20);

        using var screen = VirtualScreen.Start(1280, 720);
        var game = new OwnGame(folder, screen);
        var figures = new List<double>();
        ResidentOwners? last = null;
        for (int r = 0; r < rounds; r++)
        {
            double mb = game.ResidentMb(level, pid => last = ResidentOwners.Read(pid));
            figures.Add(mb);
            Console.WriteLine(FormattableString.Invariant($"round {r + 1}: {mb:F1} MB resident; load average {File.ReadAllText("/proc/loadavg").Trim()}"));
        }
        figures.Sort();
        Console.WriteLine(FormattableString.Invariant($"memory: level {level} ridden by its proof in a window, {folder}: median {figures[figures.Count / 2]:F1} MB resident over {rounds} rounds"));
        if (last is null) return 1;
        Console.WriteLine("held by (last round, middle sample):");
        foreach (var (owner, mb) in last.Owners) Console.WriteLine(FormattableString.Invariant($"  {mb,7:F1} MB  {owner}"));
        Console.WriteLine($"largest mappings:");
        foreach (var (name, mb) in last.Mappings.Take(top)) Console.WriteLine(FormattableString.Invariant($"  {mb,7:F1} MB  {name}"));
        return 0;
    }
}
