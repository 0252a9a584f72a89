using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>The figures of a level that its file alone gives: how wide, high and tight it asks a rider to go.</summary>
public sealed class LevelShape
{
    public LevelShape(LevelData level)
    {
        Track = new TrackSurface(level);
        LongestGap = Track.Gaps.Select(g => g.to - g.from).DefaultIfEmpty(0f).Max();
        (Climb, Descent) = ClimbAndDescent(Track.Profile());
        Timing = TimingWindows.Of(level, Track);
        Hazards = TrackSurface.MovingPieces(level).Count(p => p.kind is LevelPieceKind.Block or LevelPieceKind.Curve);
        Mix = BlockMix.Of(level, Track);
        CheckpointStretch = LongestStretch(level, Track);
    }

    public TrackSurface Track { get; }
    public float LongestGap { get; }
    /// <summary>The most height the track gains from a low point to a later high point, and loses from a high point to a later low one.</summary>
    public float Climb { get; }
    public float Descent { get; }
    public List<TimingWindows.Hazard> Timing { get; }
    public float? TightestWindow => Timing.Count == 0 ? null : Timing.Min(h => h.window);
    /// <summary>Pieces that move, turn, fall or drift.</summary>
    public int Hazards { get; }
    public Dictionary<string, int> Mix { get; }
    /// <summary>The longest stretch along x from the start to the first checkpoint, between two, or from the last to the finish.</summary>
    public float CheckpointStretch { get; }

    private static (float climb, float descent) ClimbAndDescent(IEnumerable<float> profile)
    {
        float low = float.MaxValue, high = float.MinValue, climb = 0f, descent = 0f;
        foreach (float y in profile)
        {
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
            climb = MathF.Max(climb, y - low);
            descent = MathF.Max(descent, high - y);
        }
        return (climb, descent);
    }

    private static float LongestStretch(LevelData level, TrackSurface track)
    {
        var stops = level.Pieces.Where(p => p.kind == LevelPieceKind.Checkpoint).Select(p => p.x)
            .Append(track.StartX).Append(track.FinishX).Order().ToList();
        return stops.Zip(stops.Skip(1), (a, b) => b - a).DefaultIfEmpty(0f).Max();
    }
}
