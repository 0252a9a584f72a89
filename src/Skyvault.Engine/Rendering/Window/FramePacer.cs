using System.Diagnostics;

namespace Skyvault.Engine;

/// <summary>
/// Keeps the frame cap itself instead of leaving it to the window library, which sleeps out the rest of a frame
/// without looking at the devices: a click pressed and let go within that sleep reached the game as nothing.
/// Here the rest of the frame is slept in slices of a millisecond, and after each the devices are read into
/// the input's latch, so the next frame sees what happened meanwhile. It also times the frames.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The last slice is spun rather than slept: a sleep can overrun by a millisecond.</summary>
    private const double SpinSeconds = 0.0012;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart;

    /// <summary>Frames a second at most; 0 lifts the cap.</summary>
    public int Cap { get; set; }

    /// <summary>Seconds from the start of the last frame to the start of this one (a 60th before any frame ended).</summary>
    public float LastFrameSeconds { get; private set; } = 1f / 60f;

    /// <summary>Called once the frame is on screen: waits out the cap's time, reading the devices meanwhile.</summary>
    public void EndFrame(RaylibInput input)
    {
        if (Cap > 0)
        {
            double end = frameStart + 1.0 / Cap;
            for (double left = end - Now; left > 0; left = end - Now)
            {
                if (left > SpinSeconds) Thread.Sleep(1); else Thread.Yield();
                input.Pump();
            }
        }
        double now = Now;
        LastFrameSeconds = (float)(now - frameStart);
        frameStart = now;
    }

    private double Now => clock.Elapsed.TotalSeconds;
}
