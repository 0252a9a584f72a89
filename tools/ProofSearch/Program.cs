using System.Diagnostics;
using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.ProofSearch;

// Finds, for each level named, a short input script that finishes it from a normal start without a
// crash, and writes it as data/replays/NN.txt. By default it rides with a person's hands: inputs paced
// 100 ms apart per action, and a proof must still finish with its inputs shifted and jittered
// (--machine searches without them). With --flips the levels are built around a flip: a proof must
// score one, and the searched rider turns a back flip on every flight long enough for one unless
// that crashes (--front-flips: a front flip, leaning forward). "check" rides the committed proofs that way and says how they bear it.
// Several levels run at once, each in its own process (the engine keeps one running game per process).
string? outDir = null;
int? maxRides = null;
int? minutes = null;
string? game = null;
string? byHand = null;
bool human = true, check = false, flips = false, frontFlips = false;
var options = LevelArgs.Parse(args, Math.Max(1, Environment.ProcessorCount / 2), (name, value) =>
{
    switch (name)
    {
        case "--out": outDir = value(); return true;
        case "--rides": maxRides = int.Parse(value(), CultureInfo.InvariantCulture); return true;
        case "--game": game = value(); return true;
        case "--script": byHand = value(); return true;
        case "--minutes": minutes = int.Parse(value(), CultureInfo.InvariantCulture); return true;
        case "--machine": human = false; return true;
        case "--flips": flips = true; return true;
        case "--front-flips": flips = frontFlips = true; return true;
        case "check" when !check: check = true; return true;
        default: return false;
    }
});
var (levels, data, jobs) = (options.Levels, options.Data, options.Jobs);
// A finished ride with hands costs its shifted and jittered runs too.
int rides = maxRides ?? (human ? 1500 : 400);
outDir ??= Path.Combine(data, "replays");
game ??= Path.Combine(data, "..", "src", "Skyvault", "bin", "Release", "net10.0", "Skyvault.dll");
if (levels.Count == 0)
{
    Console.Error.WriteLine("usage: ProofSearch [check] [--data DIR] [--out DIR] [--jobs N] [--rides N] [--minutes N] [--game SKYVAULT.DLL] [--machine] [--flips|--front-flips] [--script FILE] LEVEL... (an index 0-28, 'all', or a level file)");
    return 2;
}
Directory.CreateDirectory(outDir);

if (byHand is not null && levels.Count != 1)
{
    Console.Error.WriteLine("ProofSearch: --script takes one level");
    return 2;
}
if (levels.Count > 1)
{
    var childArgs = new List<string> { "--data", data, "--out", outDir, "--game", game, "--rides", rides.ToString(CultureInfo.InvariantCulture) };
    if (!human) childArgs.Add("--machine");
    if (minutes is int m) childArgs.AddRange(new[] { "--minutes", m.ToString(CultureInfo.InvariantCulture) });
    if (flips) childArgs.Add(frontFlips ? "--front-flips" : "--flips");
    if (check) childArgs.Insert(0, "check");
    int failures = LevelJobs.Run(levels, childArgs, jobs, line =>
        line.Contains(ProofCheck.Mark, StringComparison.Ordinal) || line.Contains("PROOF", StringComparison.Ordinal) ||
        line.Contains("NOT FOUND", StringComparison.Ordinal) || line.Contains("does not replay", StringComparison.Ordinal), out _);
    if (!check) Console.WriteLine($"{levels.Count - failures} of {levels.Count} levels have a proof");
    return failures == 0 ? 0 : 1;
}

Log.ToConsole = false;
GameData.Root = data;
var level = Levels.Choose(levels[0]) with { Flip = flips, FrontFlip = frontFlips };
if (check) return ProofCheck.Run(level, Path.Combine(outDir, level.ProofFileName));

var clock = Stopwatch.StartNew();
var proof = byHand is null ? Searched() : HandRide.Take(level, byHand);
if (proof is null) return 1;
var (script, ride, detail) = proof.Value;
string file = Path.Combine(outDir, level.ProofFileName);
File.WriteAllText(file, script);
if (GameCheck.Run(game, level, file) is string fault)
{
    File.Move(file, file + ".unreplayable", overwrite: true);
    Console.WriteLine($"[{level.Title}] does not replay in the game: {fault}");
    return 1;
}
Medals.Write(level.File ?? LevelLibrary.PathFor(level.Index)!, ride.RideTime);
Console.WriteLine($"[{level.Title}] PROOF {file}: ride time {ride.RideTime:0.00} s, finish at {ride.Seconds:0.00} s, {detail}, {clock.Elapsed.TotalSeconds:0} s");
return 0;

(string script, RideResult ride, string detail)? Searched()
{
    var search = new PlanSearch(level, maxFrames: 150 * 60, beamWidth: 3, human, line => Console.WriteLine($"[{level.Name} {clock.Elapsed.TotalSeconds,6:0.0}s] {line}"));
    var found = search.Find(rides, minutes is int limit ? DateTime.UtcNow.AddMinutes(limit) : null);
    if (found is null)
    {
        Console.WriteLine($"[{level.Title}] NOT FOUND after {search.Rides} rides{(human ? " with a person's hands" : "")}");
        return null;
    }
    var (plan, lines, ride) = ProofScript.Fewest(level, found.Plan, human);
    int recorded = lines.Count;
    lines = ProofScript.Shorten(level, lines, budget: human ? 6 : 60, human, ref ride);
    var margins = human ? Margins.Check(level, ProofScript.Body(lines), stopEarly: false) : null;
    string script = ProofScript.Compose(level, $"Found by tools/ProofSearch (rider plan: {plan}); re-run it to re-find this ride.", lines, ride, margins);
    var replayed = ProofScript.Replay(level, script);
    if (!replayed.Finished || replayed.Frames != ride.Frames)
    {
        Console.WriteLine($"[{level.Title}] the recorded script does not replay the ride ({replayed.Why} at frame {replayed.Frames}, wanted {ride.Frames})");
        return null;
    }
    return (script, ride, $"{lines.Count + 1} lines (from {recorded}), {(margins is null ? "" : $"margins {margins}, ")}{search.Rides} rides");
}
