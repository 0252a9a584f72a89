using System.Globalization;

namespace Skyvault.Game;

/// <summary>
/// What a proof must bear to count as ridable by a person: hands that need 100 ms between two changes
/// of one action, about three changes a second at most, and timing that may be off by 50 or 100 ms.
/// Reads and rewrites the riding lines of an input script ("FRAME hold|release|tap throttle|brake|left|right");
/// every other line (quit, frame times, comments) stays where it is.
/// </summary>
public static class ProofTiming
{
    /// <summary>Frames a hand needs between two changes of the same action (100 ms).</summary>
    public const int HandFrames = 6;
    public const float MaxChangesPerSecond = 3f;
    public static readonly int[] Shifts = { -6, -3, 3, 6 };
    public const int JitterRuns = 20;
    public const int JitterFrames = 3;
    /// <summary>Of the jittered runs, this many must finish.</summary>
    public const int JitterPasses = 18;

    private static readonly string[] Actions = { "throttle", "brake", "left", "right" };

    /// <summary>Every riding input moved by <paramref name="frames"/> (none before frame 0).</summary>
    public static string Shifted(string script, int frames) => Retimed(script, frame => frame + frames);

    /// <summary>Every riding input moved on its own by up to ±<paramref name="frames"/>, drawn from the seed (so a run repeats).</summary>
    public static string Jittered(string script, int seed, int frames = JitterFrames)
    {
        var random = new Random(seed);
        return Retimed(script, frame => frame + random.Next(-frames, frames + 1));
    }

    /// <summary>How the script's hands move: the shortest time between two changes of one action, and changes a second up to <paramref name="endFrame"/>.</summary>
    public static (int shortestFrames, float changesPerSecond) Pacing(string script, int endFrame)
    {
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        int shortest = int.MaxValue, changes = 0;
        foreach (var line in script.Split('\n'))
        {
            if (RidingLine(line) is not { } input || input.frame >= endFrame) continue;
            // A tap is a press and a release one frame later.
            int count = input.verb == "tap" ? 2 : 1;
            if (input.verb == "tap") shortest = Math.Min(shortest, 1);
            if (last.TryGetValue(input.action, out int before)) shortest = Math.Min(shortest, input.frame - before);
            last[input.action] = input.verb == "tap" ? input.frame + 1 : input.frame;
            changes += count;
        }
        return (shortest, changes / MathF.Max(endFrame / 60f, 1f / 60f));
    }

    /// <summary>Null when the pacing is a person's, otherwise why not.</summary>
    public static string? PacingFault(string script, int endFrame)
    {
        var (shortest, rate) = Pacing(script, endFrame);
        if (shortest < HandFrames) return $"an action changes {shortest} frame(s) after its last change (a hand needs {HandFrames})";
        if (rate > MaxChangesPerSecond) return string.Create(CultureInfo.InvariantCulture, $"{rate:0.00} input changes a second (at most {MaxChangesPerSecond})");
        return null;
    }

    private static string Retimed(string script, Func<int, int> move)
    {
        var lines = script.Split('\n');
        var timed = new List<(int frame, int order, string text)>(lines.Length);
        var kept = new List<string>();
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (RidingLine(line) is { } input)
            {
                int frame = Math.Max(0, move(input.frame));
                timed.Add((frame, i, frame.ToString(CultureInfo.InvariantCulture) + line[line.IndexOf(' ')..]));
            }
            else if (line.Length > 0) kept.Add(line);
        }
        // Moved inputs keep their order where they land on one frame; the rest follow as they were.
        var ordered = timed.OrderBy(t => t.frame).ThenBy(t => t.order).Select(t => t.text);
        var comments = kept.Where(l => l.StartsWith('#'));
        var commands = kept.Where(l => !l.StartsWith('#'));
        return string.Join('\n', comments.Concat(ordered).Concat(commands)) + "\n";
    }

    private static (int frame, string verb, string action)? RidingLine(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) return null;
        if (parts[1] is not ("hold" or "release" or "tap") || Array.IndexOf(Actions, parts[2]) < 0) return null;
        return (frame, parts[1], parts[2]);
    }
}
