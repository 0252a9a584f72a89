using System.Globalization;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// How a committed proof bears a person's hands: whether it finishes as written, how its inputs are
/// paced, and how it rides shifted by −6, −3, +3 and +6 frames and with 20 seeded jitters of ±3 frames.
/// </summary>
public static class ProofCheck
{
    public const string Mark = "CHECK";

    public static int Run(LevelChoice level, string proofFile)
    {
        if (!File.Exists(proofFile))
        {
            Console.WriteLine($"[{level.Name}] {Mark} no proof at {proofFile}");
            return 1;
        }
        string script = File.ReadAllText(proofFile);
        var ride = ProofScript.Replay(level, script);
        var (shortest, rate) = ProofTiming.Pacing(script, ride.Frames);
        var margins = Margins.Check(level, script, stopEarly: false);
        string shifts = string.Join(", ", ProofTiming.Shifts.Select((s, i) => $"{s:+0;-0} {Outcome(margins.Shifted[i]!)}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[{level.Title}] {Mark} finishes {(ride.Finished ? "yes" : "no")}; hands: shortest {(shortest == int.MaxValue ? "-" : shortest.ToString(CultureInfo.InvariantCulture))} frames, {rate:0.0} changes/s; shifted {shifts}; jitter {margins.JitterFinished}/{margins.JitterRidden}; {(margins.Holds && ProofTiming.PacingFault(script, ride.Frames) is null ? "HUMAN" : "not human")}"));
        return 0;
    }

    /// <summary>"yes", or where and how the run was lost: what to change in the level or the proof.</summary>
    private static string Outcome(RideResult r) => r.Finished ? "yes" : string.Create(CultureInfo.InvariantCulture, $"no ({r.Why} at x {r.MaxX:0})");
}
