using System.Globalization;

namespace Skyvault.LevelForge;

/// <summary>A course as a level file: the header, the track's pieces, then what stands under them.</summary>
public static class LevelText
{
    public static string Write(Course c, string[] oldFile)
    {
        var track = new Track();
        c.Lay(track);
        var o = new List<string>
        {
            $"# Level {c.Index:00}: {c.Name}. Idea: {c.Idea}.",
            $"# Signature piece: {c.Signature}.",
        };
        o.AddRange(c.Story.Split('\n').Select(l => "# " + l.Trim()));
        o.Add("# Made by tools/LevelForge from its course; format: README.md beside this file.");
        o.Add($"name {c.Name}");
        o.Add($"idea {c.Idea}");
        o.Add($"objective {(c.Objective != c.Objective.Trim() ? $"\"{c.Objective}\"" : c.Objective)}");
        o.Add($"sky {c.Sky}");
        o.Add($"scenery {c.Scenery}");
        o.Add("start 0 0");
        o.Add(oldFile.FirstOrDefault(l => l.StartsWith("medals ", StringComparison.Ordinal))
            ?? string.Create(CultureInfo.InvariantCulture, $"medals {Guess(track, 1.1f)} {Guess(track, 1.35f)} {Guess(track, 1.75f)}"));
        o.AddRange(track.Lines);
        o.AddRange(track.Underneath());
        return string.Join('\n', o) + "\n";
    }

    /// <summary>Seconds at about 12 m/s from the start to the end of the track, times a medal's factor.</summary>
    private static int Guess(Track t, float factor) => (int)MathF.Ceiling(t.X / 12f * factor);
}
