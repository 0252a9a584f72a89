/*
 * Prints a Markdown table to the console that sets medians from the shared figures against fixed
 * goals. Print reads the reference's medians once, works out the figure to judge for each measure
 * and hands it to Row, which looks up the builds' own medians by the same figure name and writes
 * the line. All builds get a column, but only the last one in the list is judged.
 */
namespace Skyvault.Bench;

/// <summary>The goals' table: each figure of our builds beside the reference game's, the ratio and whether the goal is met.</summary>
public sealed class VersusTable
{
    private readonly VersusFigures f;
    private readonly List<string> builds;
    private readonly int[] levels;
    /// <summary>
    /// These two only fill in row labels; they do not select which figures are read.
    /// </summary>
    private readonly int largest, last;

    public VersusTable(VersusFigures figures, List<string> builds, int[] levels, int largest, int last)
    {
        f = figures;
        this.builds = builds;
        this.levels = levels;
        this.largest = largest;
        this.last = last;
    }

    /// <summary>
    /// The build that is judged, so the order of the list matters; an empty list throws here.
    /// </summary>
    private string Ours => builds[^1];

    public void Print()
    {
        Console.WriteLine($"| measure | {string.Join(" | ", builds)} | reference | ratio | goal | met |");
        Console.WriteLine($"|---|{string.Concat(builds.Select(_ => "---|"))}---|---|---|---|");
        double play = f.Median("reference", "fps play"), replay = f.Median("reference", "fps replay");
        double cpuReplay = f.Median("reference", "cpu replay");
        // Each level is judged twice from one median: at 150 fps against 60 playing and 130
        // replaying, the ratios are 2.50 (met) and 1.15 (gap).
        foreach (int level in levels)
        {
            string fps = $"fps {level}";
            Row($"fps riding level {level}, cap lifted, vs playing", fps, play, "F1", f.Median(Ours, fps) / play, 2.0, higher: true, "reference playing");
            Row($"fps riding level {level}, cap lifted, vs replaying", fps, replay, "F1", f.Median(Ours, fps) / replay, 1.2, higher: true, "reference replaying");
        }
        foreach (int level in levels)
        {
            string cpu = $"cpu {level}";
            Row($"ms of CPU a frame, level {level} (reference: replaying; playing {VersusFigures.Text(f.Median("reference", "cpu play"), "F1")})", cpu, cpuReplay, "F1", f.Median(Ours, cpu) / cpuReplay, 1.0, higher: false, "reference's");
        }
        // With NaN as the reference, the build's own value is judged, so the ratio column holds
        // cores, not a quotient.
        Row("cores busy at the 60 fps cap, test track", "cores track", double.NaN, "F2", f.Median(Ours, "cores track"), 1.0, higher: false, "1.0 core");
        Row($"cores busy at the 60 fps cap, largest level ({largest})", "cores largest", double.NaN, "F2", f.Median(Ours, "cores largest"), 1.0, higher: false, "1.0 core");
        double rss = f.Median("reference", "resident");
        Row($"resident MB while riding (ours: the more of levels 0 and {last})", "resident", rss, "F0", f.Median(Ours, "resident") / rss, 1.0, higher: false, "reference's");
        Row("s from start to the first frame: first launch (reference: its menu)", "first frame menu", f.Median("reference", "first frame menu"), "F3", f.Median(Ours, "first frame menu"), 0.30, higher: false, "0.30 s");
        Row("s from start to the first frame: level 0 (reference: its level)", "first frame level", f.Median("reference", "first frame level"), "F3", f.Median(Ours, "first frame level"), 0.30, higher: false, "0.30 s");
        Row($"headless level {last} in a new process, x real time", "headless", double.NaN, "F0", f.Median(Ours, "headless"), 150, higher: true, "150x");
    }

    /// <summary>One row: our builds' medians, the reference's, the figure judged (a ratio or our own value) against its goal.</summary>
    private void Row(string measure, string name, double reference, string format, double judged, double goal, bool higher, string against)
    {
        // The goal itself counts as met, and NaN fails both comparisons, so a missing figure reads
        // as a gap. The unrounded value is compared: 1.996 prints as 2.00 yet misses a goal of 2.
        bool met = higher ? judged >= goal : judged <= goal;
        string cells = string.Join(" | ", builds.Select(b => VersusFigures.Text(f.Median(b, name), format)));
        string sign = higher ? ">=" : "<=";
        Console.WriteLine($"| {measure} | {cells} | {VersusFigures.Text(reference, format)} | {VersusFigures.Text(judged, "F2")} | {sign} {goal} ({against}) | {(met ? "met" : "gap")} |");
    }
}
