/*
 * Loads the library's levels into one list, then passes over it twice: a row of figures per level,
 * then the pairwise similarities. LevelShape works its figures out from the level data alone,
 * while drop, air and flips need ProofPath to play the proof headless. Row lays out the header and
 * the figures alike, so their cells must stay in the same order.
 */
using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>
/// The campaign's figures, printed: per level what it asks (gap, drop, air, timing, hazards, climb and
/// descent, checkpoint stretch, the proof's flip points), then how alike every pair of levels is by
/// their mix of building blocks, and the most alike pair.
/// </summary>
public static class GrowthTable
{
    public static void Print(bool proofs, TextWriter o)
    {
        var levels = new List<(int index, LevelData level, LevelShape shape)>();
        // A level with no path or that does not load is skipped; the others keep their library
        // index, by which ScriptFor finds the proof.
        for (int i = 0; i < LevelLibrary.Count; i++)
            if (LevelLibrary.PathFor(i) is { } path && LevelFile.Load(path).Level is { } level) levels.Add((i, level, new LevelShape(level)));

        o.WriteLine(Row("lvl", "name", "gap m", "drop m", "air s", "window s", "hazards", "climb m", "descent m", "cp gap m", "flips"));
        foreach (var (i, level, shape) in levels)
        {
            var script = proofs ? ProofPath.ScriptFor(GameData.Root, i, null) : null;
            // A null ride prints dashes, but a script that fails to parse still returns a ride, so
            // its row shows figures.
            var ride = script is null ? null : ProofPath.Ride(i, null, script);
            o.WriteLine(Row($"{i:00}", level.Name, F(shape.LongestGap), ride is null ? "-" : F(ride.HighestDrop), ride is null ? "-" : F(ride.LongestAir, "0.00"),
                shape.TightestWindow is float w ? F(w, "0.00") : "-", shape.Hazards.ToString(CultureInfo.InvariantCulture),
                F(shape.Climb), F(shape.Descent), F(shape.CheckpointStretch), ride is null ? "-" : ride.Finished ? ride.FlipPoints.ToString(CultureInfo.InvariantCulture) : "no finish"));
        }

        o.WriteLine();
        o.WriteLine("block-mix similarity (cosine of the counts of building blocks), every pair:");
        // Cosines of counts are never negative, so the first pair always replaces -1; ties keep
        // the earlier pair.
        float max = -1f;
        string maxPair = "";
        foreach (var (a, _, sa) in levels)
        {
            var cells = new List<string>();
            // Taking only higher indices compares each pair once and leaves the last level without
            // a row.
            foreach (var (b, _, sb) in levels.Where(l => l.index > a))
            {
                float s = BlockMix.Similarity(sa.Mix, sb.Mix);
                cells.Add($"{b:00}:{s.ToString("0.00", CultureInfo.InvariantCulture)}");
                if (s > max) { max = s; maxPair = $"{a:00}~{b:00}"; }
            }
            if (cells.Count > 0) o.WriteLine($"{a:00}  {string.Join(' ', cells)}");
        }
        o.WriteLine($"similarity maximum {max.ToString("0.00", CultureInfo.InvariantCulture)} ({maxPair})");
    }

    private static string F(float v, string format = "0.0") => v.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Names are cut to 20 characters, but a cell over 10 pushes the later columns right.
    /// </summary>
    private static string Row(string index, string name, params string[] cells) =>
        $"{index,-4}{(name.Length > 20 ? name[..20] : name),-21}" + string.Concat(cells.Select(c => $"{c,10}"));
}
