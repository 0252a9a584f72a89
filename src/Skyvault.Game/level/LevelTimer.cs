using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A level's time limit: counts game time from "GO" (or at once on a restart) until the
/// ride ends, and calls the level manager's time-up when it runs out.
/// </summary>
public sealed class LevelTimer : Component
{
    /// <summary>Seconds of play the level allows.</summary>
    public float timeLimit;
    public CountDown? countDown;
    private bool timeUp;

    /// <summary>Seconds of play left (for the HUD).</summary>
    public float Remaining { get; private set; }

    protected override void OnStart() => Remaining = timeLimit;

    protected override void OnFrame()
    {
        if (timeUp || countDown is null || countDown.Holding) return;
        if (Motorcycle_Controller.crash || BodyTrigger.finish) return;
        Remaining = MathF.Max(0f, Remaining - Time.deltaTime);
        if (Remaining > 0f) return;
        timeUp = true;
        MissingSceneReference.Need(GameManager_591.instance, nameof(LevelTimer), "GameManager_591.instance").OnTimeUp();
    }
}
