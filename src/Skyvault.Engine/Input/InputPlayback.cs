namespace Skyvault.Engine;

/// <summary>
/// A recorded input script played back as the game's only input, from the frame it starts on: the
/// devices are read into <see cref="Device"/> instead, where a viewer's own keys (pause, leave) are
/// looked at without reaching the ride. While <see cref="Paused"/> the script holds its frame.
/// A recorded ride starts with a fresh load of its scene: the script's frame 0 is the first frame of
/// the next scene that loads, and until then the game gets no input at all.
/// </summary>
public sealed class InputPlayback
{
    private readonly InputScript script;
    private int frame;
    private bool started, sceneLoaded;

    public InputPlayback(InputScript script) { this.script = script; }

    /// <summary>The devices' input this frame (the viewer's, never the ride's).</summary>
    public InputState Device { get; } = new();

    /// <summary>While set the script does not move on; the ride's held keys stay held.</summary>
    public bool Paused { get; set; }

    /// <summary>The script's frames played so far.</summary>
    public int Frame => frame;

    /// <summary>The script sets the tilt itself (otherwise the tilt follows the lean, as it did in the ride).</summary>
    public bool SetsTilt => script.SetsTilt;

    /// <summary>True once the script's "quit" ran: the recorded ride is over.</summary>
    public bool Finished => script.QuitRequested;

    /// <summary>The script's frame that this frame plays.</summary>
    private int Upcoming => started && !Paused ? frame + 1 : frame;

    /// <summary>A recording names a frame's time only where it differs from the recorder's default: frames play as long as they lasted.</summary>
    internal float? FrameSeconds() => Paused || !sceneLoaded ? null : script.FrameSeconds(Upcoming) ?? InputRecorder.DefaultFrameSeconds;

    internal void SceneLoaded() => sceneLoaded = true;

    internal void BeginFrame(InputState game, IDisplay display)
    {
        Device.BeginFrame();
        Device.ScreenSize = display.Size;
        display.PollInput(Device);
        if (!sceneLoaded) return;
        frame = Upcoming;
        started = true;
        script.Apply(frame, game);
    }
}
