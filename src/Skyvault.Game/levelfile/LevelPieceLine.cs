/*
 * Turns the already split fields of one piece line into a LevelPiece, or into a message saying
 * what is wrong with it. Parse looks the kind up in a table, reads the fixed numbers through
 * LevelNumbers, takes an optional angle or tag, then hands each remaining token to Option. The
 * option helpers return null on success or the problem as text, and store a value through a setter
 * once it has passed its checks. Fits runs last, when the whole piece is known, so options may
 * come in any order.
 */
using System.Globalization;
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// Reads one piece line: "KIND" and its fixed fields, then named options ("id=", "move=", "turn=",
/// "pivot=", "prop=", "color=", "z=", "depth=", "view=", "reset", "autoplay"). Returns null with the problem
/// when the line is bad.
/// </summary>
internal static class LevelPieceLine
{
    /// <summary>Fixed fields of each kind: leading words (a shape or prop name), numbers, and the optional angle and tag.</summary>
    private readonly record struct Shape(LevelPieceKind kind, int words, int numbers, bool angle, bool tag, string usage);

    /// <summary>
    /// Words plus numbers is the count of required fields, and numbers must agree with the highest
    /// index ReadNumbers reads for that kind: block has 5 and reads up to index 4, curve has 7 and
    /// reads up to 6. No row allows both an angle and a tag, so the one optional field after the
    /// fixed ones has a single meaning. Keys are matched exactly, in lower case.
    /// </summary>
    private static readonly Dictionary<string, Shape> Kinds = new()
    {
        ["block"] = new(LevelPieceKind.Block, 0, 5, false, true, "block X Y WIDTH HEIGHT ANGLE [Ground|Obj]"),
        ["curve"] = new(LevelPieceKind.Curve, 0, 7, false, true, "curve X Y LENGTH FROM TO THICKNESS SEGMENTS [Ground|Obj]"),
        ["support"] = new(LevelPieceKind.Support, 0, 4, true, false, "support X Y WIDTH HEIGHT [ANGLE]"),
        ["checkpoint"] = new(LevelPieceKind.Checkpoint, 0, 2, false, false, "checkpoint X Y"),
        ["finish"] = new(LevelPieceKind.Finish, 1, 2, false, false, "finish PROP X Y"),
        ["kill"] = new(LevelPieceKind.Kill, 0, 4, false, false, "kill X Y WIDTH HEIGHT"),
        ["camchange"] = new(LevelPieceKind.CamChange, 0, 4, true, false, "camchange X Y WIDTH HEIGHT [ANGLE]"),
        ["camrevert"] = new(LevelPieceKind.CamRevert, 0, 4, true, false, "camrevert X Y WIDTH HEIGHT [ANGLE]"),
        ["trigger"] = new(LevelPieceKind.Trigger, 0, 4, true, false, "trigger X Y WIDTH HEIGHT [ANGLE]"),
        ["deco"] = new(LevelPieceKind.Deco, 1, 4, true, false, "deco SHAPE X Y WIDTH HEIGHT [ANGLE]"),
    };

