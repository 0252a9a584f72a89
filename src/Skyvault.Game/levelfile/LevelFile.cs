using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A level file read: the level, or why it was refused.</summary>
public readonly record struct LevelLoad(LevelData? Level, string? Error)
{
    public bool Ok => Level is not null;
}

/// <summary>
/// Reads a level file (format in data/levels/README.md): header lines, then one piece a line. A bad
/// line is logged with its file and line number and skipped; a level without a start, a finish or a
/// kill volume is refused. One pass over the lines, so loading time grows with the file.
/// </summary>
public static class LevelFile
{
    /// <summary>
    /// Reads a level from a path on disk (an author's file, or one of the data directory's). A <paramref name="quiet"/>
    /// read logs nothing (the command line's check before the run, which says a refusal its own way).
    /// </summary>
    public static LevelLoad Load(string path, bool quiet = false)
    {
        string text;
        try
        {
            if (Directory.Exists(path)) return Refuse(path, "it is a directory, not a level file", quiet);
            text = BoundedRead.Text(path, LevelLimits.FileBytes);
        }
        catch (FileNotFoundException)
        {
            return Refuse(path, "the file is missing", quiet);
        }
        catch (Exception e) when (e is BoundedRead.TooLarge or BoundedRead.NotAFile)
        {
            return Refuse(path, e.Message, quiet);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse(path, $"the file could not be read ({e.GetType().Name})", quiet);
        }
        return Parse(text, path, quiet);
    }

    public static LevelLoad Parse(string text, string fileName, bool quiet = false)
    {
        var level = new LevelData { Source = fileName };
        var checks = new PieceChecks();
        int lineNumber = 0, badLines = 0;
        foreach (var raw in text.AsSpan().EnumerateLines())
        {
            lineNumber++;
            var problem = ReadLine(raw, lineNumber, level, checks);
            if (problem is null) continue;
            // A file that is mostly garbage names its first bad lines, then only counts the rest.
            if (++badLines <= LevelLimits.BadLinesShown && !quiet) Log.Warning($"Level '{fileName}' line {lineNumber} skipped: {problem}");
        }
        if (badLines > LevelLimits.BadLinesShown && !quiet) Log.Warning($"Level '{fileName}': {badLines - LevelLimits.BadLinesShown} more bad lines skipped");
        return Check(level, quiet);
    }

    private static string? ReadLine(ReadOnlySpan<char> raw, int lineNumber, LevelData level, PieceChecks checks)
    {
        if (raw.Length > LevelLimits.LineLength) return $"longer than {LevelLimits.LineLength} characters";
        var trimmed = raw.Trim();
        if (trimmed.IsEmpty || trimmed[0] == '#') return null;
        int space = trimmed.IndexOfAny(' ', '\t');
        string key = (space < 0 ? trimmed : trimmed[..space]).ToString().ToLowerInvariant();
        string rest = space < 0 ? "" : trimmed[(space + 1)..].Trim().ToString();
        switch (key)
        {
            case "name": return Text(rest, v => level.Name = v);
            case "idea": return Text(rest, v => level.Idea = v);
            case "objective": return Text(rest, v => level.Objective = v);
        }
        var fields = WithoutComment(rest).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (key)
        {
            case "sky": return Choice(fields, SkyPresets.Names, "sky", v => level.Sky = v);
            case "scenery": return Choice(fields, SceneryThemes.Names, "scenery", v => level.Scenery = v);
            case "start": return Start(fields, level);
            case "time-limit": return TimeLimit(fields, level);
            case "medals": return Medals(fields, level);
        }
        if (level.Pieces.Count >= LevelLimits.Pieces) return $"more than {LevelLimits.Pieces} pieces";
        var piece = LevelPieceLine.Parse(key, fields, lineNumber, out string? problem);
        if (piece is null) return problem;
        if (piece.id is not null && !checks.Ids.Add(piece.id)) return $"the id '{piece.id}' is already used";
        // Copies of a piece stacked on one another cost the physics a pair each, every step, and show nothing
        // new (decorations have no collider: the piece cap bounds them).
        string shape = key + " " + string.Join(' ', fields);
        if (piece.kind != LevelPieceKind.Deco && checks.Lines.TryGetValue(shape, out int first)) return $"it is the same piece as line {first}";
        if (checks.Crowding.TryAdd(piece) is { } crowded) return crowded;
        checks.Lines[shape] = lineNumber;
        level.Pieces.Add(piece);
        return null;
    }

