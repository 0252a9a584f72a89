using System.Globalization;
using System.Numerics;
using System.Text;

namespace Skyvault.Engine;

/// <summary>
/// Writes a run's input as an input script that replays it exactly: each frame, after the devices
/// and any script have written the input, it notes what changed (held keys and gamepad buttons,
/// touches, clicks, the tilt, the frame time) and the game's own script commands that ran.
/// Attached from a scene, it counts frames from the first frame it sees, so its script replays that
/// scene from a fresh load. Watching a frame allocates nothing; only a change of input notes a line.
/// </summary>
public sealed class InputRecorder
{
    /// <summary>Frames last this long unless the recording says otherwise (the headless default).</summary>
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <summary>Lines noted in order; a tilt is kept as its number (no text) and written out only with the text, as it changes every frame of a lean.</summary>
    private readonly List<(int frame, string? text, float tilt)> lines;
    private readonly bool[] keys = new bool[InputState.KeyCount];
    private readonly bool[] pad = new bool[InputState.GamepadButtonCount];
    private readonly Dictionary<int, Vector2> touches = new();
    private readonly List<int> touchScratch = new();
    // Frame times change every frame in a window: kept as numbers, written out only with the text.
    private readonly List<(int frame, float seconds)> frameTimes;
    /// <summary>Spans of frames (inclusive) the script leaves out: a ride's pauses.</summary>
    private readonly List<(int from, int to)> leftOut = new();
    private Runtime? runtime;
    private int firstFrame;
    private bool fromFirstSeen, started;
    private float tilt;
    private float frameSeconds = DefaultFrameSeconds;
    private bool mouseWasDown;
    /// <summary>A device or the script set the tilt at some frame; until then the lean stand-in made it, and a replay's keys make it again.</summary>
    private bool deviceTilt;
    private Vector2 lastPointer;

    /// <summary>Room for this many frames of lines and frame times before the lists grow (by default ten minutes at 60 per second).</summary>
    public InputRecorder(int roomFrames = 36_000)
    {
        lines = new(roomFrames);
        frameTimes = new(roomFrames);
    }

    /// <summary>
    /// Starts noting every frame of <paramref name="rt"/>; with <paramref name="fromNextFrame"/> the
    /// script's frame 0 is the next frame that starts (a scene's first), otherwise the runtime's frame 0.
    /// </summary>
    public void Attach(Runtime rt, bool fromNextFrame = false)
    {
        runtime = rt;
        fromFirstSeen = fromNextFrame;
        rt.FrameStarted += Observe;
    }

    /// <summary>Stops noting frames; what was noted stays.</summary>
    public void Detach()
    {
        if (runtime is not null) runtime.FrameStarted -= Observe;
    }

    /// <summary>Frames noted so far (the last one is <see cref="FrameCount"/> - 1).</summary>
    public int FrameCount => started ? Frame + 1 : 0;

    /// <summary>The game's script commands, each also noted when it runs.</summary>
    public Dictionary<string, Action<string[]>> Wrap(Dictionary<string, Action<string[]>> commands)
    {
        var wrapped = new Dictionary<string, Action<string[]>>(commands.Count);
        foreach (var (name, run) in commands)
            wrapped[name] = args =>
            {
                Note(string.Join(' ', args.Prepend(name)));
                run(args);
            };
        return wrapped;
    }

    private int Frame => (runtime?.Time.FrameCount ?? 0) - firstFrame;

    /// <summary>
    /// Leaves frames <paramref name="from"/> to <paramref name="to"/> out of the script, as if they had not been
    /// (the frames of a pause, in which the game stood still); what they changed of the held input carries on after them.
    /// </summary>
    public void LeaveOut(int from, int to)
    {
        if (from > to || (leftOut.Count > 0 && from <= leftOut[^1].to)) return;
        leftOut.Add((from, to));
    }

    private void Note(string text) => lines.Add((Frame, text, 0f));

