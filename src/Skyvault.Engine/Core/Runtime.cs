namespace Skyvault.Engine;

/// <summary>
/// One running game: clock, input, scenes, components, physics, store and display, and the frame loop.
/// Frame order: input, UI events, starts, physics steps (each: OnPhysicsStep, then the world step with
/// its contact callbacks), starts, OnFrame, delayed calls, routines, OnLateFrame, drawing,
/// end-of-frame routines, destruction, scene switch, the store's kept writes tried again.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;
    private readonly List<EngineObject> destroyQueue = new();
    private bool disposed;
    private readonly float scriptFrameSeconds;

    public static Runtime Current => current ?? throw new InvalidOperationException("No game runtime is running");

    public Runtime(RuntimeOptions options)
    {
        current = this;
        Dirs = options.Dirs ?? UserDirs.Resolve(null);
        if (options.LogToFile) Log.OpenFile(Dirs.StateDir);
        Time = new GameTime();
        Input = new InputState();
        Lifecycle = new Lifecycle();
        Scenes = new SceneManager(this);
        DelayedCalls = new DelayedCalls(() => Time.Time);
        Routines = new Routines(Time);
        Overlays = new Overlays();
        Physics = new PhysicsWorld();
        Render = new RenderWorld();
        UI = new UISystem(this);
        Audio = new AudioSystem(this, options.Sound);
        Display = options.Display ?? new HeadlessDisplay();
        Script = options.Script;
        scriptFrameSeconds = options.ScriptFrameSeconds;
        Prefs = options.Store ?? options.StoreOpening?.GetAwaiter().GetResult() ?? new PrefsStore(options.InMemoryStore ? null : Dirs.StorePath);
    }

    public UserDirs Dirs { get; }
    /// <summary>Web requests, answered off the main thread and handed over at the start of a frame.</summary>
    public WebRequests Web { get; } = new();
    public GameTime Time { get; }
    public InputState Input { get; }
    public Lifecycle Lifecycle { get; }
    public SceneManager Scenes { get; }
    public DelayedCalls DelayedCalls { get; }
    public Routines Routines { get; }
    public Overlays Overlays { get; }
    public PhysicsWorld Physics { get; }
    public RenderWorld Render { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    public IDisplay Display { get; }
    public InputScript? Script { get; }
    /// <summary>A recorded ride being played back as the game's input (see <see cref="Play"/>); null otherwise.</summary>
    public InputPlayback? Playback { get; private set; }

    /// <summary>From the next frame on, <paramref name="script"/> is the game's input and the devices only the viewer's.</summary>
    public InputPlayback Play(InputScript script) => Playback = new InputPlayback(script);

    /// <summary>The devices drive the game again.</summary>
    public void StopPlayback() => Playback = null;
    public PrefsStore Prefs { get; }

    /// <summary>Runs once at the start of each frame after input, before any component (the UI's event pass).</summary>
    public event Action? FrameStarted;

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Loads the first scene at once (by build index).</summary>
    public void Start(int buildIndex) => Start(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Loads the first scene at once (by build index or name).</summary>
    public void Start(string indexOrName)
    {
        if (Scenes.TryResolve(indexOrName, out int index, out string name))
        {
            if (index >= 0) Scenes.SwitchNow(index); else Scenes.SwitchNow(name);
        }
        else Log.Error($"No scene '{indexOrName}' to start with");
    }

    /// <summary>
    /// Runs one whole frame that lasted <paramref name="realSeconds"/>; with an input script, as long as the script
    /// says (its "frametime", or else the fixed script frame), so its frames are the same frames in a window as headless.
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        var playback = Playback;
        if (playback is not null) realSeconds = playback.FrameSeconds() ?? realSeconds;
        else if (Script is not null) realSeconds = Script.FrameSeconds(Time.FrameCount) ?? scriptFrameSeconds;
        Time.BeginFrame(realSeconds);
        Input.BeginFrame();
        Input.ScreenSize = Display.Size;
        if (playback is null) Display.PollInput(Input);
        else playback.BeginFrame(Input, Display);
        Script?.Apply(Time.FrameCount, playback?.Device ?? Input); // a script stands for the player, who only watches a playback
        if (!(playback?.SetsTilt ?? Script is { SetsTilt: true })) Input.TiltWithLean(Time.UnscaledDeltaTime);
        if (Script is { QuitRequested: true }) QuitRequested = true;
        if (Display.CloseRequested) QuitRequested = true;
        Web.Deliver();
        FrameStarted?.Invoke();

        Lifecycle.RunStarts();
        int steps = Time.TakePhysicsSteps();
        for (int i = 0; i < steps; i++)
        {
            Time.EnterPhysicsStep();
            Lifecycle.RunPhysicsStep();
            Physics.Step(GameTime.FixedStep);
            Time.LeavePhysicsStep();
        }
        Physics.DrawBetweenSteps(Time.StepFraction);
        Lifecycle.RunStarts();
        Lifecycle.RunFrame();
        DelayedCalls.RunDue();
        Routines.Step(endOfFrame: false);
        Lifecycle.RunLateFrame();
        Display.Render(this);
        Routines.Step(endOfFrame: true);
        ProcessDestroyQueue();
        Scenes.EndOfFrame();
        Prefs.RetryKept();
        Time.EndFrame();
    }

    internal void RequestDestroy(EngineObject target)
    {
        target.destroyRequested = true;
        destroyQueue.Add(target);
    }

    private void ProcessDestroyQueue()
    {
        if (destroyQueue.Count == 0) return;
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        Lifecycle.CompactIfNeeded();
    }

    /// <summary>Destroys at once: children first, then the object's components, then the object.</summary>
    internal void DestroyNow(EngineObject target)
    {
        if (target.destroyed) return;
        if (target is Component c) { Lifecycle.DestroyComponent(c); return; }
        var go = (GameObject)target;
        var children = go.transform.Children.ToArray();
        // Newest first: each part then leaves the lists it registered in from their ends (see ListRemoval).
        for (int i = children.Length - 1; i >= 0; i--) DestroyNow(children[i].gameObject);
        var comps = go.Components.ToArray();
        for (int i = comps.Length - 1; i >= 0; i--) Lifecycle.DestroyComponent(comps[i]);
        go.destroyed = true;
        if (go.transform.parent is { } p) p.DetachChild(go.transform);
        else go.scene.RemoveRoot(go);
    }

    /// <summary>Ends the game: the quit hooks run, then everything is released.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Lifecycle.RunQuit();
        Web.Dispose();
        Physics.Dispose();
        Audio.Dispose();
        Display.Dispose();
        Prefs.Dispose();
        Log.CloseFile();
        if (ReferenceEquals(current, this)) current = null;
    }
}
