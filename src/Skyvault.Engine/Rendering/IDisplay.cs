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
    int DrawCalls => 0;
    /// <summary>The scene was left: free what was copied to the graphics card for it.</summary>
    void ReleaseSceneResources() { }

    // What a window can change while open; without one there is nothing to change.
    /// <summary>The GL renderer's name ("" without a window).</summary>
    string Renderer => "";
    bool Antialiased => false;
    bool Fullscreen => false;
    void SetFullscreen(bool on) { }
    void SetWindowSize(int width, int height) { }
    /// <summary>Frames per second cap; 0 lifts it.</summary>
    void SetFrameCap(int fps) { }
    void SetVsync(bool on) { }
}