    private void Observe()
    {
        var rt = runtime!;
        if (!started)
        {
            started = true;
            if (fromFirstSeen) firstFrame = rt.Time.FrameCount;
        }
        var input = rt.Input;
        float dt = rt.Time.UnscaledDeltaTime;
        if (dt != frameSeconds) { frameSeconds = dt; frameTimes.Add((Frame, dt)); }
        ObserveKeys(input);
        for (int b = 0; b < pad.Length; b++)
        {
            bool down = input.GetGamepadButton(b);
            if (down != pad[b]) { pad[b] = down; Note((down ? PadHolds : PadReleases)[b]); }
        }
        ObserveTouches(input);
        ObserveClick(input);
        deviceTilt |= input.TiltSetThisFrame;
        if (input.Acceleration.X != tilt) { tilt = input.Acceleration.X; lines.Add((Frame, null, tilt)); }
    }

    /// <summary>Keys as held, with a gamepad stick written as the arrow keys it stands for.</summary>
    private void ObserveKeys(InputState input)
    {
        Span<bool> now = stackalloc bool[InputState.KeyCount];
        for (int k = 1; k < now.Length; k++) now[k] = input.GetKey((Key)k);
        StickAsKeys(now, input.GamepadStick.X, Key.Right, Key.D, Key.Left, Key.A);
        StickAsKeys(now, input.GamepadStick.Y, Key.Up, Key.W, Key.Down, Key.S);
        for (int k = 1; k < now.Length; k++)
        {
            if (now[k] == keys[k]) continue;
            keys[k] = now[k];
            Note((now[k] ? KeyHolds : KeyReleases)[k]);
        }
    }

    /// <summary>The stick counts only where the keys of its axis cancel out; then one arrow key gives the same axis.</summary>
    private static void StickAsKeys(Span<bool> now, float stick, Key plus, Key plusAlt, Key minus, Key minusAlt)
    {
        if (MathF.Abs(stick) <= 0.2f) return;
        bool positive = now[(int)plus] || now[(int)plusAlt], negative = now[(int)minus] || now[(int)minusAlt];
        if (positive != negative) return;
        now[(int)plus] = now[(int)plusAlt] = now[(int)minus] = now[(int)minusAlt] = false;
        now[(int)(stick > 0 ? plus : minus)] = true;
    }