    /// <summary>What the pieces read so far hold: their ids, their lines (to catch copies) and their overlaps.</summary>
    private sealed class PieceChecks
    {
        public HashSet<string> Ids { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, int> Lines { get; } = new(StringComparer.Ordinal);
        public PieceCrowding Crowding { get; } = new();
    }

    /// <summary>A '#' after a blank starts a comment; one inside a value (a colour) does not.</summary>
    private static string WithoutComment(string s)
    {
        for (int i = 0; i < s.Length; i++)
            if (s[i] == '#' && (i == 0 || char.IsWhiteSpace(s[i - 1]))) return s[..i];
        return s;
    }

    /// <summary>Free text; quotes keep blanks at its ends.</summary>
    private static string? Text(string rest, Action<string> set)
    {
        if (rest.Length >= 2 && rest[0] == '"' && rest[^1] == '"') rest = rest[1..^1];
        if (rest.Length == 0) return "the text is empty";
        set(rest);
        return null;
    }

    private static string? Choice(string[] f, IReadOnlyList<string> names, string what, Action<string> set)
    {
        if (f.Length != 1) return $"expected '{what} NAME'";
        string name = f[0].ToLowerInvariant();
        if (!names.Contains(name)) return $"unknown {what} '{LevelNumbers.Shown(f[0])}' (known: {string.Join(", ", names)})";
        set(name);
        return null;
    }

    private static string? Start(string[] f, LevelData level)
    {
        if (level.HasStart) return "the start is given twice; the first stands";
        if (f.Length != 2) return "expected 'start X Y'";
        var n = new LevelNumbers(f);
        float x = n.Coordinate(0), y = n.Coordinate(1);
        if (n.Problem is not null) return n.Problem;
        level.Start = new Vector2(x, y);
        level.HasStart = true;
        return null;
    }

    private static string? TimeLimit(string[] f, LevelData level)
    {
        if (f.Length != 1) return "expected 'time-limit SECONDS'";
        var n = new LevelNumbers(f);
        float s = n.Seconds(0);
        if (n.Problem is not null) return n.Problem;
        level.TimeLimit = s;
        return null;
    }

    private static string? Medals(string[] f, LevelData level)
    {
        if (f.Length != 3) return "expected 'medals GOLD SILVER BRONZE' (seconds)";
        var n = new LevelNumbers(f);
        var m = new MedalTimes(n.Seconds(0), n.Seconds(1), n.Seconds(2));
        if (n.Problem is not null) return n.Problem;
        if (!(m.gold <= m.silver && m.silver <= m.bronze)) return "medal times must grow from gold to bronze";
        level.Medals = m;
        return null;
    }

    /// <summary>A level the ride cannot work without is refused as a whole, naming all it lacks.</summary>
    private static LevelLoad Check(LevelData level, bool quiet)
    {
        var missing = new List<string>();
        if (!level.HasStart) missing.Add("a start ('start X Y')");
        if (!level.Pieces.Exists(p => p.kind == LevelPieceKind.Finish)) missing.Add("a finish line ('finish X Y PROP')");
        if (!level.Pieces.Exists(p => p.kind == LevelPieceKind.Kill)) missing.Add("a kill volume ('kill X Y WIDTH HEIGHT')");
        if (missing.Count == 0) return new LevelLoad(level, null);
        return Refuse(level.Source, "it lacks " + string.Join(", ", missing), quiet);
    }

    private static LevelLoad Refuse(string fileName, string why, bool quiet)
    {
        string message = $"Level '{LogText.Show(fileName)}' refused: {why}";
        if (!quiet) Log.Error(message);
        return new LevelLoad(null, message);
    }
}
