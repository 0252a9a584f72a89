/*
 * Turns a level into a side-view picture. Paint takes the world area from Bounds, picks one scale
 * across and one upwards, and builds Px, the function that takes world points to pixels. Pieces
 * are painted in list order, later ones on top, followed by the proof, the start disc and the
 * header strip. Piece picks a shape by kind and ends in Motion, which marks props and tweens.
 * Shapes are turned in world space before Px, so a tilted piece stays in place when heights are
 * stretched.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>Draws a level's side view: its pieces to scale under its sky, the gates, the props and the proof's path.</summary>
public static class MapPainter
{
    /// <summary>
    /// In pixels. Margin is left free on all four sides; Header is a strip at the top and adds to
    /// the height only.
    /// </summary>
    private const int Margin = 16, Header = 30;

    private static readonly Color Ground = Color.FromHex("#30343B");
    private static readonly Color Obj = Color.FromHex("#E2742B");
    /// <summary>
    /// An alpha below 1, here and in Kill, lets what was painted earlier show through.
    /// </summary>
    private static readonly Color Support = new(0.6f, 0.63f, 0.66f, 0.75f);
    private static readonly Color Kill = new(0.85f, 0.1f, 0.1f, 0.28f);
    private static readonly Color Camera = Color.FromHex("#2E86DE");
    private static readonly Color Trigger = Color.FromHex("#F1C40F");
    private static readonly Color Checkpoint = Color.FromHex("#27AE60");
    private static readonly Color Moving = Color.FromHex("#D63AF9");
    private static readonly Color Proof = Color.FromHex("#E3172E");

    /// <summary>
    /// Paints the level <paramref name="width"/> pixels wide, at most <paramref name="maxHeight"/> tall,
    /// heights drawn up to <paramref name="stretch"/> times their length (1: true to scale), less
    /// where the picture would grow too tall.
    /// </summary>
    public static Picture Paint(LevelData level, string title, IReadOnlyList<Vector2>? proof, int width, int maxHeight, float stretch)
    {
        var (min, max) = Bounds(level);
        // At width 2400 there are 2368 pixels to use, so a level 592 long gets 4 pixels a metre.
        // Bounds keeps both spans above zero, so neither division can fail.
        float scale = (width - 2f * Margin) / (max.X - min.X);
        // The smaller of the wished scale and the one that still fits. With 4 pixels a metre,
        // stretch 3 and maxHeight 900, a level 100 high has 838 pixels, so up is 8.38 and not 12.
        float up = MathF.Min(scale * stretch, (maxHeight - 2f * Margin - Header) / (max.Y - min.Y));
        // Worked out again from what was really used, for the legend: 8.38 / 4 shows as X2.1.
        stretch = up / scale;
        // The height follows the level and may stay well below maxHeight: 50 metres at 4 pixels
        // give 200 + 62 = 262.
        int height = (int)MathF.Ceiling((max.Y - min.Y) * up) + 2 * Margin + Header;
        var sky = SkyPresets.Get(level.Sky);
        var picture = new Picture(width, height, Color.FromHex(sky.horizon));
        // The sky's gradient from its top colour to the horizon.
        var top = Color.FromHex(sky.top);
        // The top colour is solid in row 0 and fades out towards the middle row; the lower half
        // keeps the horizon fill.
        for (int y = 0; y < height / 2; y++)
            picture.Rect(0, y, width, 1, new Color(top.r, top.g, top.b, 1f - (float)y / (height / 2)));

        // World y grows upwards and picture y downwards, hence max.Y - world.Y: the highest point
        // lands in row 46, the leftmost in column 16.
        Vector2 Px(Vector2 world) => new(Margin + (world.X - min.X) * scale, Header + Margin + (max.Y - world.Y) * up);
        foreach (var p in level.Pieces) Piece(picture, p, Px, up);
        // A line needs two points, so a ride with fewer samples is not drawn, and the legend says
        // NO PROOF for it.
        if (proof is { Count: > 1 })
            for (int i = 1; i < proof.Count; i++) picture.Line(Px(proof[i - 1]), Px(proof[i]), 2.5f, Proof);
        // At least 3 pixels in radius, so the start can still be found on a long level: at 4
        // pixels a metre, 0.6 would give only 2.4.
        picture.Disc(Px(level.Start + new Vector2(0f, 0.6f)), MathF.Max(3f, 0.6f * up), Color.White);

        picture.Rect(0, 0, width, Header, new Color(0f, 0f, 0f, 0.55f));
        picture.Text(8, 8, title, Color.White, 2);
        string legend = $"{max.X - min.X:0} M{(MathF.Abs(stretch - 1f) > 0.05f ? $"  HEIGHTS X{stretch:0.#}" : "")}  {(proof is { Count: > 1 } ? "PROOF" : "NO PROOF")}";
        // Set against the right edge with 8 pixels to spare. TextWidth's default scale must match
        // the 2 passed to Text.
        picture.Text(width - 8 - Picture.TextWidth(legend), 8, legend, proof is { Count: > 1 } ? Color.FromHex("#FF8A8A") : Color.FromHex("#BBBBBB"), 2);
        return picture;
    }

    /// <summary>The part of the world worth drawing: every piece but the supports and kill volumes, down to the kill volumes' top.</summary>
    private static (Vector2 min, Vector2 max) Bounds(LevelData level)
    {
        // The start's surroundings are in from the outset, so a level without pieces still has an
        // area to draw, 10 wide and 9 high with the headroom below.
        var min = level.Start - new Vector2(5f, 3f);
        var max = level.Start + new Vector2(5f, 3f);
        float killTop = float.MinValue;
        void Take(Vector2 p) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        foreach (var p in level.Pieces)
        {
            switch (p.kind)
            {
                // Only the top edge counts, so a huge kill volume does not widen or deepen the
                // picture.
                case LevelPieceKind.Kill: killTop = MathF.Max(killTop, p.y + p.height * 0.5f); break;
                case LevelPieceKind.Support: break;
                case LevelPieceKind.Checkpoint or LevelPieceKind.Finish:
                    Take(new Vector2(p.x, p.y));
                    // Leaves room for the gate's pole, its flag to the right and the finish's name
                    // above.
                    Take(new Vector2(p.x + 2f, p.y + LevelBuilder.GateHeight + 2f));
                    break;
                // Measured on the same segments that Piece draws, so the drawn curve lies inside
                // the area.
                case LevelPieceKind.Curve:
                    foreach (var s in CurveSegments.Of(p))
                        foreach (var c in Corners(s.centre, s.width, p.height, s.angle)) Take(c);
                    break;
                default:
                    foreach (var c in Corners(new Vector2(p.x, p.y), p.width, p.height, p.angle)) Take(c);
                    break;
            }
        }
        // Shows a strip of the kill volume: a top at -10 brings the lower edge down to at least
        // -12. MinValue means there was no kill piece.
        if (killTop > float.MinValue) min.Y = MathF.Min(min.Y, killTop - 2f);
        max.Y += 3f;
        return (min, max);
    }

    /// <param name="up">Pixels a metre upwards.</param>
    private static void Piece(Picture picture, LevelPiece p, Func<Vector2, Vector2> px, float up)
    {
        var centre = new Vector2(p.x, p.y);
        switch (p.kind)
        {
            case LevelPieceKind.Block:
                Box(picture, centre, p.width, p.height, p.angle, p.tag == Tags.Obj ? Obj : Ground, px);
                break;
            case LevelPieceKind.Curve:
                foreach (var s in CurveSegments.Of(p)) Box(picture, s.centre, s.width, p.height, s.angle, p.tag == Tags.Obj ? Obj : Ground, px);
                break;
            case LevelPieceKind.Support:
                Box(picture, centre, p.width, p.height, p.angle, Support, px);
                break;
            case LevelPieceKind.Kill:
                Box(picture, centre, p.width, p.height, 0f, Kill, px);
                break;
            case LevelPieceKind.CamChange or LevelPieceKind.CamRevert:
                Outline(picture, centre, p.width, p.height, p.angle, Camera, px);
                break;
            case LevelPieceKind.Trigger:
                Outline(picture, centre, p.width, p.height, p.angle, Trigger, px);
                break;
            case LevelPieceKind.Deco:
                // The piece's own colour if it has one, else light grey; its alpha is replaced by
                // 0.6 either way.
                var look = p.color ?? Color.FromHex("#C8C8C8");
                Box(picture, centre, p.width, p.height, p.angle, new Color(look.r, look.g, look.b, 0.6f), px);
                break;
            case LevelPieceKind.Checkpoint:
                Gate(picture, px(centre), LevelBuilder.GateHeight * up, Checkpoint, Checkpoint);
                break;
            case LevelPieceKind.Finish:
                Gate(picture, px(centre), LevelBuilder.GateHeight * up, Color.Black, Color.White);
                var label = px(centre + new Vector2(1f, LevelBuilder.GateHeight + 1f));
                string name = p.look.ToUpperInvariant();
                // Held 4 pixels inside the right edge, as a finish near the level's end would
                // otherwise lose part of its name.
                int x = Math.Min((int)label.X, picture.Width - Picture.TextWidth(name) - 4);
                picture.Text(x, (int)label.Y - 14, name, Color.White, 2);
                break;
        }
        // Runs for all kinds, after the shape, so the outline and names lie on top of the piece.
        Motion(picture, p, px);
    }

    /// <summary>Props and tweens: an outline in their colour, the props' names, an arrow for a move.</summary>
    private static void Motion(Picture picture, LevelPiece p, Func<Vector2, Vector2> px)
    {
        if (p.props.Count == 0 && p.move is null && p.turn is null) return;
        var centre = new Vector2(p.x, p.y);
        // A side is at least 0.5, so a piece with little or no size still gets a visible frame.
        Outline(picture, centre, MathF.Max(p.width, 0.5f), MathF.Max(p.height, 0.5f), p.angle, Moving, px);
        if (p.move is { } move) picture.Line(px(centre), px(centre + move.amount), 2f, Moving);
        var names = string.Join(" ", p.props.Select(x => x.kind.ToString().ToUpperInvariant()));
        // Trim drops the leading space when there are no props. With a move alone the text is
        // empty and nothing is written.
        if (p.turn is not null) names = (names + " TURN").Trim();
        var at = px(centre + new Vector2(-p.width * 0.5f, p.height * 0.5f));
        picture.Text((int)at.X, (int)at.Y - 12, names, Moving, 1);
    }

    /// <summary>
    /// The corners come in order round the shape, which FillPolygon and Outline need. The angle is
    /// in degrees, anticlockwise in the world: width 4, height 2 at 90 degrees puts the first
    /// corner at centre + (1, -2).
    /// </summary>
    private static Vector2[] Corners(Vector2 centre, float width, float height, float angle)
    {
        float a = angle * MathUtil.Deg2Rad;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (width * 0.5f);
        var up = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * (height * 0.5f);
        return new[] { centre - along - up, centre + along - up, centre + along + up, centre - along + up };
    }

    private static void Box(Picture picture, Vector2 centre, float width, float height, float angle, Color c, Func<Vector2, Vector2> px)
    {
        var corners = Corners(centre, width, height, angle);
        for (int i = 0; i < corners.Length; i++) corners[i] = px(corners[i]);
        picture.FillPolygon(corners, c);
    }

    private static void Outline(Picture picture, Vector2 centre, float width, float height, float angle, Color c, Func<Vector2, Vector2> px)
    {
        var corners = Corners(centre, width, height, angle);
        // The remainder joins the last corner back to the first.
        for (int i = 0; i < corners.Length; i++) picture.Line(px(corners[i]), px(corners[(i + 1) % corners.Length]), 1.5f, c);
    }

    /// <summary>
    /// Foot and tall are already in pixels, so upwards is minus y. The flag keeps its 12 by 8
    /// pixels at any scale, with its top-left quarter in the pole's colour.
    /// </summary>
    private static void Gate(Picture picture, Vector2 foot, float tall, Color pole, Color flag)
    {
        picture.Line(foot, foot - new Vector2(0f, tall), 2f, pole);
        picture.Rect((int)foot.X, (int)(foot.Y - tall), 12, 8, flag);
        picture.Rect((int)foot.X, (int)(foot.Y - tall), 6, 4, pole);
    }
}
