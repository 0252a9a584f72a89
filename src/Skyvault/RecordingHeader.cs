using System.Globalization;

namespace Skyvault;

/// <summary>The comment at the top of a recorded ride: the options it must be replayed with.</summary>
public static class RecordingHeader
{
    public static string For(CommandLine o)
    {
        var replay = new List<string> { "--scene", o.Scene };
        if (o.Level is int level) replay.AddRange(new[] { "--level", level.ToString(CultureInfo.InvariantCulture) });
        if (o.LevelFile is string file) replay.AddRange(new[] { "--level-file", file });
        if (o.Touch) replay.Add("--touch");
        return $"""
            A recorded ride ({(o.Headless ? "headless" : "in a window")}).
            Replay: --input THIS-FILE {string.Join(' ', replay)}, with the same store (a fresh --user-dir for a fresh one).
            """;
    }
}