    /// <summary>
    /// The array f holds the fields after the key. Exactly one of the result and the problem is
    /// null on return, and a half-read piece is not handed out.
    /// </summary>
    public static LevelPiece? Parse(string key, string[] f, int line, out string? problem)
    {
        problem = null;
        if (!Kinds.TryGetValue(key, out var shape))
        {
            problem = $"unknown kind '{LevelNumbers.Shown(key)}'";
            return null;
        }
        var p = new LevelPiece { kind = shape.kind, line = line, tag = shape.tag ? Tags.Ground : "Untagged" };
        int fixedCount = shape.words + shape.numbers;
        // Testing the last required field catches a line that is long enough only because an
        // option fills a number's place: 'checkpoint 5 id=a' has two fields, yet gets the usage
        // text. The index cannot be negative, since each kind requires at least two fields.
        if (f.Length < fixedCount || IsOption(f, fixedCount - 1))
        {
            problem = $"expected '{shape.usage}'";
            return null;
        }
        if (shape.words > 0) p.look = f[0].ToLowerInvariant();
        // The slice drops the leading word, so number indexes start at 0 for each kind, whether or
        // not it has a shape or prop name.
        var n = new LevelNumbers(f[shape.words..]);
        ReadNumbers(p, n);
        int at = fixedCount;
        // Here at counts in f while n counts after the words, hence the subtraction. For 'deco
        // SHAPE X Y WIDTH HEIGHT 30' the angle is f[5] and is read as number 4.
        if (shape.angle && at < f.Length && !IsOption(f, at)) p.angle = n.Angle(at++ - shape.words);
        // Number problems gather in n, so one check after the last read covers the fixed numbers
        // and the optional angle together.
        if (n.Problem is not null) { problem = n.Problem; return null; }
        if (shape.tag && at < f.Length && !IsOption(f, at) && (problem = Tag(p, f[at++])) is not null) return null;
        // Whatever is left must be an option, so a surplus number or a second tag ends up in
        // Option and is refused there. The first problem stops the loop. A repeated option
        // overwrites the earlier value, except prop, which adds to the list.
        for (; at < f.Length && problem is null; at++) problem = Option(p, f[at]);
        problem ??= Fits(p);
        return problem is null ? p : null;
    }

    private static void ReadNumbers(LevelPiece p, LevelNumbers n)
    {
        p.x = n.Coordinate(0);
        p.y = n.Coordinate(1);
        switch (p.kind)
        {
            // These stand at a point, so width, height and angle keep their zero defaults.
            case LevelPieceKind.Checkpoint or LevelPieceKind.Finish: return;
            case LevelPieceKind.Curve:
                // The line's order differs from the fields' order: length goes to width, the two
                // headings to angle and endAngle, and thickness to height.
                p.width = n.Size(2);
                p.angle = n.Angle(3);
                p.endAngle = n.Angle(4);
                p.height = n.Size(5);
                p.segments = n.Count(6, LevelLimits.Segments);
                return;
            default:
                p.width = n.Size(2);
                p.height = n.Size(3);
                // A block's angle is a required fifth number. The other kinds in this branch
                // either take theirs as an optional field in Parse or have none.
                if (p.kind == LevelPieceKind.Block) p.angle = n.Angle(4);
                return;
        }
    }

    /// <summary>
    /// Decides where the positional fields end. 'reset' and 'autoplay' must be in lower case here
    /// and in Option, while names before '=' may use any case.
    /// </summary>
    private static bool IsOption(string[] f, int i) => f[i].Contains('=') || f[i] is "reset" or "autoplay";

    private static string? Tag(LevelPiece p, string tag)
    {
        // Case is ignored in the comparison, but the spelling stored is the one from SurfaceTags,
        // so 'ground' in a file still gives the exact tag.
        foreach (var t in LevelBuilder.SurfaceTags)
            if (string.Equals(t, tag, StringComparison.OrdinalIgnoreCase)) { p.tag = t; return null; }
        return $"a track piece may not carry the tag '{LevelNumbers.Shown(tag)}' (riding surfaces are 'Ground' or 'Obj')";
    }

    private static string? Option(LevelPiece p, string token)
    {
        if (token == "reset") { p.reset = true; return null; }
        if (token == "autoplay") { p.autoplay = true; return null; }
        int eq = token.IndexOf('=');
        // This covers both a token without '=' (index -1) and one with an empty name, such as '=5'
        // (index 0).
        if (eq <= 0) return $"'{LevelNumbers.Shown(token)}' is not an option (NAME=VALUE)";
        string name = token[..eq].ToLowerInvariant(), value = token[(eq + 1)..];
        var parts = value.Split(',');
        switch (name)
        {
            case "id": return Id(value, id => p.id = id);
            case "move": return Motion(parts, isTurn: false, m => p.move = m);
            case "turn": return Motion(parts, isTurn: true, m => p.turn = m);
            case "pivot": return Pair(parts, v => p.pivot = v);
            case "prop": return Prop(p, value);
            case "color": return ColorValue(value, c => p.color = c);
            case "z": return Single(value, n => n.Coordinate(0), v => p.z = v);
            case "depth": return Single(value, n => n.Size(0), v => p.depth = v);
            case "view": return View(parts, v => p.view = v);
            default: return $"unknown option '{LevelNumbers.Shown(name)}'";
        }
    }

