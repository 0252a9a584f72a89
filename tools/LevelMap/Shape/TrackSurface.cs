using System.Numerics;
using Skyvault.Game;
using Skyvault.Platform;

namespace Skyvault.LevelMap;

/// <summary>The top edge of one riding surface (a block or one block of a curve), left end first.</summary>
public readonly record struct SurfaceEdge(Vector2 left, Vector2 right, bool moves)
{
    public float HeightAt(float x) => right.X - left.X < 1e-4f ? MathF.Max(left.Y, right.Y) : left.Y + (right.Y - left.Y) * (x - left.X) / (right.X - left.X);
}

/// <summary>
/// A level's ridable line read from its file: the top edges of its blocks and curves, which of them
/// move (tweens, props, falls), and the height of the fixed track at any x.
/// </summary>
public sealed class TrackSurface
{
    private const float Deg = MathF.PI / 180f;

    public TrackSurface(LevelData level)
    {
        Level = level;
        var cycling = CyclingPieces(level);
        foreach (var p in level.Pieces)
        {
            // What keeps moving (lifts, shuttles, hammers, gates) is not there to be counted on; a dock,
            // a plank or a drawbridge is there when the bike arrives.
            bool moves = cycling.Contains(p);
            if (p.kind == LevelPieceKind.Block && p.tag is Tags.Ground or Tags.Obj) Add(p.Centre, p.width, p.height, p.angle, moves);
            else if (p.kind == LevelPieceKind.Curve)
                foreach (var s in CurveSegments.Of(p)) Add(s.centre, s.width, p.height, s.angle, moves);
        }
        Edges.Sort((a, b) => a.left.X.CompareTo(b.left.X));
        StartX = level.Start.X;
        FinishX = level.Pieces.FirstOrDefault(p => p.kind == LevelPieceKind.Finish)?.x ?? Edges.Max(e => e.right.X);
        Gaps = FindGaps();
    }

    public LevelData Level { get; }
    public List<SurfaceEdge> Edges { get; } = new();
    public float StartX { get; }
    public float FinishX { get; }

    /// <summary>The top of the fixed track at x (the highest fixed edge over it), or null over a gap.</summary>
    public float? TopAt(float x)
    {
        float? top = null;
        foreach (var e in Edges)
        {
            if (e.left.X > x) break;
            if (e.moves || e.right.X < x) continue;
            float y = e.HeightAt(x);
            if (top is null || y > top) top = y;
        }
        return top;
    }

    /// <summary>The fixed track's height at x, or across a gap the line between its two edges.</summary>
    public float GroundAt(float x)
    {
        if (TopAt(x) is float y) return y;
        var gap = Gaps.FirstOrDefault(g => g.from <= x && x <= g.to);
        if (gap.to <= gap.from) return 0f;
        return gap.takeoff + (gap.landing - gap.takeoff) * (x - gap.from) / (gap.to - gap.from);
    }

    /// <summary>Stretches between the start and the finish where no fixed surface is underneath, with the heights at their two ends.</summary>
    public IReadOnlyList<(float from, float to, float takeoff, float landing)> Gaps { get; }

    private List<(float from, float to, float takeoff, float landing)> FindGaps()
    {
        var gaps = new List<(float, float, float, float)>();
        float covered = StartX;
        foreach (var e in Edges)
        {
            if (e.moves || e.right.X <= covered) continue;
            if (e.left.X > covered + 0.3f && covered < FinishX)
                gaps.Add((covered, MathF.Min(e.left.X, FinishX), TopAt(covered - 0.01f) ?? 0f, TopAt(e.left.X + 0.01f) ?? e.left.Y));
            covered = MathF.Max(covered, e.right.X);
        }
        return gaps;
    }

    /// <summary>The fixed track's height every metre from the start to the finish, where there is track.</summary>
    public IEnumerable<float> Profile()
    {
        for (float x = StartX; x <= FinishX; x += 1f)
            if (TopAt(x) is float y) yield return y;
    }

    private void Add(Vector2 centre, float width, float height, float angle, bool moves)
    {
        var along = new Vector2(MathF.Cos(angle * Deg), MathF.Sin(angle * Deg));
        var up = new Vector2(-along.Y, along.X);
        var a = centre + up * (height * 0.5f) - along * (width * 0.5f);
        var b = centre + up * (height * 0.5f) + along * (width * 0.5f);
        Edges.Add(a.X <= b.X ? new SurfaceEdge(a, b, moves) : new SurfaceEdge(b, a, moves));
    }

    /// <summary>Pieces whose tweens go round and round, from the start or from when a wheel crosses their switch.</summary>
    public static HashSet<LevelPiece> CyclingPieces(LevelData level)
    {
        var switched = level.Pieces.Where(p => p.kind == LevelPieceKind.Trigger).SelectMany(p => p.props)
            .Where(prop => prop.kind == PropKind.Tween && prop.target is not null).Select(prop => prop.target!).ToHashSet(StringComparer.Ordinal);
        bool Cycles(MotionSpec? m) => m is { style: not TweenStyle.Once };
        return level.Pieces.Where(p => p.kind == LevelPieceKind.Block && (Cycles(p.move) || Cycles(p.turn))
            && (p.autoplay || p.id is not null && switched.Contains(p.id))).ToHashSet();
    }

    /// <summary>Pieces that do not stay put: tweened, spun, drifting, or dropped by a prop.</summary>
    public static HashSet<LevelPiece> MovingPieces(LevelData level)
    {
        var byId = new Dictionary<string, LevelPiece>(StringComparer.Ordinal);
        foreach (var p in level.Pieces) if (p.id is not null) byId[p.id] = p;
        var moving = new HashSet<LevelPiece>();
        foreach (var p in level.Pieces)
        {
            if (p.move is not null || p.turn is not null) moving.Add(p);
            foreach (var prop in p.props)
            {
                var target = prop.target is null ? p : byId.GetValueOrDefault(prop.target);
                if (target is not null && prop.kind is PropKind.Fall or PropKind.Spin or PropKind.Drift) moving.Add(target);
            }
        }
        return moving;
    }
}
