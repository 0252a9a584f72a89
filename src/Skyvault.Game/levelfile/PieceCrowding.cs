using System.Numerics;

namespace Skyvault.Game;

/// <summary>
/// Keeps a crafted level from making every physics step quadratic: each pair of solid pieces that never
/// move and overlap is a pair the physics looks at every step, so a solid piece may overlap at most
/// <see cref="Limit"/> others (the real levels stay far below). Pieces are taken in file order; one that
/// would crowd itself or a piece before it past the limit is refused. Bounds are looked up on a grid, so
/// the check costs a few look-ups a piece however many pieces pile up in one place.
/// </summary>
public sealed class PieceCrowding
{
    public const int Limit = 16;
    private const float Cell = 4f;
    /// <summary>A box wider than this many cells goes on a short list that every look-up checks.</summary>
    private const int MaxCellsAcross = 64;
    /// <summary>Edges that only touch (or overlap by less) are no overlap: track pieces meet end to end.</summary>
    private const float Touch = 0.01f;

    private readonly record struct Bounds(float xMin, float yMin, float xMax, float yMax)
    {
        public bool Overlaps(Bounds o) => xMin < o.xMax - Touch && o.xMin < xMax - Touch && yMin < o.yMax - Touch && o.yMin < yMax - Touch;
    }

    private readonly List<Bounds> boxes = new();
    private readonly List<int> owner = new();
    private readonly List<int> overlapCount = new();
    private readonly List<int> lines = new();
    private readonly Dictionary<(int, int), List<int>> grid = new();
    private readonly List<int> wide = new();
    private readonly HashSet<int> seen = new();
    private readonly List<Bounds> pieceBoxes = new();

    /// <summary>Solid and never moving: what the physics keeps as a fixed collider.</summary>
    public static bool Counts(LevelPiece p) =>
        p.kind is LevelPieceKind.Block or LevelPieceKind.Support or LevelPieceKind.Curve
        && p.move is null && p.turn is null && p.props.Count == 0 && !p.autoplay;

    /// <summary>Null when the piece is taken; otherwise why it is refused.</summary>
    public string? TryAdd(LevelPiece piece)
    {
        if (!Counts(piece)) return null;
        pieceBoxes.Clear();
        if (piece.kind == LevelPieceKind.Curve)
            foreach (var s in CurveSegments.Of(piece)) pieceBoxes.Add(Around(s.centre, s.width, piece.height, s.angle));
        else pieceBoxes.Add(Around(piece.Centre, piece.width, piece.height, piece.angle));

        seen.Clear();
        foreach (var b in pieceBoxes) Overlapping(b);
        if (seen.Count > Limit) return $"it overlaps more than {Limit} other solid pieces";
        foreach (int other in seen)
            if (overlapCount[other] + 1 > Limit) return $"the piece of line {lines[other]} would overlap more than {Limit} other solid pieces";

        int id = overlapCount.Count;
        overlapCount.Add(seen.Count);
        lines.Add(piece.line);
        foreach (int other in seen) overlapCount[other]++;
        foreach (var b in pieceBoxes) Insert(b, id);
        return null;
    }

    private void Overlapping(Bounds b)
    {
        foreach (int box in wide) Check(box, b);
        if (CellsAcross(b) > MaxCellsAcross) { foreach (int box in AllBoxes()) Check(box, b); return; }
        for (int cx = CellOf(b.xMin); cx <= CellOf(b.xMax); cx++)
        for (int cy = CellOf(b.yMin); cy <= CellOf(b.yMax); cy++)
            if (grid.TryGetValue((cx, cy), out var inCell))
                foreach (int box in inCell) Check(box, b);
    }

    private IEnumerable<int> AllBoxes()
    {
        for (int i = 0; i < boxes.Count; i++) yield return i;
    }

    private void Check(int box, Bounds b)
    {
        if (boxes[box].Overlaps(b)) seen.Add(owner[box]);
    }

    private void Insert(Bounds b, int piece)
    {
        int box = boxes.Count;
        boxes.Add(b);
        owner.Add(piece);
        if (CellsAcross(b) > MaxCellsAcross) { wide.Add(box); return; }
        for (int cx = CellOf(b.xMin); cx <= CellOf(b.xMax); cx++)
        for (int cy = CellOf(b.yMin); cy <= CellOf(b.yMax); cy++)
        {
            if (!grid.TryGetValue((cx, cy), out var inCell)) grid[(cx, cy)] = inCell = new List<int>();
            inCell.Add(box);
        }
    }

    private static int CellsAcross(Bounds b) => Math.Max(CellOf(b.xMax) - CellOf(b.xMin), CellOf(b.yMax) - CellOf(b.yMin)) + 1;

    private static int CellOf(float v) => (int)MathF.Floor(v / Cell);

    /// <summary>The axis-aligned bounds of a box of the given size centred at <paramref name="centre"/>, turned by <paramref name="degrees"/>.</summary>
    private static Bounds Around(Vector2 centre, float width, float height, float degrees)
    {
        float a = degrees * Engine.MathUtil.Deg2Rad, c = MathF.Abs(MathF.Cos(a)), s = MathF.Abs(MathF.Sin(a));
        float hx = (width * c + height * s) * 0.5f, hy = (width * s + height * c) * 0.5f;
        return new Bounds(centre.X - hx, centre.Y - hy, centre.X + hx, centre.Y + hy);
    }
}
