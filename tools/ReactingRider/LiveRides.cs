using System.Globalization;
using Skyvault.Game;
using Skyvault.ProofSearch;

namespace Skyvault.ReactingRider;

/// <summary>
/// One level ridden live at each reaction delay: the rider keeps a steady pace, tries the paces from
/// flat out down to slow, and the first that finishes counts (a person learns a level's pace too).
/// </summary>
public static class LiveRides
{
    public const string Mark = "REACT";
    private static readonly float[] Paces = { RiderPlan.NoLimit, 20f, 16f, 13f, 10f };
    private const int MaxFrames = 150 * 60;

    public static string Line(LevelChoice level, IReadOnlyList<int> delaysMs)
    {
        var (startX, finishX) = Ride.Extent(level);
        int sections = (int)MathF.Ceiling((finishX - startX) / RiderPlan.SectionLength) + 2;
        var cells = delaysMs.Select(ms => $"{ms,3} ms: {Outcome(level, startX, sections, ms),-26}");
        return $"{Mark} {level.Title,-34} {string.Join("  ", cells)}".TrimEnd();
    }

    private static string Outcome(LevelChoice level, float startX, int sections, int delayMs)
    {
        int frames = (int)MathF.Round(delayMs * 60f / 1000f);
        RideResult? furthest = null;
        foreach (float pace in Paces)
        {
            var ride = Ride.Run(level, new PlannedRider(RiderPlan.Steady(startX, sections, pace), human: true, reactionFrames: frames), null, MaxFrames);
            if (ride.Finished) return $"yes ({(pace >= RiderPlan.NoLimit ? "flat out" : string.Create(CultureInfo.InvariantCulture, $"{pace:0} m/s"))})";
            if (furthest is null || ride.MaxX > furthest.MaxX) furthest = ride;
        }
        return string.Create(CultureInfo.InvariantCulture, $"no ({furthest!.Why} at x {furthest.MaxX:0})");
    }
}
