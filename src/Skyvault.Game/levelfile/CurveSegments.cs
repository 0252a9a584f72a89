using System.Numerics;

namespace Skyvault.Game;

/// <summary>One straight block of a curve: centre, length along it and its angle in degrees.</summary>
public readonly record struct CurveSegment(Vector2 centre, float width, float angle);

/// <summary>
/// Cuts a curve into straight blocks whose top faces are the chords of a circular arc, so the riding
/// surface is unbroken: each block's top edge starts where the last one's ended.
/// </summary>
public static class CurveSegments
{
    public static CurveSegment[] Of(LevelPiece curve)
    {
        int n = Math.Max(curve.segments, 1);
        float from = curve.angle * Engine.MathUtil.Deg2Rad, to = curve.endAngle * Engine.MathUtil.Deg2Rad;
        float step = (to - from) / n;
        // A chord of an arc of length L/n: shorter than the arc by the sine's factor.
        float chord = MathF.Abs(step) < 1e-5f ? curve.width / n : 2f * (curve.width / n / step) * MathF.Sin(step * 0.5f);
        chord = MathF.Abs(chord);
        var segments = new CurveSegment[n];
        var at = new Vector2(curve.x, curve.y);
        for (int i = 0; i < n; i++)
        {
            float heading = from + step * (i + 0.5f);
            var along = new Vector2(MathF.Cos(heading), MathF.Sin(heading));
            var normal = new Vector2(-along.Y, along.X);
            var next = at + along * chord;
            segments[i] = new CurveSegment((at + next) * 0.5f - normal * (curve.height * 0.5f), chord, heading / Engine.MathUtil.Deg2Rad);
            at = next;
        }
        return segments;
    }
}
