using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>Turns a found plan into a short proof script, and replays scripts to check them.</summary>
public static class ProofScript
{
    /// <summary>The script runs on this long past the finish, so a replay shows the success dialog.</summary>
    public const int FramesAfterFinish = 6 * 60;
    public const int MaxFrames = 150 * 60;

    /// <summary>The plan's ride as script lines ("FRAME COMMAND ..."), up to the finish.</summary>
    public static List<string> Record(LevelChoice level, RiderPlan plan, bool human, out RideResult ride)
    {
        var recorder = new InputRecorder();
        ride = Ride.Run(level, new PlannedRider(plan, human), null, MaxFrames, recorder);
        int finish = ride.Frames;
        // What the rider pressed after the finish changes nothing; leave it out.
        return recorder.Text(finish, "").Split('\n')
            .Where(l => l.Length > 0 && l[0] != '#' && !l.EndsWith(" quit", StringComparison.Ordinal) && FrameOf(l) < finish)
            .ToList();
    }

    /// <summary>
    /// Laxer riders press less: of the found plan and laxer ones that still finish (with a person's
    /// hands: that still bear the shifts and jitter), the one whose script is shortest.
    /// </summary>
    public static (RiderPlan plan, List<string> lines, RideResult ride) Fewest(LevelChoice level, RiderPlan found, bool human)
    {
        var best = (plan: found, lines: Record(level, found, human, out var ride), ride);
        foreach (float extra in new[] { 6f, 12f, 18f })
        {
            var lax = found.With(0, tolerance: found.Tolerance + extra);
            var lines = Record(level, lax, human, out var r);
            if (r.Proves(level) && lines.Count < best.lines.Count && (!human || Margins.Check(level, Body(lines), stopEarly: true).Holds)) best = (lax, lines, r);
        }
        return best;
    }

    /// <summary>
    /// Drops lean presses (a hold with its release) and short gaps between two presses of one key
    /// while the ride still finishes without a crash (with a person's hands: and still bears the shifts
    /// and jitter, so no margin is traded for a shorter script): the shortest first, within a budget of tries.
    /// </summary>
    public static List<string> Shorten(LevelChoice level, List<string> lines, int budget, bool human, ref RideResult ride)
    {
        var current = new List<string>(lines);
        foreach (var (a, b) in Removable(current).OrderBy(p => p.length).Select(p => (p.first, p.second)).ToList())
        {
            if (budget-- <= 0) break;
            int i = current.IndexOf(a), j = current.IndexOf(b);
            if (i < 0 || j < 0) continue;
            var trial = new List<string>(current);
            trial.RemoveAt(j);
            trial.RemoveAt(i);
            var r = Replay(level, Body(trial));
            if (r.Proves(level) && (!human || Margins.Check(level, Body(trial), stopEarly: true).Holds)) { current = trial; ride = r; }
        }
        return current;
    }

    /// <summary>Pairs of lines that can go together: a lean's hold and release, or a release and the next hold of that key.</summary>
    private static IEnumerable<(string first, string second, int length)> Removable(List<string> lines)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            var (frame, verb, key) = Split(lines[i]);
            if (key is not ("left" or "right" or "brake")) continue;
            string partner = verb == "hold" ? "release" : verb == "release" ? "hold" : "";
            if (partner.Length == 0) continue;
            int j = lines.FindIndex(i + 1, l => Split(l).verb == partner && Split(l).key == key);
            if (j < 0) continue;
            int length = Split(lines[j]).frame - frame;
            if (verb == "hold" || length <= 12) yield return (lines[i], lines[j], length);
        }
    }

    /// <summary>The proof file: what it rides and how it was found (<paramref name="source"/>, a sentence), then its lines.</summary>
    public static string Compose(LevelChoice level, string source, List<string> lines, RideResult ride, MarginResult? margins)
    {
        string hands = margins is null ? "" : $"# Paced for a person's hands; shifted by -6, -3, +3, +6 frames: {margins.ShiftsFinished} of 4 finish; jittered by up to 3 frames: {margins.JitterFinished} of {margins.JitterRidden}.\n";
        string header = $"""
            # Proof ride of {level.Title}: from a normal start through the countdown to the finish at frame {ride.Frames}, without a crash.
            # Ride time {ride.RideTime.ToString("0.000", CultureInfo.InvariantCulture)} s.
            # {source}

            """;
        return header + hands + Body(lines, ride.Frames + FramesAfterFinish);
    }

    /// <summary>The lines as a script, without a quit: it rides until the ride ends.</summary>
    public static string Body(List<string> lines) => string.Concat(lines.Select(l => l + "\n"));

    private static string Body(List<string> lines, int quitFrame) => Body(lines) + $"{quitFrame.ToString(CultureInfo.InvariantCulture)} quit\n";

    public static RideResult Replay(LevelChoice level, string script) =>
        Ride.Run(level, new HeadlessDisplay(), script, MaxFrames);

    private static (int frame, string verb, string key) Split(string line)
    {
        var p = line.Split(' ');
        return (int.Parse(p[0], CultureInfo.InvariantCulture), p[1], p.Length > 2 ? p[2] : "");
    }

    private static int FrameOf(string line) => Split(line).frame;
}