    private void ObserveTouches(InputState input)
    {
        touchScratch.Clear();
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            var at = ToReference(t.position, input);
            touchScratch.Add(t.fingerId);
            if (touches.TryGetValue(t.fingerId, out var was) && was == at) continue;
            touches[t.fingerId] = at;
            Note($"touch {t.fingerId.ToString(CultureInfo.InvariantCulture)} {Number(at.X)} {Number(at.Y)}");
        }
        if (touches.Count == touchScratch.Count) return; // every known finger is still down
        foreach (var id in touches.Keys.Order().ToArray())
        {
            if (touchScratch.Contains(id)) continue;
            touches.Remove(id);
            Note("untouch " + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A mouse press is written as a click one frame before its release, so a button reacts in the
    /// same frame as it did; riding by holding the mouse on the on-screen controls is in the touches.
    /// </summary>
    private void ObserveClick(InputState input)
    {
        bool down = input.GetMouseButton(0);
        if (down || input.GetMouseButtonDown(0)) lastPointer = ToReference(input.MousePosition, input);
        if (mouseWasDown ? !down : input.GetMouseButtonUp(0)) NoteClick(); // let go, or pressed and let go within the frame
        mouseWasDown = down;
    }

    /// <summary>
    /// The click itself sets the pointer's touch in its frame and ends it in the next. (Its own method:
    /// a lambda's captures would be allocated on every frame that looks at the mouse.)
    /// </summary>
    private void NoteClick()
    {
        int frame = Math.Max(0, Frame - 1), now = Frame;
        lines.RemoveAll(l => (l.frame == frame && l.text is { } t && t.StartsWith("touch 0 ", StringComparison.Ordinal)) || (l.frame == now && l.text == "untouch 0"));
        lines.Add((frame, $"click {Number(lastPointer.X)} {Number(lastPointer.Y)}", 0f));
    }

    /// <summary>The script text, without the frames left out; its last line quits after <paramref name="lastFrame"/> (a frame as noted), as the recorded run ended.</summary>
    public string Text(int lastFrame, string header)
    {
        var sb = new StringBuilder();
        foreach (var h in header.Split('\n', StringSplitOptions.RemoveEmptyEntries)) sb.Append("# ").Append(h.TrimEnd()).Append('\n');
        foreach (var (frame, text) in MergeTaps(LeftOutFrames.Apply(Ordered(), leftOut))) sb.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(text).Append('\n');
        sb.Append(LeftOutFrames.Map(lastFrame, leftOut).ToString(CultureInfo.InvariantCulture)).Append(" quit\n");
        return sb.ToString();
    }

    /// <summary>
    /// The frame times and the noted lines by frame, a frame's frame time first and its lines in the order they were
    /// noted. Plain loops: this runs once, as a ride ends, and sorting through generic queries cost it a compile of each.
    /// </summary>
    private List<(int frame, string text)> Ordered()
    {
        var noted = new List<(int frame, string text)>(lines.Count);
        foreach (var (frame, text, value) in lines)
        {
            // A script with a tilt owns the tilt for the whole replay: the tilt goes in all or not at all.
            if (text is null) { if (deviceTilt) noted.Add((frame, "tilt " + Number(value))); }
            else if (deviceTilt || !text.StartsWith("tilt ", StringComparison.Ordinal)) noted.Add((frame, text));
        }
        // Lines are noted in frame order but for a click, which goes one frame back: an insertion sort, stable.
        for (int i = 1; i < noted.Count; i++)
        {
            var line = noted[i];
            int j = i;
            for (; j > 0 && noted[j - 1].frame > line.frame; j--) noted[j] = noted[j - 1];
            noted[j] = line;
        }
        var ordered = new List<(int frame, string text)>(frameTimes.Count + noted.Count);
        int n = 0;
        foreach (var (frame, seconds) in frameTimes)
        {
            for (; n < noted.Count && noted[n].frame < frame; n++) ordered.Add(noted[n]);
            ordered.Add((frame, "frametime " + Number(seconds)));
        }
        for (; n < noted.Count; n++) ordered.Add(noted[n]);
        return ordered;
    }

    /// <summary>A key held for exactly one frame reads better as a tap.</summary>
    private static IEnumerable<(int frame, string text)> MergeTaps(List<(int frame, string text)> ordered)
    {
        var merged = new HashSet<int>();
        for (int i = 0; i < ordered.Count; i++)
        {
            if (merged.Contains(i)) continue;
            var (frame, text) = ordered[i];
            if (text.StartsWith("hold ", StringComparison.Ordinal))
            {
                string name = text["hold ".Length..];
                int release = ordered.FindIndex(i + 1, l => l.text == "release " + name);
                if (release >= 0 && ordered[release].frame == frame + 1)
                {
                    merged.Add(release);
                    yield return (frame, "tap " + name);
                    continue;
                }
            }
            yield return (frame, text);
        }
    }

    /// <summary>Writes the script; a file that cannot be written is logged and the game goes on.</summary>
    public bool Save(string path, int lastFrame, string header)
    {
        try
        {
            File.WriteAllText(path, Text(lastFrame, header));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The recorded ride could not be written to '{path}': {e.Message}");
            return false;
        }
    }

    // Every line a key or button change notes, made once: a change of input during a ride allocates nothing.
    private static readonly string[] KeyHolds = Names(InputState.KeyCount, k => "hold " + KeyName((Key)k));
    private static readonly string[] KeyReleases = Names(InputState.KeyCount, k => "release " + KeyName((Key)k));
    private static readonly string[] PadHolds = Names(InputState.GamepadButtonCount, b => "hold pad" + b.ToString(CultureInfo.InvariantCulture));
    private static readonly string[] PadReleases = Names(InputState.GamepadButtonCount, b => "release pad" + b.ToString(CultureInfo.InvariantCulture));

    private static string[] Names(int count, Func<int, string> name)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = name(i);
        return names;
    }

    private static string KeyName(Key k) => k switch
    {
        Key.Up => "throttle",
        Key.Down => "brake",
        Key.Left => "left",
        Key.Right => "right",
        _ => k.ToString().ToLowerInvariant(),
    };

    private static Vector2 ToReference(Vector2 screen, InputState input) =>
        new(screen.X * 1280f / input.ScreenSize.X, screen.Y * 720f / input.ScreenSize.Y);

    private static string Number(float v) => v.ToString("R", CultureInfo.InvariantCulture);
}
