using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.ProofSearch;

namespace Skyvault.Bench;

/// <summary>
/// Every committed proof ridden as a person would miss it: shifted by −6, −3, +3 and +6 frames (what
/// the tests hold) and with 20 seeded jitters of up to ±3 frames per input, of which 18 must finish
/// (too many rides for the test suite). Options: --level N (only that level).
/// </summary>
public static class ProofMarginsBench
{
    public static int Run(string[] args)
    {
        Log.ToConsole = false;
        int only = LevelProbe.Option(args, "--level", -1);
        var levels = only >= 0 ? new[] { only } : Enumerable.Range(0, LevelLibrary.Count).ToArray();
        Console.WriteLine($"level   shifted -6 -3 +3 +6   jitter finished of {ProofTiming.JitterRuns} (need {ProofTiming.JitterPasses})");
        int bearing = 0;
        var clock = Stopwatch.StartNew();
        foreach (int level in levels)
        {
            string script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "replays", $"{level:00}.txt"));
            var margins = Margins.Check(LevelChoice.Numbered(level), script, stopEarly: false);
            if (margins.Holds) bearing++;
            string shifts = string.Join("  ", margins.Shifted.Select(r => r!.Finished ? "ok" : "--"));
            Console.WriteLine($"{level,5}   {shifts,19}   {margins.JitterFinished,2}{(margins.JitterFinished < ProofTiming.JitterPasses ? "  too few" : "")}");
        }
        Console.WriteLine($"{bearing} of {levels.Length} proofs bear the shifts and the jitter ({clock.Elapsed.TotalSeconds:F0} s)");
        return bearing == levels.Length ? 0 : 1;
    }
}