    private static string? Id(string value, Action<string> set)
    {
        // Also used by Prop to check a target's form. Whether another piece has that id cannot be
        // told from a single line.
        if (value.Length is 0 or > 32 || !value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            return $"an id is 1 to 32 letters, digits, '-' or '_', got '{LevelNumbers.Shown(value)}'";
        set(value);
        return null;
    }

    private static string? Motion(string[] parts, bool isTurn, Action<MotionSpec> set)
    {
        int numbers = isTurn ? 2 : 3;
        // Ease and style are optional but positional, so a style needs an ease before it: a move
        // takes 3 to 5 parts, a turn 2 to 4.
        if (parts.Length < numbers || parts.Length > numbers + 2)
            return isTurn ? "expected 'turn=DEGREES,SECONDS[,EASE[,STYLE]]'" : "expected 'move=DX,DY,SECONDS[,EASE[,STYLE]]'";
        var n = new LevelNumbers(parts);
        var amount = isTurn ? new Vector2(n.Turn(0), 0f) : new Vector2(n.Coordinate(0), n.Coordinate(1));
        float seconds = n.Seconds(numbers - 1);
        if (n.Problem is not null) return n.Problem;
        var ease = TweenEase.Linear;
        var style = TweenStyle.Once;
        // TryParse also accepts digits, so 'move=2,0,1,99' would parse to an undefined value;
        // IsDefined refuses it. The single | binds tighter than &&, which keeps both tests under
        // the length check, so an omitted ease stays Linear.
        if (parts.Length > numbers && !Enum.TryParse(parts[numbers], true, out ease) | !Enum.IsDefined(ease))
            return $"unknown easing '{LevelNumbers.Shown(parts[numbers])}' (linear, in, out, inout)";
        if (parts.Length > numbers + 1 && !Enum.TryParse(parts[numbers + 1], true, out style) | !Enum.IsDefined(style))
            return $"unknown tween style '{LevelNumbers.Shown(parts[numbers + 1])}' (once, loop, pingpong)";
        set(new MotionSpec(amount, seconds, ease, style));
        return null;
    }

    private static string? Pair(string[] parts, Action<Vector2> set)
    {
        if (parts.Length != 2) return "expected 'pivot=DX,DY'";
        var n = new LevelNumbers(parts);
        var v = new Vector2(n.Coordinate(0), n.Coordinate(1));
        if (n.Problem is not null) return n.Problem;
        set(v);
        return null;
    }

    private static string? View(string[] parts, Action<ChaseView> set)
    {
        if (parts.Length != 3) return "expected 'view=ROTATION,HEIGHT,DISTANCE'";
        var n = new LevelNumbers(parts);
        var v = new ChaseView(n.Angle(0), n.Coordinate(1), n.Size(2));
        if (n.Problem is not null) return n.Problem;
        // Comes after the number check, so the distance compared here was read without a problem.
        if (v.distance < 1f) return "a chase view stands at least 1 m from the bike";
        set(v);
        return null;
    }

    /// <summary>
    /// Wraps the value as a one-field list, so a lone number passes the same LevelNumbers checks as
    /// positional ones; the caller's read picks which check.
    /// </summary>
    private static string? Single(string value, Func<LevelNumbers, float> read, Action<float> set)
    {
        var n = new LevelNumbers(new[] { value });
        float v = read(n);
        if (n.Problem is not null) return n.Problem;
        set(v);
        return null;
    }

    private static string? ColorValue(string value, Action<Color> set)
    {
        // The parsed number is discarded, as parsing merely proves the six characters are hex
        // before Color.FromHex gets the text.
        if (value.Length != 7 || value[0] != '#' || !int.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            return $"expected 'color=#RRGGBB', got '{LevelNumbers.Shown(value)}'";
        set(Color.FromHex(value));
        return null;
    }

    private static string? Prop(LevelPiece p, string value)
    {
        int colon = value.IndexOf(':');
        string name = (colon < 0 ? value : value[..colon]).ToLowerInvariant();
        // No colon gives null, a bare colon gives an empty string. So 'fall' acts on its own
        // piece, while 'fall:' goes on to the Id check and is refused for its length of 0.
        string? target = colon < 0 ? null : value[(colon + 1)..];
        PropKind kind;
        switch (name)
        {
            case "add": kind = PropKind.Add; break;
            case "fall": kind = PropKind.Fall; break;
            case "move": kind = PropKind.Move; break;
            case "tween": kind = PropKind.Tween; break;
            case "spin": kind = PropKind.Spin; break;
            case "drift": kind = PropKind.Drift; break;
            default: return $"unknown prop '{LevelNumbers.Shown(name)}' (add:ID, fall[:ID], move, tween:ID, spin, drift)";
        }
        bool needsTarget = kind is PropKind.Add or PropKind.Tween;
        bool mayTarget = needsTarget || kind == PropKind.Fall;
        if (needsTarget && string.IsNullOrEmpty(target)) return $"'prop={name}' needs the id of the object it moves ('prop={name}:ID')";
        if (!mayTarget && target is not null) return $"'prop={name}' acts on its own piece and takes no id";
        // The empty setter makes this a pure check; the target is stored with the prop below.
        if (target is not null && Id(target, _ => { }) is { } bad) return bad;
        p.props.Add(new PropSpec(kind, target));
        return null;
    }

    /// <summary>Which options make sense on which kinds: contacts need a solid piece, a trigger prop a trigger.</summary>
    private static string? Fits(LevelPiece p)
    {
        // Curves are left out of both groups, so a curve can carry no prop and no motion.
        bool solid = p.kind is LevelPieceKind.Block or LevelPieceKind.Support;
        bool movable = solid || p.kind is LevelPieceKind.Deco or LevelPieceKind.Trigger;
        foreach (var prop in p.props)
        {
            // The or-pattern is matched as a whole before && applies, so all three kinds are
            // refused on a piece that is not solid.
            if (prop.kind is PropKind.Add or PropKind.Fall or PropKind.Move && !solid) return $"'prop={prop.kind.ToString().ToLowerInvariant()}' needs a block or a support";
            if (prop.kind == PropKind.Tween && p.kind != LevelPieceKind.Trigger) return "'prop=tween' goes on a trigger";
            if (prop.kind is PropKind.Spin or PropKind.Drift && !movable) return $"'prop={prop.kind.ToString().ToLowerInvariant()}' needs a block, support, trigger or decoration";
        }
        // Pivot, and z and depth below, are not nullable, so they count as given when they differ
        // from zero: 'pivot=0,0' passes on any kind, being equal to the default.
        if ((p.move is not null || p.turn is not null || p.reset || p.pivot != Vector2.Zero) && !movable) return "only blocks, supports, triggers and decorations move";
        if (p.view is not null && p.kind != LevelPieceKind.CamChange) return "'view=' is for camchange";
        if ((p.color is not null || p.z != 0f || p.depth != 0f) && p.kind != LevelPieceKind.Deco) return "'color=', 'z=' and 'depth=' are for decorations";
        // Parse has already lower-cased the look, so the names are looked up in lower case however
        // the file spells them.
        if (p.kind == LevelPieceKind.Deco && !DecoShapes.Names.Contains(p.look)) return $"unknown decoration shape '{LevelNumbers.Shown(p.look)}' (known: {string.Join(", ", DecoShapes.Names)})";
        if (p.kind == LevelPieceKind.Finish && !FinishProps.Names.Contains(p.look)) return $"unknown finish prop '{LevelNumbers.Shown(p.look)}' (known: {string.Join(", ", FinishProps.Names)})";
        return null;
    }
}
