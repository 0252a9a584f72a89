using System.Numerics;

namespace Skyvault.Engine;

/// <summary>Where frames go and input comes from: a window, or nothing at all when headless.</summary>
public interface IDisplay : IDisposable
{
    bool Windowed { get; }
    /// <summary>Drawable size in pixels.</summary>
    Vector2 Size { get; }
    bool CloseRequested { get; }
    /// <summary>Seconds since the previous frame (fixed when headless).</summary>
    float NextFrameSeconds();
    void PollInput(InputState input);
    void Render(Runtime runtime);
    /// <summary>Writes the last drawn frame as a PNG; false when there is none.</summary>
    bool SaveScreenshot(string path);
    /// <summary>Draw calls the last frame made.</summary>
    int DrawCalls { get; }
    /// <summary>The scene was left: free what was copied to the graphics card for it.</summary>
    void ReleaseSceneResources();
}

/// <summary>No window: draws nothing, reads no device, advances a fixed frame time.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private readonly float frameSeconds;

    public HeadlessDisplay(float frameSeconds = 1f / 60f) { this.frameSeconds = frameSeconds; }

    public bool Windowed => false;
    public Vector2 Size { get; set; } = new(1280, 720);
    public bool CloseRequested => false;
    public float NextFrameSeconds() => frameSeconds;
    public void PollInput(InputState input) { }
    public void Render(Runtime runtime) { }
    public bool SaveScreenshot(string path) => false;
    public int DrawCalls => 0;
    public void ReleaseSceneResources() { }
    public void Dispose() { }
}
