/*
 * Wraps one headless Runtime so a test can load a scene, advance it by a fixed frame time and read
 * what was logged. The constructor hooks the static Log and then builds the runtime. A test next
 * calls Start or Load, and then Frames or Seconds to let game time pass. Dispose must run, because
 * the log hook would otherwise outlive the test.
 */
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Tests;

/// <summary>A headless game in a throw-away user directory, stepped frame by frame.</summary>
public sealed class Harness : IDisposable
{
    public Harness(string? script = null, bool registerGame = true, string? userDir = null, float frameTime = 1f / 60f, IDisplay? display = null)
    {
        ownsUserDir = userDir is null;
        UserDir = userDir ?? Path.Combine(Path.GetTempPath(), "skyvault-test-" + Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        // Listening before the runtime is made, so what its making logs (a physics hook that found nothing) counts too.
        Log.Written += Capture;
        Runtime = new Runtime(new RuntimeOptions
        {
            Dirs = UserDirs.Resolve(UserDir),
            Display = display ?? new HeadlessDisplay(frameTime),
            Script = script is null ? null : InputScript.Parse(script, GameCommands.ForScripts()),
            ScriptFrameSeconds = frameTime,
        });
        FrameTime = frameTime;
        if (registerGame) GameStartup.Configure(Runtime, new RunSettings(false));
    }

    private readonly bool ownsUserDir;

    public Runtime Runtime { get; }
    public string UserDir { get; }
    public float FrameTime { get; }
    public List<(LogLevel level, string text)> Lines { get; } = new();

    private void Capture(LogLevel level, string text) => Lines.Add((level, text));

    public bool Logged(string text) => Lines.Exists(l => l.text.Contains(text, StringComparison.Ordinal));
    public int Errors => Lines.Count(l => l.level == LogLevel.Error);

    /// <summary>Registers a scene made by <paramref name="build"/> and loads it at once.</summary>
    public Scene Load(Action<Scene> build, string name = "Test", int index = 90)
    {
        Runtime.Scenes.Register(index, name, build);
        Runtime.Start(index);
        return Runtime.Scenes.ActiveScene;
    }

    public void Start(int buildIndex) => Runtime.Start(buildIndex);
    public void Start(string scene) => Runtime.Start(scene);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.RunFrame(FrameTime);
    }

    /// <summary>
    /// Rounds up to whole frames, so at least the asked time passes: 0.51 s at 0.02 s a frame is
    /// 25.5, hence 26 frames.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / FrameTime));

    public void Dispose()
    {
        // The runtime goes before its folder, since quitting can still write preferences there. A
        // folder given by the caller is kept, so a second harness can read it.
        Log.Written -= Capture;
        Runtime.Dispose();
        if (!ownsUserDir) return;
        try { Directory.Delete(UserDir, true); } catch (IOException) { }
    }
}
