using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>
/// A beam search over rider plans: ride, see where the ride failed, and try speed limits and
/// landing aims in the sections before that point; keep the few plans that got furthest.
/// With a person's hands, a ride that finishes must also finish shifted and jittered (see
/// <see cref="Margins"/>); one that does not is worked on where its weakest variant gave up.
/// </summary>
public sealed class PlanSearch
{
    private static readonly float[] Speeds = { 7f, 10f, 13f, 16f, 19f, 23f };
    private static readonly float[] Aims = { -14f, -7f, 7f, 14f };
    private static readonly float[] Tolerances = { 7f, 20f, 28f };

    /// <summary>
    /// Every press is a chance to be off: with hands the rider starts by holding on (throttle, no lean),
    /// and the search asks for care only in the sections that need it.
    /// </summary>
    private static readonly float[] CarefulTolerances = { 40f, 16f, 7f };
    /// <summary>Frames of back lean for a flip: about a turn, give or take, on the ride as it is tuned.</summary>
    private static readonly int[] FlipHolds = { 46, 52, 58 };
    /// <summary>Frames from take-off to a flip's lean: at once, or once the bike's pitch has settled off the lip.</summary>
    private static readonly int[] FlipDelays = { RiderPlan.FirstFlipDelay, 30 };

    private readonly LevelChoice level;
    private readonly int maxFrames;
    private readonly int beamWidth;
    private readonly bool human;
    private readonly Action<string> report;
    private readonly HashSet<string> tried = new(StringComparer.Ordinal);

    public PlanSearch(LevelChoice level, int maxFrames, int beamWidth, bool human, Action<string> report)
    {
        this.level = level;
        this.maxFrames = maxFrames;
        this.beamWidth = beamWidth;
        this.human = human;
        this.report = report;
    }

    public int Rides { get; private set; }

    /// <summary>A plan and how its ride went; with a person's hands, how a finished ride bore the shifts and jitter.</summary>
    public sealed record Trial(RiderPlan Plan, RideResult Ride, MarginResult? Margins)
    {
        public bool Done => Ride.Finished && (Margins?.Holds ?? true);

        /// <summary>A proof beats everything (sooner is better); then a finish by how many variants finished; otherwise distance, and not crashing.</summary>
        public double Score =>
            Done ? 1e6 - Ride.Frames
            : Ride.Finished ? 1e5 + Margins!.Finished * 1000 + (Margins.WeakestX ?? 0f)
            : Ride.MaxX - (Ride.Crashed ? 0.5 : 0);

        /// <summary>Where the search works: where the ride, or its weakest variant, gave up.</summary>
        public float FailedAt => Ride.Finished ? Margins?.WeakestX ?? Ride.MaxX : Ride.MaxX;

        public override string ToString() => $"{Ride.Why} at x {Ride.MaxX:0.0} frame {Ride.Frames}{(Margins is null ? "" : $", margins {Margins}{(Margins.WeakestX is float weak ? $" (first lost at x {weak:0})" : "")}")} ({Plan})";
    }

    /// <summary>The best proof within <paramref name="maxRides"/> rides and, when given, by <paramref name="deadline"/>.</summary>
    public Trial? Find(int maxRides, DateTime? deadline = null)
    {
        bool Spent() => Rides >= maxRides || DateTime.UtcNow >= deadline;
        var (startX, finishX) = Ride.Extent(level);
        int sections = (int)MathF.Ceiling((finishX - startX) / RiderPlan.SectionLength) + 2;
        var first = (level.Flip ? RiderPlan.Flipping(startX, sections, level.FrontFlip) : new RiderPlan(startX, sections)).With(0, tolerance: human ? RiderPlan.LetGo : 16f);
        var beam = new List<Trial> { Evaluate(first) };
        // A flip started once the bike has settled off the lip bears a shifted start best; a short flight allows only an early one.
        if (level.Flip) beam = beam.Append(Evaluate(first.With(0, flipDelay: FlipDelays[^1]))).OrderByDescending(t => t.Score).ToList();
        while (!Spent())
        {
            var best = beam[0];
            report($"rides {Rides}: best {best}");
            if (best.Done) return best;
            var next = new List<Trial>(beam);
            foreach (var trial in beam)
            {
                foreach (var candidate in Variants(trial))
                {
                    if (Spent()) break;
                    var t = Evaluate(candidate);
                    next.Add(t);
                    // With hands every finished ride costs its shifted runs too: go on from the first
                    // that does better than the best so far instead of trying every variant first.
                    if (t.Done || (human && t.Score > best.Score)) break;
                }
                if (next.Exists(t => t.Done || (human && t.Score > best.Score))) break;
            }
            // Every variant of the beam was tried before: nothing new can come of another round.
            if (next.Count == beam.Count || next.Skip(beam.Count).All(t => t.Ride.Why == "tried")) break;
            beam = next.OrderByDescending(t => t.Score).Take(beamWidth).ToList();
        }
        return beam[0].Done ? beam[0] : null;
    }

    private IEnumerable<RiderPlan> Variants(Trial trial)
    {
        var plan = trial.Plan;
        int failed = plan.SectionAt(trial.FailedAt);
        for (int s = failed; s >= Math.Max(0, failed - 3); s--)
        {
            foreach (var v in Speeds)
                if (v < plan.SpeedLimit[s]) yield return plan.With(s, speedLimit: v);
            foreach (var a in Aims)
                yield return plan.With(s, landingBias: plan.LandingBias[s] + a);
            if (human)
                foreach (var t in CarefulTolerances)
                    if (t < plan.ToleranceAt(s)) yield return plan.With(s, airTolerance: t);
            if (plan.Flip[s]) yield return plan.With(s, flip: false);
        }
        foreach (var t in Tolerances) yield return plan.With(0, tolerance: t);
        if (!plan.Flip.Any(f => f)) yield break;
        foreach (int f in FlipHolds)
            if (f != plan.FlipFrames) yield return plan.With(0, flipFrames: f);
        foreach (int d in FlipDelays)
            if (d != plan.FlipDelay) yield return plan.With(0, flipDelay: d);
    }

    private Trial Evaluate(RiderPlan plan)
    {
        if (!tried.Add(plan.ToString())) return new Trial(plan, new RideResult(false, true, 0, float.MinValue, "tried"), null);
        Rides++;
        if (!human) return new Trial(plan, Ride.Run(level, new PlannedRider(plan), null, maxFrames), null);
        var lines = ProofScript.Record(level, plan, human, out var ride);
        // A level built around a flip is not proven by a ride that never flipped.
        if (ride.Finished && !ride.Proves(level)) ride = ride with { Finished = false, Why = "finished without a flip" };
        if (!ride.Finished) return new Trial(plan, ride, null);
        var margins = Margins.Check(level, ProofScript.Body(lines), stopEarly: true);
        Rides += margins.Ridden;
        return new Trial(plan, ride, margins);
    }
}
