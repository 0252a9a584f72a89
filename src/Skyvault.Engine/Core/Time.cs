/*
 * Forwards to the current runtime's clock, looked up again on each access, so reads throw
 * InvalidOperationException while no runtime exists; only fixedDeltaTime bypasses that lookup,
 * reading GameTime's static step.
 */
namespace Skyvault.Engine;

/// <summary>The running game's clock, for components.</summary>
public static class Time
{
    private static GameTime T => Runtime.Current.Time;

    public static float deltaTime => T.DeltaTime;
    public static float unscaledDeltaTime => T.UnscaledDeltaTime;
    public static float fixedDeltaTime => GameTime.FixedStep;
    public static float time => (float)T.Time;
    public static float realtimeSinceStartup => (float)T.RealTime;
    public static int frameCount => T.FrameCount;
    public static float timeScale { get => T.TimeScale; set => T.TimeScale = value; }
}
