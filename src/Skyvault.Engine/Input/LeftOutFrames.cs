namespace Skyvault.Engine;

/// <summary>
/// Takes spans of frames out of a recorded script (a ride's pauses, in which nothing of the ride moved),
/// so that it replays the ride without them. The game reads the input in every frame, standing still or not,
/// and the first step after a pause runs on what its last frame read: so what a span changed of the held input
/// (keys, buttons, touches, the tilt) takes effect in the frame before it, whose step has run already, and
/// the frame after it follows at once with the frame time it had. The span's clicks only worked the pause's own dialog and go
/// with it; other commands move to the frame before it too.
/// </summary>
internal static class LeftOutFrames
{
    /// <summary><paramref name="ordered"/> (by frame) without the frames of <paramref name="spans"/> (inclusive, in order, apart).</summary>
    public static List<(int frame, string text)> Apply(List<(int frame, string text)> ordered, IReadOnlyList<(int from, int to)> spans)
    {
        if (spans.Count == 0) return ordered;
        var result = new List<(int frame, string text)>(ordered.Count);
        var state = new Dictionary<string, string>(StringComparer.Ordinal); // what each held thing last said
        int i = 0, shift = 0;
        foreach (var (from, to) in spans)
        {
            for (; i < ordered.Count && ordered[i].frame < from; i++)
            {
                Note(state, ordered[i].text);
                result.Add((ordered[i].frame - shift, ordered[i].text));
            }
            var before = new Dictionary<string, string>(state, StringComparer.Ordinal);
            var moved = new List<string>();
            for (; i < ordered.Count && ordered[i].frame <= to; i++)
            {
                string text = ordered[i].text;
                if (Slot(text) is null && !text.StartsWith("click ", StringComparison.Ordinal)) moved.Add(text);
                Note(state, text);
            }
            int at = from - 1 - shift;
            string? frameTime = null;
            foreach (var slot in state.Keys.Order(StringComparer.Ordinal))
            {
                if (Effect(state[slot]) == (before.TryGetValue(slot, out var was) ? Effect(was) : Rest(slot))) continue;
                if (slot == "frametime") frameTime = state[slot];
                else result.Add((at, state[slot]));
            }
            foreach (var text in moved) result.Add((at, text));
            if (frameTime is not null) result.Add((at + 1, frameTime)); // a frame time is the length of the frames from it on
            shift += to - from + 1;
        }
        for (; i < ordered.Count; i++) result.Add((ordered[i].frame - shift, ordered[i].text));
        return result;
    }

    /// <summary>Where a recorded frame lands once the spans are out (a frame inside one: where the span was).</summary>
    public static int Map(int frame, IReadOnlyList<(int from, int to)> spans)
    {
        int shift = 0;
        foreach (var (from, to) in spans)
        {
            if (frame < from) break;
            if (frame <= to) return from - shift;
            shift += to - from + 1;
        }
        return frame - shift;
    }

    private static void Note(Dictionary<string, string> state, string text)
    {
        if (Slot(text) is { } slot) state[slot] = text;
    }

    /// <summary>The held thing a line sets ("key throttle", "touch 0", "frametime", "tilt"), or null for a one-off command.</summary>
    private static string? Slot(string text)
    {
        if (text.StartsWith("hold ", StringComparison.Ordinal)) return "key " + text[5..];
        if (text.StartsWith("release ", StringComparison.Ordinal)) return "key " + text[8..];
        if (text.StartsWith("touch ", StringComparison.Ordinal)) return "touch " + text.Split(' ')[1];
        if (text.StartsWith("untouch ", StringComparison.Ordinal)) return "touch " + text[8..];
        if (text.StartsWith("frametime ", StringComparison.Ordinal)) return "frametime";
        if (text.StartsWith("tilt ", StringComparison.Ordinal)) return "tilt";
        return null;
    }

    /// <summary>A line as the state it leaves: a release and an untouch are the same as never having been noted.</summary>
    private static string Effect(string text) =>
        text.StartsWith("release ", StringComparison.Ordinal) || text.StartsWith("untouch ", StringComparison.Ordinal) ? "" : text;

    /// <summary>A slot no line set yet: released, untouched, or (frame time, tilt) as the recording began.</summary>
    private static string Rest(string slot) => slot.StartsWith("key ", StringComparison.Ordinal) || slot.StartsWith("touch ", StringComparison.Ordinal) ? "" : "(as it began)";
}
