using System.Globalization;

namespace Skyvault.Bench;

/// <summary>
/// A long level for drawing benchmarks: the test track's pieces repeated end to end, with one finish
/// at the far end and kill volumes under the whole length. Written to a temporary level file.
/// </summary>
public static class TrackCopies
{
    private const float Spacing = 480f; // the test track's length with a margin
    private const float KillWidth = 1900f; // within the loader's size bound

    public static string Write(string testTrack, int copies)
    {
        var header = new List<string>();
        var pieces = new List<string[]>();
        string[]? finish = null;
        foreach (var line in File.ReadAllLines(testTrack))
        {
            var t = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (t.Length == 0 || t[0].StartsWith('#')) continue;
            switch (t[0])
            {
                case "name": header.Add($"name {copies} test tracks"); break;
                case "idea" or "objective" or "sky" or "scenery" or "start": header.Add(line); break;
                case "finish": finish = t; break;
                case "kill": break;
                default: pieces.Add(t); break;
            }
        }
        var output = new List<string>(header);
        for (int k = 0; k < copies; k++)
            foreach (var t in pieces) output.Add(Shifted(t, 1, k * Spacing));
        if (finish is not null) output.Add(Shifted(finish, 2, (copies - 1) * Spacing));
        float length = copies * Spacing;
        for (float x = -20f; x < length; x += KillWidth)
            output.Add(FormattableString.Invariant($"kill {x + KillWidth / 2:F3} -12.000 {KillWidth:F3} 4.00"));
        string path = Path.Combine(Measure.TempDir("copies"), $"copies-{copies}.txt");
        File.WriteAllLines(path, output);
        return path;
    }

    /// <summary>The piece's line with the number at <paramref name="at"/> (its x) moved along.</summary>
    private static string Shifted(string[] t, int at, float by)
    {
        var moved = (string[])t.Clone();
        moved[at] = (float.Parse(t[at], CultureInfo.InvariantCulture) + by).ToString("F3", CultureInfo.InvariantCulture);
        return string.Join(' ', moved);
    }
}
