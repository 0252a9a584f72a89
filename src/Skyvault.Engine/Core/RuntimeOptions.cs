namespace Skyvault.Engine;

/// <summary>How a runtime is set up: where user data lives and what displays the frames.</summary>
public sealed class RuntimeOptions
{
    public UserDirs? Dirs { get; init; }
    /// <summary>Keep the store in memory only (benchmarks, some tests).</summary>
    public bool InMemoryStore { get; init; }
    /// <summary>A store opened before the runtime (the window's settings are read from it first); the runtime owns it from then on.</summary>
    public PrefsStore? Store { get; init; }
    /// <summary>A store being opened on another thread while the runtime sets itself up (a headless start); the runtime owns it once open.</summary>
    public Task<PrefsStore>? StoreOpening { get; init; }
    public IDisplay? Display { get; init; }
    public InputScript? Script { get; init; }
    /// <summary>
    /// How long a frame of the script lasts where it names no "frametime": the same in a window as headless,
    /// so a script rides the same ride whatever the window's clock does.
    /// </summary>
    public float ScriptFrameSeconds { get; init; } = 1f / 60f;
    public bool LogToFile { get; init; } = true;
    /// <summary>Open the sound device (the window does; headless runs stay silent).</summary>
    public bool Sound { get; init; }
}
