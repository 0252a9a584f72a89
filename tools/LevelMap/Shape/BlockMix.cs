using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>
/// What a level is built of, as counts of kinds of building block: each riding piece by its shape
/// (a block by slope and length, a curve by the headings it bends between) with its motion and
/// props, each gap by its width and the height it loses or gains. The level road that joins the
/// blocks is no block, and a run of like pieces in a row (the planks of one bridge, a chain of
/// docks) is one. Two levels made of the same blocks in the same proportions are alike whatever
/// their order.
/// </summary>
public static class BlockMix
{
    public static Dictionary<string, int> Of(LevelData level, TrackSurface track)
    {
        var mix = new Dictionary<string, int>(StringComparer.Ordinal);
        void Count(string token) => mix[token] = mix.GetValueOrDefault(token) + 1;
        string last = "";
        foreach (var p in level.Pieces)
        {
            string? token = Token(p);
            if (token is null || token == last) continue;
            last = token;
            Count(token);
        }
        foreach (var g in track.Gaps)
        {
            float dy = g.landing - g.takeoff;
            Count($"gap {Bin(g.to - g.from, 5f)} {(dy > 1.5f ? "up" : dy > -1.5f ? "level" : dy > -6f ? "down" : "plunge")}");
        }
        return mix;
    }

    private static string? Token(LevelPiece p)
    {
        string shape;
        switch (p.kind)
        {
            case LevelPieceKind.Block when p.tag is Tags.Ground or Tags.Obj:
                shape = $"block {Bin(p.angle, 10f)} {(p.width < 6f ? "short" : p.width < 20f ? "mid" : "long")}";
                break;
            case LevelPieceKind.Curve:
                shape = $"curve {Bin(p.angle, 10f)}>{Bin(p.endAngle, 10f)} {(p.width < 8f ? "short" : "long")}";
                break;
            case LevelPieceKind.CamChange: return "camera";
            default: return null;
        }
        string motion = (p.move is { } move ? $" move {move.style}" : "") + (p.turn is { } turn ? $" turn {turn.style}" : "")
            + string.Concat(p.props.Select(prop => $" prop {prop.kind}"));
        // Level road with nothing on it joins the blocks; it is none of them.
        return motion.Length == 0 && p.kind == LevelPieceKind.Block && MathF.Abs(p.angle) < 5f ? null : shape + motion;
    }

    /// <summary>The cosine of the two count vectors: 1 for the same mix, 0 for nothing in common.</summary>
    public static float Similarity(Dictionary<string, int> a, Dictionary<string, int> b)
    {
        double dot = 0, na = 0, nb = 0;
        foreach (var (token, n) in a) { na += (double)n * n; if (b.TryGetValue(token, out int m)) dot += (double)n * m; }
        foreach (var n in b.Values) nb += (double)n * n;
        return na == 0 || nb == 0 ? 0f : (float)(dot / Math.Sqrt(na * nb));
    }

    private static int Bin(float value, float size) => (int)MathF.Round(value / size) * (int)size;
}
