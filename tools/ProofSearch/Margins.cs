using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>How a script bears a person's timing: each shifted run, and how many jittered runs finished.</summary>
public sealed record MarginResult(RideResult?[] Shifted, int JitterFinished, int JitterRidden)
{
    public int ShiftsFinished => Shifted.Count(r => r is { Finished: true });

    /// <summary>How many rides the check took.</summary>
    public int Ridden => Shifted.Count(r => r is not null) + JitterRidden;

    public bool Holds => ShiftsFinished == ProofTiming.Shifts.Length && JitterFinished >= ProofTiming.JitterPasses;

    /// <summary>Where along x the earliest failed run gave up (null when none failed): the search works on the sections before it.</summary>
    public float? WeakestX { get; init; }

    /// <summary>Runs that finished, for ranking scripts that do not hold yet.</summary>
    public int Finished => ShiftsFinished + JitterFinished;

    /// <summary>"+-+- 17/20": the shifted runs (-6, -3, +3, +6 frames) as finished or not, then the jitter runs.</summary>
    public override string ToString() =>
        string.Concat(Shifted.Select(r => r is null ? '.' : r.Finished ? '+' : '-')) + $" {JitterFinished}/{(JitterRidden == ProofTiming.JitterRuns ? JitterRidden : $"{JitterRidden}..")}";
}

/// <summary>Rides a script shifted by −6, −3, +3 and +6 frames and with seeded random jitter of up to ±3 frames per input.</summary>
public static class Margins
{
    /// <summary>
    /// With <paramref name="stopEarly"/> it stops at the first failed shift or once the jitter runs can
    /// no longer reach their passes: what a search needs to reject a script, in as few rides as it can.
    /// </summary>
    public static MarginResult Check(LevelChoice level, string script, bool stopEarly)
    {
        // A proof quits a fixed time after its own finish; a later finish must not be cut short by it.
        script = string.Join('\n', script.Split('\n').Where(l => !l.TrimEnd().EndsWith(" quit", StringComparison.Ordinal)));
        var shifted = new RideResult?[ProofTiming.Shifts.Length];
        float? weakest = null;
        void Note(RideResult r) { if (!r.Finished) weakest = MathF.Min(weakest ?? float.MaxValue, r.MaxX); }
        for (int i = 0; i < shifted.Length; i++)
        {
            var r = shifted[i] = ProofScript.Replay(level, ProofTiming.Shifted(script, ProofTiming.Shifts[i]));
            Note(r);
            if (stopEarly && !r.Finished) return new MarginResult(shifted, 0, 0) { WeakestX = weakest };
        }
        int finished = 0, ridden = 0;
        for (int seed = 1; seed <= ProofTiming.JitterRuns; seed++)
        {
            var r = ProofScript.Replay(level, ProofTiming.Jittered(script, seed));
            ridden++;
            if (r.Finished) finished++;
            Note(r);
            if (stopEarly && ridden - finished > ProofTiming.JitterRuns - ProofTiming.JitterPasses) break;
        }
        return new MarginResult(shifted, finished, ridden) { WeakestX = weakest };
    }
}
