using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// One level ridden headless in this process, by a script or by whatever drives its display: the game set up
/// the way a run of the executable sets it up (the level chosen after the start-up, which resets it), in a
/// throw-away user folder that goes when the ride is disposed. For the tools and the benchmarks.
/// </summary>
public sealed class HeadlessRide : IDisposable
{
    public sealed record Options
    {
        /// <summary>The numbered level (0-28) the level scene plays, unless <see cref="LevelFile"/> is given.</summary>
        public int Level { get; init; }
        /// <summary>A level file the level scene plays instead of the numbered level.</summary>
        public string? LevelFile { get; init; }
        /// <summary>An input script ("FRAME COMMAND [ARGS]" lines); null rides with no script.</summary>
        public string? Script { get; init; }
        /// <summary>What gives the frame times and polls the input; a fixed-step headless display by default.</summary>
        public IDisplay? Display { get; init; }
        public float FrameTime { get; init; } = 1f / 60f;
        /// <summary>Listens to the ride's input from its first frame.</summary>
        public InputRecorder? Recorder { get; init; }
        /// <summary>A user folder to keep (another run reads what this ride saved); else a temporary one, deleted at the end.</summary>
        public string? UserDir { get; init; }
    }

    private readonly string? ownedDir;
    private Motorcycle_Controller? bike;

    /// <exception cref="InputScript.ParseError">The script has a bad line.</exception>
    public HeadlessRide(Options options)
    {
        var script = options.Script is null ? null : InputScript.Parse(options.Script, GameCommands.ForScripts());
        Display = options.Display ?? new HeadlessDisplay(options.FrameTime);
        if (options.UserDir is null)
            ownedDir = Path.Combine(Path.GetTempPath(), $"skyvault-ride-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Runtime = new Runtime(new RuntimeOptions
            {
                Dirs = UserDirs.Resolve(options.UserDir ?? ownedDir),
                Display = Display,
                Script = script,
                InMemoryStore = true,
                LogToFile = false,
            });
            GameStartup.Configure(Runtime, new RunSettings(false, options.LevelFile));
            GlobalScripts.CurrLevelIndex = options.Level;
            options.Recorder?.Attach(Runtime);
            Runtime.Start(SceneIndices.Level);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Runtime Runtime { get; } = null!;
    public IDisplay Display { get; }
    public int Frame => Runtime.Time.FrameCount;

    /// <summary>The bike, once the level has built it (null before, or when the level failed to build).</summary>
    public Motorcycle_Controller? Bike
    {
        get
        {
            if (bike is null || !bike) bike = GameObject.FindObjectOfType<Motorcycle_Controller>();
            return bike;
        }
    }

    /// <summary>The bike's frame body, the one that rides the track.</summary>
    public Rigidbody? Body => Bike?.body is { } body && body ? body : null;
    public bool Finished => BodyTrigger.finish;
    public bool Crashed => Motorcycle_Controller.crash;
    /// <summary>The script or the game asked to quit: the ride is over.</summary>
    public bool Over => Runtime.QuitRequested;

    /// <summary>One frame, as long as the display says (a script's own frame times win).</summary>
    public void Step() => Runtime.RunFrame(Display.NextFrameSeconds());

    public void Dispose()
    {
        Runtime?.Dispose();
        if (ownedDir is null) return;
        try { if (Directory.Exists(ownedDir)) Directory.Delete(ownedDir, true); } catch (IOException) { }
    }
}
