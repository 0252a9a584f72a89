using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Reads a track file: one piece a line, "KIND X Y WIDTH HEIGHT ANGLE [TAG]" ("start X Y" for the
/// start point), '#' starts a comment. A bad line is logged and skipped; the rest of the track stands.
/// </summary>
public static class TrackFile
{
    public static List<TrackPiece> Parse(string text, string fileName)
    {
        var pieces = new List<TrackPiece>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            if (TryParse(parts, i + 1, out var piece, out string problem)) pieces.Add(piece);
            else Log.Warning($"Track '{fileName}' line {i + 1} skipped: {problem}");
        }
        return pieces;
    }

    /// <summary>Reads a track from the data directory; null (logged) when it is missing or unreadable.</summary>
    public static List<TrackPiece>? Load(string relativePath)
    {
        var text = GameData.ReadText(relativePath);
        return text is null ? null : Parse(text, relativePath);
    }

    private static bool TryParse(string[] parts, int line, out TrackPiece piece, out string problem)
    {
        piece = default;
        problem = "";
        TrackPieceKind kind;
        switch (parts[0].ToLowerInvariant())
        {
            case "block": kind = TrackPieceKind.Block; break;
            case "camchange": kind = TrackPieceKind.CamChange; break;
            case "camrevert": kind = TrackPieceKind.CamRevert; break;
            case "start": kind = TrackPieceKind.Start; break;
            default: problem = $"unknown kind '{parts[0]}'"; return false;
        }
        int numbers = kind == TrackPieceKind.Start ? 2 : 5;
        if (parts.Length < 1 + numbers || parts.Length > 2 + numbers)
        {
            problem = kind == TrackPieceKind.Start ? "expected 'start X Y'" : $"expected '{parts[0]} X Y WIDTH HEIGHT ANGLE [TAG]'";
            return false;
        }
        Span<float> v = stackalloc float[5];
        for (int n = 0; n < numbers; n++)
        {
            if (!float.TryParse(parts[1 + n], NumberStyles.Float, CultureInfo.InvariantCulture, out v[n]) || !float.IsFinite(v[n]))
            {
                problem = $"'{parts[1 + n]}' is not a number";
                return false;
            }
        }
        if (kind != TrackPieceKind.Start && (v[2] <= 0f || v[3] <= 0f))
        {
            problem = "width and height must be greater than 0";
            return false;
        }
        string tag = parts.Length > 1 + numbers ? parts[1 + numbers] : "Untagged";
        piece = new TrackPiece(kind, v[0], v[1], v[2], v[3], v[4], tag, line);
        return true;
    }
}
