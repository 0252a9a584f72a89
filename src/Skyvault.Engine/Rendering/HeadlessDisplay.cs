/*
 * Fulfils the display contract from two stored values, a fixed frame time and a settable size; the
 * other members do nothing or return false.
 */
using System.Numerics;

namespace Skyvault.Engine;

/// <summary>No window: draws nothing, reads no device, advances a fixed frame time.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private readonly float frameSeconds;

    public HeadlessDisplay(float frameSeconds = 1f / 60f) { this.frameSeconds = frameSeconds; }

    public bool Windowed => false;
    /// <summary>
    /// Camera maths still reads this without a window; the default gives an aspect of 1280 / 720,
    /// about 1.78.
    /// </summary>
    public Vector2 Size { get; set; } = new(1280, 720);
    public bool CloseRequested => false;
    public float NextFrameSeconds() => frameSeconds;
    public void PollInput(InputState input) { }
    public void Render(Runtime runtime) { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
