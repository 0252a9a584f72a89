/*
 * Searches levels for proof rides and saves a script only once it has been replayed. With several
 * levels, RunChildren starts this program once per name and sums up the exit codes. With one, the
 * plan found by PlanSearch is recorded and shortened by ProofScript, replayed here, then checked
 * by GameCheck in the game. The exit code is 0 for success, 1 for a failed level and 2 for missing
 * arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.ProofSearch;

// Finds, for each level named, a short input script that finishes it from a normal start without a
// crash, and writes it as data/replays/NN.txt. Several levels search at once, each in its own process
// (the engine keeps one running game per process).
var levels = new List<string>();
string data = FindData();
string? outDir = null;
int jobs = Math.Max(1, Environment.ProcessorCount / 2);
int maxRides = 400;
string? game = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--data": data = args[++i]; break;
        case "--out": outDir = args[++i]; break;
        case "--jobs": jobs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--rides": maxRides = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--game": game = args[++i]; break;
        default: levels.Add(args[i]); break;
    }
}
// These defaults wait until the arguments are read, because --data moves them both.
outDir ??= Path.Combine(data, "replays");
game ??= Path.Combine(data, "..", "src", "Skyvault", "bin", "Release", "net10.0", "Skyvault.dll");
if (levels.Count == 0)
{
    Console.Error.WriteLine("usage: ProofSearch [--data DIR] [--out DIR] [--jobs N] [--rides N] [--game SKYVAULT.DLL] LEVEL... (an index 0-28, 'all', or a level file)");
    return 2;
}
if (levels.Count == 1 && levels[0] == "all") levels = Enumerable.Range(0, 29).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToList();
Directory.CreateDirectory(outDir);

if (levels.Count > 1) return RunChildren(levels, jobs);

Log.ToConsole = false;
GameData.Root = data;
var level = Levels.Choose(levels[0]);
var clock = Stopwatch.StartNew();
// 150 * 60 frames are 150 s at 60 a second, the same cap ProofScript.MaxFrames puts on recording
// and replay.
var search = new PlanSearch(level, maxFrames: 150 * 60, beamWidth: 3, line => Console.WriteLine($"[{level.Name} {clock.Elapsed.TotalSeconds,6:0.0}s] {line}"));
var found = search.Find(maxRides);
if (found is null)
{
    Console.WriteLine($"[{level.Name}] NOT FOUND after {search.Rides} rides");
    return 1;
}
var (plan, lines, ride) = ProofScript.Fewest(level, found.Value.plan);
int recorded = lines.Count;
// Each dropped pair can shift the finish, so ride is updated along with the lines; these up to 60
// replays come on top of maxRides.
lines = ProofScript.Shorten(level, lines, budget: 60, ref ride);
string script = ProofScript.Compose(level, plan, lines, ride);
var check = ProofScript.Replay(level, script);
// The composed text itself must finish on the very same frame, not merely finish.
if (!check.Finished || check.Frames != ride.Frames)
{
    Console.WriteLine($"[{level.Name}] the recorded script does not replay the ride ({check.Why} at frame {check.Frames}, wanted {ride.Frames})");
    return 1;
}
string file = Path.Combine(outDir, level.ProofFileName);
File.WriteAllText(file, script);
if (GameCheck.Run(game, level, file) is string fault)
{
    // The game needed the file on disk to play it; renaming it leaves no failed script under the
    // proof's name.
    File.Move(file, file + ".unreplayable", overwrite: true);
    Console.WriteLine($"[{level.Name}] does not replay in the game: {fault}");
    return 1;
}
// GameCheck ignores medal lines when comparing copies, so this edit does not make the built game's
// copy stale. A 42 s ride gives 47, 57 and 74.
Medals.Write(level.File ?? LevelLibrary.PathFor(level.Index)!, ride.RideTime);
Console.WriteLine($"[{level.Name}] PROOF {file}: ride time {ride.RideTime:0.00} s, finish at {ride.Seconds:0.00} s, {lines.Count + 1} lines (from {recorded}), {search.Rides} rides, {clock.Elapsed.TotalSeconds:0} s");
return 0;

int RunChildren(List<string> names, int parallel)
{
    var self = Environment.ProcessPath!;
    var dll = typeof(PlanSearch).Assembly.Location;
    int failures = 0;
    Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = parallel }, name =>
    {
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        // Under the dotnet host the process path is dotnet itself, which needs the assembly as its
        // first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(dll);
        foreach (var a in new[] { "--data", data, "--out", outDir!, "--game", game, "--rides", maxRides.ToString(CultureInfo.InvariantCulture), name }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        string? line;
        // Reading to the end before waiting keeps a child from blocking on a full pipe. The filter
        // matches the wording of the result messages above, so change them together.
        while ((line = child.StandardOutput.ReadLine()) is not null)
            if (line.Contains("PROOF", StringComparison.Ordinal) || line.Contains("NOT FOUND", StringComparison.Ordinal) || line.Contains("does not replay", StringComparison.Ordinal)) Console.WriteLine(line);
        child.WaitForExit();
        // The loop bodies run on several threads, so a plain increment could lose a count.
        if (child.ExitCode != 0) Interlocked.Increment(ref failures);
    });
    Console.WriteLine($"{names.Count - failures} of {names.Count} levels have a proof");
    return failures == 0 ? 0 : 1;
}

static string FindData()
{
    // Started in a subfolder, this climbs to the nearest folder holding data/levels; failing that,
    // it takes data beside the program, without checking that it exists.
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d is not null; d = d.Parent)
        if (Directory.Exists(Path.Combine(d.FullName, "data", "levels"))) return Path.Combine(d.FullName, "data");
    return Path.Combine(AppContext.BaseDirectory, "data");
}
