/*
 * Turns script text into checked, sorted commands and plays them into an InputState frame by
 * frame. Parse is the only way to get an instance, and it refuses a malformed built-in command
 * before play starts. FrameSeconds answers how long a frame lasts, while Apply runs the frame's
 * commands and writes the resulting input. Each walks forward with its own cursor, so frame
 * numbers must not go back and an instance plays only once. Held keys, buttons and touches live
 * here between frames and are written again on every Apply.
 */
using System.Globalization;
using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Scripted input: one command a line, "FRAME COMMAND [ARGS]", run at the start of frame FRAME
/// (0-based). Coordinates are in the 1280x720 reference space. Lines starting with '#' are comments.
/// "frametime S" makes every frame from FRAME on last S seconds, so a ride recorded in a window replays exactly.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Line is the 1-based source line: it breaks ties when sorting and is passed to the number
    /// parsers for their error messages.
    /// </summary>
    public sealed record Command(int Frame, string Name, string[] Args, int Line);

    public sealed class ParseError : Exception
    {
        public ParseError(int line, string message) : base($"input script line {line}: {message}") { Line = line; }
        public int Line { get; }
    }

    /// <summary>
    /// Every name a script may give a key: the game's words, the digits and the key names themselves.
    /// A fixed table, so a number ("99999") or a combination ("A,B") is never taken for a key.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = BuildKeyNames();

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase)
        {
            ["throttle"] = Key.Up, ["brake"] = Key.Down, ["left"] = Key.Left, ["right"] = Key.Right,
            ["escape"] = Key.Escape, ["back"] = Key.Escape, ["space"] = Key.Space, ["enter"] = Key.Enter,
        };
        // Relies on the digit keys following Alpha0 in order, so "7" becomes Alpha0 + 7.
        for (int d = 0; d <= 9; d++) names[d.ToString(CultureInfo.InvariantCulture)] = Key.Alpha0 + d;
        // TryAdd lets the words above win over an enum name that is spelled the same.
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) names.TryAdd(key.ToString(), key);
        return names;
    }

    /// <summary>A recorded frame may not be longer than the window's own cap on one frame.</summary>
    public const float MaxFrameSeconds = 0.25f;

    private readonly List<Command> commands;
    private readonly List<(int frame, float seconds)> frameTimes;
    /// <summary>
    /// Index of the first command not yet consumed; it only moves forward, so applying the same
    /// frame twice does not run its commands twice.
    /// </summary>
    private int next;
    private int nextFrameTime;
    private float? frameSeconds;
    private readonly HashSet<Key> heldKeys = new();
    private readonly HashSet<int> heldPad = new();
    /// <summary>
    /// Each entry names either a key, or Key.None with a pad button.
    /// </summary>
    private readonly List<(Key key, int pad)> releaseNextFrame = new(capacity: 8);
    private readonly Dictionary<int, Touch> touches = new();
    private readonly Dictionary<string, Action<string[]>> custom;
    private bool releaseClick;
    private bool mouseDown;
    /// <summary>
    /// Last scripted pointer position in 1280x720 space; (0, 0) also means that none was set.
    /// </summary>
    private Vector2 mouseRef;

    private InputScript(List<Command> commands, Dictionary<string, Action<string[]>> custom)
    {
        this.commands = commands;
        // The commands arrive sorted and validated from Parse, so this list is in frame order, as
        // FrameSeconds needs, and the parse cannot fail.
        frameTimes = commands.Where(c => c.Name == "frametime").Select(c => (c.Frame, float.Parse(c.Args[0], NumberStyles.Float, CultureInfo.InvariantCulture))).ToList();
        this.custom = custom;
        SetsTilt = commands.Exists(c => c.Name == "tilt");
    }

    /// <summary>True when the script sets the tilt itself: it then owns the tilt for the whole run.</summary>
    public bool SetsTilt { get; }

    /// <summary>Set when a "quit" command ran.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Parses a script; <paramref name="custom"/> adds commands the game understands (like "crash").</summary>
    public static InputScript Parse(string text, Dictionary<string, Action<string[]>>? custom = null)
    {
        custom ??= new();
        var list = new List<Command>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trim also drops the '\r' that a Windows line ending leaves after the split on '\n'.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            int n = i + 1;
            // NumberStyles.None allows digits only, so a signed frame such as "-1" is refused, as
            // is one too large for an int.
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                throw new ParseError(n, $"expected 'FRAME COMMAND [ARGS]', got '{LogText.Show(line)}'");
            // Names are lowered before lookup, so a key in custom must be lower case unless its
            // dictionary ignores case.
            var name = parts[1].ToLowerInvariant();
            var args = parts[2..];
            Validate(n, name, args, custom);
            list.Add(new Command(frame, name, args, n));
        }
        // List.Sort is not stable; comparing lines keeps commands of one frame in the order they
        // were written.
        list.Sort((a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Line.CompareTo(b.Line));
        return new InputScript(list, custom);
    }

    /// <summary>
    /// Checks built-in commands up front, so Run can convert their arguments without failing
    /// halfway through a ride. For a custom command only the name is checked; its handler gets the
    /// arguments as they are.
    /// </summary>
    private static void Validate(int line, string name, string[] args, Dictionary<string, Action<string[]>> custom)
    {
        switch (name)
        {
            case "hold": case "release": case "tap":
                Need(line, name, args, 1);
                if (ResolveKey(args[0]) is null && ResolvePad(args[0]) < 0) throw new ParseError(line, $"unknown key '{LogText.Show(args[0])}'");
                break;
            case "touch": Need(line, name, args, 3); Int(line, args[0]); Num(line, args[1]); Num(line, args[2]); break;
            case "untouch": Need(line, name, args, 1); Int(line, args[0]); break;
            case "click": case "move": Need(line, name, args, 2); Num(line, args[0]); Num(line, args[1]); break;
            case "tilt": Need(line, name, args, 1); Num(line, args[0]); break;
            case "frametime":
                Need(line, name, args, 1);
                if (Num(line, args[0]) is not (> 0f and <= MaxFrameSeconds)) throw new ParseError(line, $"a frame time lies in (0, {MaxFrameSeconds}] seconds, got '{args[0]}'");
                break;
            case "quit": Need(line, name, args, 0); break;
            default:
                if (!custom.ContainsKey(name)) throw new ParseError(line, $"unknown command '{LogText.Show(name)}'");
                break;
        }
    }

    private static void Need(int line, string name, string[] args, int count)
    {
        if (args.Length != count) throw new ParseError(line, $"'{name}' takes {count} argument(s), got {args.Length}");
    }

    private static int Int(int line, string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ParseError(line, $"'{LogText.Show(s)}' is not a whole number");

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and "Infinity".
    /// </summary>
    private static float Num(int line, string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : throw new ParseError(line, $"'{LogText.Show(s)}' is not a number");

    private static Key? ResolveKey(string name) => KeyNames.TryGetValue(name, out var k) ? k : null;

    /// <summary>"pad0".."pad15": the first gamepad's buttons.</summary>
    private static int ResolvePad(string name) =>
        name.StartsWith("pad", StringComparison.OrdinalIgnoreCase) && int.TryParse(name.AsSpan(3), NumberStyles.None, CultureInfo.InvariantCulture, out int b) && b >= 0 && b < InputState.GamepadButtonCount ? b : -1;

    /// <summary>How long frame <paramref name="frame"/> lasts by the script, or null where it names no frame time.</summary>
    public float? FrameSeconds(int frame)
    {
        while (nextFrameTime < frameTimes.Count && frameTimes[nextFrameTime].frame <= frame) frameSeconds = frameTimes[nextFrameTime++].seconds;
        return frameSeconds;
    }

    /// <summary>Runs this frame's commands and writes the script's input on top of the state.</summary>
    public void Apply(int frame, InputState state)
    {
        // Taps end before new commands run: "10 tap space" holds the key in frame 10 only, yet "11
        // hold space" still holds it in frame 11.
        foreach (var (key, pad) in releaseNextFrame)
        {
            if (key != Key.None) heldKeys.Remove(key); else heldPad.Remove(pad);
        }
        releaseNextFrame.Clear();
        AgeTouches();
        // Must follow AgeTouches, which would otherwise remove the ended touch before the game saw
        // it. A click in frame 10 begins touch 0, frame 11 shows it Ended with the mouse up, and
        // frame 12 drops it.
        if (releaseClick) { mouseDown = false; releaseClick = false; EndTouch(0); }

        while (next < commands.Count && commands[next].Frame <= frame)
        {
            var c = commands[next++];
            // Passing over a frame number loses its commands: going from 5 to 7 never runs those
            // of frame 6.
            if (c.Frame < frame) continue; // frames already past when the script was attached
            Run(c, state);
        }

        // Only pressed states are written; a key the script does not hold keeps whatever the state
        // already has.
        foreach (var k in heldKeys) state.SetKey(k, true);
        foreach (var b in heldPad) state.SetGamepadButton(b, true);
        if (mouseDown) state.SetMouseButton(0, true);
        // Without touches or a pointer position, the state's own mouse position is left alone.
        if (touches.Count > 0 || mouseRef != default) state.MousePosition = ToScreen(mouseRef, state);
        foreach (var t in touches.Values)
        {
            var screen = t;
            screen.position = ToScreen(t.position, state);
            state.AddTouch(screen);
        }
    }

    private void Run(Command c, InputState state)
    {
        var a = c.Args;
        switch (c.Name)
        {
            case "hold": Press(a[0], true); break;
            case "release": Press(a[0], false); break;
            case "tap":
                Press(a[0], true);
                var k = ResolveKey(a[0]);
                releaseNextFrame.Add((k ?? Key.None, ResolvePad(a[0])));
                break;
            case "touch": SetTouch(Int(c.Line, a[0]), new Vector2(Num(c.Line, a[1]), Num(c.Line, a[2]))); break;
            case "untouch": EndTouch(Int(c.Line, a[0])); break;
            case "move": mouseRef = new Vector2(Num(c.Line, a[0]), Num(c.Line, a[1])); break;
            case "click":
                mouseRef = new Vector2(Num(c.Line, a[0]), Num(c.Line, a[1]));
                mouseDown = true;
                releaseClick = true;
                SetTouch(0, mouseRef);
                break;
            // Written only in the command's frame, not repeated by later Apply calls as held keys
            // are.
            case "tilt": state.Acceleration = new Vector3(Num(c.Line, a[0]), 0, 0); break;
            case "quit": QuitRequested = true; break;
            case "frametime": break; // taken before the frame began, by FrameSeconds
            // The handler runs before this frame's held input is written to the state.
            default: custom[c.Name](a); break;
        }
    }

    /// <summary>
    /// Keys are tried before pad buttons. Holds are sets, not counts, so one release undoes any
    /// number of holds.
    /// </summary>
    private void Press(string name, bool down)
    {
        var key = ResolveKey(name);
        if (key is Key k) { if (down) heldKeys.Add(k); else heldKeys.Remove(k); return; }
        int pad = ResolvePad(name);
        if (down) heldPad.Add(pad); else heldPad.Remove(pad);
    }

    private void SetTouch(int id, Vector2 refPos)
    {
        // A finger already down moves; an unknown or just ended one begins anew, even within the
        // same frame.
        var phase = touches.TryGetValue(id, out var old) && old.phase != TouchPhase.Ended ? TouchPhase.Moved : TouchPhase.Began;
        touches[id] = new Touch { fingerId = id, position = refPos, phase = phase };
    }

    private void EndTouch(int id)
    {
        // The touch stays listed as Ended so this frame still reports it; an unknown id is
        // ignored.
        if (touches.TryGetValue(id, out var t)) { t.phase = TouchPhase.Ended; touches[id] = t; }
    }

    private readonly List<int> ageScratch = new();

    /// <summary>
    /// Moves touches on from the previous frame: ended ones go, the rest become Stationary until a
    /// command moves them. Ids are copied first because the loop changes the dictionary.
    /// </summary>
    private void AgeTouches()
    {
        ageScratch.Clear();
        foreach (var kv in touches) ageScratch.Add(kv.Key);
        foreach (var id in ageScratch)
        {
            var t = touches[id];
            if (t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) touches.Remove(id);
            else { t.phase = TouchPhase.Stationary; touches[id] = t; }
        }
    }

    /// <summary>
    /// On a 1920x1080 screen, (640, 360) becomes (960, 540); InputRecorder.ToReference is the
    /// inverse, so both must use the same reference size.
    /// </summary>
    private static Vector2 ToScreen(Vector2 reference, InputState state) =>
        new(reference.X * state.ScreenSize.X / 1280f, reference.Y * state.ScreenSize.Y / 720f);
}
