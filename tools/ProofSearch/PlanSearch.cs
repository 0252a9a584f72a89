/*
 * Searches for a rider plan that finishes a level by riding variants and keeping the best few.
 * Find starts from an unlimited plan; each round Variants alters the kept plans near where they
 * failed, Evaluate rides them and Score ranks them. The ride count and tried plans belong to the
 * object, so a second Find continues the same budget.
 */
namespace Skyvault.ProofSearch;

/// <summary>
/// A beam search over rider plans: ride, see where the ride failed, and try speed limits and
/// landing aims in the sections before that point; keep the few plans that got furthest.
/// </summary>
public sealed class PlanSearch
{
    private static readonly float[] Speeds = { 7f, 10f, 13f, 16f, 19f, 23f };
    private static readonly float[] Aims = { -14f, -7f, 7f, 14f };
    private static readonly float[] Tolerances = { 7f, 20f };

    private readonly LevelChoice level;
    private readonly int maxFrames;
    private readonly int beamWidth;
    private readonly Action<string> report;
    private readonly HashSet<string> tried = new(StringComparer.Ordinal);

    public PlanSearch(LevelChoice level, int maxFrames, int beamWidth, Action<string> report)
    {
        this.level = level;
        this.maxFrames = maxFrames;
        this.beamWidth = beamWidth;
        this.report = report;
    }

    public int Rides { get; private set; }

    public (RiderPlan plan, RideResult result)? Find(int maxRides)
    {
        var (startX, finishX) = Ride.Extent(level);
        // A 100 m track gives 7 + 2 = 9 sections of 15 m.
        int sections = (int)MathF.Ceiling((finishX - startX) / RiderPlan.SectionLength) + 2;
        var first = new RiderPlan(startX, sections);
        var beam = new List<(RiderPlan plan, RideResult result)> { (first, Evaluate(first)) };
        while (Rides < maxRides)
        {
            var best = beam[0];
            report($"rides {Rides}: best {best.result.Why} at x {best.result.MaxX:0.0} frame {best.result.Frames} ({best.plan})");
            if (best.result.Finished) return best;
            // The current beam competes again, so a round of worse variants cannot lose the best
            // plan.
            var next = new List<(RiderPlan, RideResult)>(beam);
            foreach (var (plan, result) in beam)
                foreach (var candidate in Variants(plan, result))
                {
                    if (Rides >= maxRides) break;
                    var r = Evaluate(candidate);
                    next.Add((candidate, r));
                    if (r.Finished) break;
                }
            beam = next.OrderByDescending(c => Score(c.Item2)).Take(beamWidth).ToList();
        }
        // The last round may have finished just as the budget ran out.
        return beam[0].result.Finished ? beam[0] : null;
    }

    /// <summary>A finish beats everything (sooner is better); otherwise distance, and not crashing.</summary>
    private static double Score(RideResult r) => r.Finished ? 1e6 - r.Frames : r.MaxX - (r.Crashed ? 0.5 : 0);

    private IEnumerable<RiderPlan> Variants(RiderPlan plan, RideResult result)
    {
        int failed = plan.SectionAt(result.MaxX);
        // A failure in section 5 alters 5, 4, 3 and 2; one in section 1 only 1 and 0.
        for (int s = failed; s >= Math.Max(0, failed - 3); s--)
        {
            foreach (var v in Speeds)
                if (v < plan.SpeedLimit[s]) yield return plan.With(s, speedLimit: v);
            // Aims add to the present bias, so rounds can build up 7 + 7 = 14 degrees.
            foreach (var a in Aims)
                yield return plan.With(s, landingBias: plan.LandingBias[s] + a);
        }
        // Tolerance belongs to the whole plan; section 0 is only a filler here.
        foreach (var t in Tolerances) yield return plan.With(0, tolerance: t);
    }

    private RideResult Evaluate(RiderPlan plan)
    {
        // Plans with the same text count as one; a repeat costs no ride and its lowest possible
        // distance ranks it last.
        if (!tried.Add(plan.ToString())) return new RideResult(false, true, 0, float.MinValue, "tried");
        Rides++;
        return Ride.Run(level, new PlannedRider(plan), null, maxFrames);
    }
}
