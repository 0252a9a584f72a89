using System.Globalization;
using Skyvault.Engine;
using Skyvault.ProofSearch;
using Skyvault.ReactingRider;

// Rides levels without a script: a rider that sees the bike's pitch, its height above the track
// ahead and its speed, and reacts a given delay after it happened, with a person's hands. Says per
// level whether it finishes at each delay: how forgiving a level is. Each level rides in its own process.
var delays = new List<int> { 0, 100, 150, 200 };
var options = LevelArgs.Parse(args, Math.Max(1, Environment.ProcessorCount / 4), (name, value) =>
{
    if (name != "--delays") return false;
    delays = value().Split(',').Select(d => int.Parse(d, NumberStyles.None, CultureInfo.InvariantCulture)).ToList();
    return true;
});
var (levels, data, jobs) = (options.Levels, options.Data, options.Jobs);
if (levels.Count == 0)
{
    Console.Error.WriteLine("usage: ReactingRider [--data DIR] [--jobs N] [--delays MS,MS,...] LEVEL... (an index 0-28, 'all', or a level file)");
    return 2;
}

if (levels.Count > 1)
{
    var childArgs = new List<string> { "--data", data, "--delays", string.Join(',', delays) };
    int failures = LevelJobs.Run(levels, childArgs, jobs, line => line.StartsWith(LiveRides.Mark, StringComparison.Ordinal), out var table);
    foreach (int ms in delays)
    {
        string cell = $"{ms,3} ms: yes";
        Console.WriteLine($"at {ms} ms: {table.Count(l => l.Contains(cell, StringComparison.Ordinal))} of {levels.Count} levels finished");
    }
    return failures == 0 ? 0 : 1;
}

Log.ToConsole = false;
GameData.Root = data;
Console.WriteLine(LiveRides.Line(Levels.Choose(levels[0]), delays));
return 0;
