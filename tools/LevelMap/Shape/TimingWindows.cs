using System.Numerics;
using Skyvault.Game;
using Skyvault.Platform;

namespace Skyvault.LevelMap;

/// <summary>
/// The timing hazards of a level: pieces that move in a loop, from the start or from when a wheel
/// crosses the switch that sets them going. A blocker (a hammer, a
/// gate) at some moment of its cycle stands in the space a rider passes through (from just above the
/// fixed track to a rider's height); a rider passes it at a steady riding speed, and its window is
/// the longest stretch of the cycle in which he can set off through it and meet no part of it on
/// the way (a hammer's head sweeps metres of road, so that is shorter than the time it hangs clear).
/// A platform (a lift) is ridden on; its window is the longest stretch its top stays within reach,
/// no more than a couple of metres below the highest it goes.
/// </summary>
public static class TimingWindows
{
    private const float Deg = MathF.PI / 180f;
    private const int Samples = 240;
    /// <summary>The space a bike and rider take above the track: wheels clear of it, up to the helmet.</summary>
    private const float CorridorLow = 0.35f, CorridorHigh = 1.9f;
    /// <summary>How far below its highest a platform's top may be and still be jumped onto and ridden off.</summary>
    private const float PlatformReach = 2f;
    /// <summary>m/s of the rider passing a blocker, and half the length along the road that bike and rider take.</summary>
    private const float PassingSpeed = 12f, RiderHalfLength = 0.7f;
    /// <summary>Metres of road per cell of where a blocker stands.</summary>
    private const float Cell = 0.25f;

    public readonly record struct Hazard(int line, float x, float period, float window);

    public static List<Hazard> Of(LevelData level, TrackSurface track)
    {
        var hazards = new List<Hazard>();
        foreach (var p in TrackSurface.CyclingPieces(level))
        {
            float period = MathF.Max(Period(p.move), Period(p.turn));
            bool platform = p.width > 3f * p.height && MathF.Abs(p.angle) < 20f && p.turn is null;
            var clear = platform ? Reachable(p, period) : Passable(p, track, period);
            if (clear is null || clear.All(c => c)) continue; // never in the way: scenery, or a platform below the wheels
            hazards.Add(new Hazard(p.line, p.x, period, period * LongestRun(clear) / Samples));
        }
        return hazards;
    }

    private static bool[] Reachable(LevelPiece p, float period)
    {
        float top = Enumerable.Range(0, Samples).Max(i => Offset(p, period * i / Samples).Y);
        return Enumerable.Range(0, Samples).Select(i => Offset(p, period * i / Samples).Y >= top - PlatformReach).ToArray();
    }

    /// <summary>
    /// For each moment of the cycle, whether a rider who reaches the stretch of road the blocker ever
    /// stands on at that moment rides through it untouched; null when it never stands in his way.
    /// </summary>
    private static bool[]? Passable(LevelPiece p, TrackSurface track, float period)
    {
        // Where along the road the blocker stands in the rider's space, moment by moment.
        var cells = new List<int>[Samples];
        int first = int.MaxValue, last = int.MinValue;
        for (int i = 0; i < Samples; i++)
        {
            cells[i] = Blocked(p, track, period * i / Samples);
            foreach (int c in cells[i]) { first = Math.Min(first, c); last = Math.Max(last, c); }
        }
        if (first > last) return null;
        float from = first * Cell - RiderHalfLength, to = (last + 1) * Cell + RiderHalfLength, step = period / Samples;
        var clear = new bool[Samples];
        for (int enter = 0; enter < Samples; enter++)
        {
            bool hit = false;
            for (int k = 0; !hit && from + PassingSpeed * k * step <= to; k++)
            {
                float x = from + PassingSpeed * k * step;
                foreach (int c in cells[(enter + k) % Samples])
                    if (c * Cell + Cell > x - RiderHalfLength && c * Cell < x + RiderHalfLength) { hit = true; break; }
            }
            clear[enter] = !hit;
        }
        return clear;
    }

    /// <summary>One cycle of a looping tween (there and back for a ping-pong); 0 for a one-shot or none.</summary>
    private static float Period(MotionSpec? m) => m switch
    {
        { style: TweenStyle.Loop } s => s.seconds,
        { style: TweenStyle.PingPong } s => 2f * s.seconds,
        _ => 0f,
    };

    private static float Progress(MotionSpec m, float t)
    {
        float raw = t / MathF.Max(m.seconds, 1e-4f);
        float progress = m.style == TweenStyle.Loop ? raw - MathF.Floor(raw) : 1f - MathF.Abs(raw % 2f - 1f);
        return Tweener.Shape(progress, m.ease);
    }

    /// <summary>The cells of road over which the piece, posed as its tweens have it at time t, reaches into the rider's space.</summary>
    private static List<int> Blocked(LevelPiece p, TrackSurface track, float t)
    {
        var cells = new List<int>();
        float angle = p.angle + (p.turn is { } turn ? turn.amount.X * Progress(turn, t) : 0f);
        var offset = Offset(p, t);
        var pivot = p.Centre + Rotate(p.pivot, p.angle) + offset;
        var centre = pivot - Rotate(p.pivot, angle);
        // Points over the whole box, its outline and inside, so a thin arm and a wide slab are both caught.
        for (int i = 0; i <= 8; i++)
            for (int j = 0; j <= 8; j++)
            {
                var point = centre + Rotate(new Vector2((i / 8f - 0.5f) * p.width, (j / 8f - 0.5f) * p.height), angle);
                if (point.X < track.StartX || point.X > track.FinishX) continue;
                float ground = track.GroundAt(point.X);
                int cell = (int)MathF.Floor(point.X / Cell);
                if (point.Y > ground + CorridorLow && point.Y < ground + CorridorHigh && !cells.Contains(cell)) cells.Add(cell);
            }
        return cells;
    }

    private static Vector2 Offset(LevelPiece p, float t) => p.move is { } move ? move.amount * Progress(move, t) : Vector2.Zero;

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float c = MathF.Cos(degrees * Deg), s = MathF.Sin(degrees * Deg);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>The longest run of clear samples, around the end of the cycle into its start.</summary>
    private static int LongestRun(bool[] clear)
    {
        int best = 0, run = 0;
        for (int i = 0; i < 2 * clear.Length; i++)
        {
            run = clear[i % clear.Length] ? run + 1 : 0;
            best = Math.Max(best, Math.Min(run, clear.Length));
        }
        return best;
    }
}
