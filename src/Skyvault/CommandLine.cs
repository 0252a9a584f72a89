/*
 * Turns the argument array into a typed set of options. Parse starts from an object holding the
 * defaults and walks the arguments once from left to right, passing values that need checking to
 * small helpers that return the converted value or throw Error. Nothing is applied here: the
 * result only records what was asked for, and a null property means the option was not given.
 */
using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>The executable's options, parsed from the command line.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// The ranges here are typed by hand, while the checks use SceneIndices.LastLevel and
    /// RewardGames.Count, so a change to either needs this text changed too. The indentation of the
    /// closing quotes is stripped from each line.
    /// </summary>
    public const string Usage = """
        Usage: Skyvault [options]
          --headless           no window and no sound; every frame advances a fixed frame time
          --frame-time S       frame time in seconds when headless, and of an --input script's frames (default 1/60)
          --scene N|NAME       start at this scene (build index or name) instead of 0
          --level N            the level the level scene plays (0-28)
          --level-file PATH    the level scene plays this level file instead
          --frames N           quit after N frames
          --input FILE|-       scripted input, one "FRAME COMMAND [ARGS]" a line ('-' reads standard input)
          --user-dir DIR       keep all user data (store, caches, logs) in DIR
          --data-dir DIR       read the game's data files (levels, adverts, promotion data) from DIR instead of data/
          --report             print one "REPORT {json}" line on exit
          --record FILE        on exit, write the ride's input as an --input script that replays it
          --replay FILE        play a saved ride file (a best run: rides/level-NN.best in the data directory)
          --save-ride FILE     when the ride finishes, also write it as a ride file (house ghosts are made so)
          --screenshot PATH    on exit, save the last drawn frame as a PNG (the folder must exist)
          --touch              ride with the on-screen touch areas instead of keys
          --reward-game N      the mini-game the reward screen shows (0-7; default: one at random)
          --fps-cap N          frame cap of the window (0 lifts it; default: the settings' cap, 60)
          --window WxH         size of the window in pixels, instead of the stored one
          --no-batching        draw every object on its own (to compare the picture with merged drawing)
          --help               show this text
        """;

    public bool Headless { get; private set; }
    public float FrameTime { get; private set; } = 1f / 60f;
    /// <summary>
    /// Kept as text because it may be a build index or a name; only emptiness is checked during
    /// parsing.
    /// </summary>
    public string Scene { get; private set; } = "0";
    /// <summary>
    /// Null means the option was absent, which keeps it apart from a request for level 0.
    /// </summary>
    public int? Level { get; private set; }
    public string? LevelFile { get; private set; }
    public int? Frames { get; private set; }
    public string? InputFile { get; private set; }
    public string? UserDir { get; private set; }
    public string? DataDir { get; private set; }
    public bool Report { get; private set; }
    public string? RecordFile { get; private set; }
    public string? ReplayFile { get; private set; }
    public string? SaveRideFile { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Touch { get; private set; }
    public int? RewardGame { get; private set; }
    /// <summary>
    /// Null leaves the cap to the settings, whereas 0 is a real value that lifts it.
    /// </summary>
    public int? FpsCap { get; private set; }
    public (int width, int height)? WindowSize { get; private set; }
    public bool NoBatching { get; private set; }
    public bool Help { get; private set; }

    /// <summary>A bad command line; <see cref="WithUsage"/> is false when the message alone says what is wanted.</summary>
    public sealed class Error : Exception
    {
        /// <summary>
        /// Usage is shown unless the caller opts out, as the range, size and folder checks do
        /// because their messages already state what is accepted.
        /// </summary>
        public Error(string m, bool withUsage = true) : base(m) { WithUsage = withUsage; }
        public bool WithUsage { get; }
    }

    /// <summary>
    /// Stops at the first bad argument by throwing Error. A repeated option overwrites the earlier
    /// one, so "--level 3 --level 5" gives 5. Help is only a flag: parsing continues after it, and
    /// a later unknown option still throws.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var o = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Moves the loop's own index forward, so the value isn't read again as an option. It
            // takes the next argument as it stands, which lets "-" through for --input and lets
            // "--level -1" reach the range check and its clearer message.
            string Next() => i + 1 < args.Length ? args[++i] : throw new Error($"{a} needs a value");
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frame-time": o.FrameTime = PositiveFloat(a, Next()); break;
                case "--scene": o.Scene = NonEmpty(a, Next()); break;
                case "--level": o.Level = LevelIndex(a, Next()); break;
                case "--level-file": o.LevelFile = Next(); break;
                case "--frames": o.Frames = NonNegative(a, Next()); break;
                case "--input": o.InputFile = NonEmpty(a, Next()); break;
                case "--user-dir": o.UserDir = NonEmpty(a, Next()); break;
                case "--data-dir": o.DataDir = ExistingFolder(a, Next()); break;
                case "--report": o.Report = true; break;
                case "--record": o.RecordFile = NonEmpty(a, Next()); break;
                case "--replay": o.ReplayFile = NonEmpty(a, Next()); break;
                case "--save-ride": o.SaveRideFile = NonEmpty(a, Next()); break;
                case "--screenshot": o.Screenshot = NonEmpty(a, Next()); break;
                case "--touch": o.Touch = true; break;
                case "--reward-game": o.RewardGame = RewardGameIndex(a, Next()); break;
                case "--fps-cap": o.FpsCap = NonNegative(a, Next()); break;
                case "--no-batching": o.NoBatching = true; break;
                case "--window": o.WindowSize = Size(a, Next()); break;
                case "--help": case "-h": o.Help = true; break;
                // Names match exactly, including case. A stray value with no option before it also
                // ends up here.
                default: throw new Error($"unknown option '{LogText.Show(a)}'");
            }
        }
        return o;
    }

    // An empty value would quietly mean "the default" (for --user-dir: the player's real saves).
    private static string NonEmpty(string option, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new Error($"{option} needs a value, got an empty one") : v;

    // A mistyped folder would quietly give a game without levels: say so at once.
    private static string ExistingFolder(string option, string v) =>
        Directory.Exists(NonEmpty(option, v)) ? Path.GetFullPath(v) : throw new Error($"{option}: no folder '{LogText.Show(v)}'", withUsage: false);

    /// <summary>
    /// NumberStyles.None accepts digits alone, so a sign, a space or a separator is refused. A
    /// number too large for an int, such as 3000000000, fails in the same way. Zero passes, which
    /// --fps-cap relies on.
    /// </summary>
    private static int NonNegative(string option, string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : throw new Error($"{option} takes a whole number >= 0, got '{LogText.Show(v)}'");

    /// <summary>
    /// Both ends are included: 0 and LastLevel pass. A leading sign is allowed in parsing, so "+5"
    /// gives 5, while "-1" parses and is then turned down by the range test.
    /// </summary>
    private static int LevelIndex(string option, string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= 0 && n <= SceneIndices.LastLevel
            ? n : throw new Error($"{option} takes a level number from 0 to {SceneIndices.LastLevel}, got '{LogText.Show(v)}'", withUsage: false);

    /// <summary>
    /// Count itself is out of range, unlike LastLevel above, hence the Count - 1 in the message:
    /// with 8 games, 7 is the highest number accepted.
    /// </summary>
    private static int RewardGameIndex(string option, string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= 0 && n < RewardGames.Count
            ? n : throw new Error($"{option} takes a mini-game number from 0 to {RewardGames.Count - 1}, got '{LogText.Show(v)}'", withUsage: false);

    private static (int, int) Size(string option, string v)
    {
        // The separator is a lower-case x and exactly two parts are needed: "1280x720" gives 1280
        // and 720, while "1280X720" stays in one part and "1280x720x2" makes three, and both are
        // refused.
        var parts = v.Split('x');
        // The limits are inclusive and each side is checked alone, so any pairing of an allowed
        // width and an allowed height passes, whatever its shape.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 7680 && h is >= 240 and <= 4320)
            return (w, h);
        throw new Error($"{option} takes a size such as 1280x720 (320x240 to 7680x4320), got '{LogText.Show(v)}'", withUsage: false);
    }

    /// <summary>
    /// The invariant culture makes the point the decimal mark on every machine: "0.02" and "2e-2"
    /// pass, "0,02" doesn't. A fraction such as "1/60" isn't understood either. NaN fails the
    /// comparison with 0, and the finite test stops infinity; zero is refused because frames of no
    /// length would never advance the game's time.
    /// </summary>
    private static float PositiveFloat(string option, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f > 0 && float.IsFinite(f) ? f : throw new Error($"{option} takes a number > 0, got '{LogText.Show(v)}'");
}
