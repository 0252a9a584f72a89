using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The ride's clock in physics steps: it starts at the countdown's "GO" (at once on a checkpoint
/// restart), when the rider's commands first count, stands still while the game is paused, and notes
/// the time of each checkpoint reached and of the finish line. The ghosts follow the scene's own steps
/// instead, so a ghost starts with the scene: the clock's step drives the recorder's samples from the
/// scene's first step.
/// </summary>
public sealed class RideClock : Component
{
    public CountDown? countDown;
    public RideRecorder? recorder;

    private Transform? lastCheckpoint;

    /// <summary>Physics steps of play so far.</summary>
    public int Steps { get; private set; }
    /// <summary>Physics steps since the scene loaded (the ghosts' time).</summary>
    public int SceneSteps { get; private set; }
    public float SceneSeconds => SceneSteps * GameTime.FixedStep;
    public bool Started { get; private set; }
    public float Seconds => Steps * GameTime.FixedStep;
    public float? FinishTime { get; private set; }
    public bool Crashed { get; private set; }
    public List<float> Splits { get; } = new(capacity: 32);
    /// <summary>The ride is over (finish or crash): times no longer change.</summary>
    public bool Ended => FinishTime is not null || Crashed;

    /// <summary>Raised when a checkpoint's time is noted (its index in <see cref="Splits"/>).</summary>
    public event Action<int>? SplitNoted;
    public event Action? Finished;

    protected override void OnStart() => lastCheckpoint = Checkpoint.lastPoint;

    protected override void OnPhysicsStep()
    {
        recorder?.Sample(SceneSteps, Ended);
        SceneSteps++;
        if (!Started)
        {
            if (countDown is { Holding: true }) return;
            Started = true;
        }
        if (!Ended)
        {
            if (BodyTrigger.finish) { FinishTime = Seconds; Finished?.Invoke(); }
            else if (Motorcycle_Controller.crash) Crashed = true;
            if (!ReferenceEquals(Checkpoint.lastPoint, lastCheckpoint) && Checkpoint.lastPoint is not null)
            {
                lastCheckpoint = Checkpoint.lastPoint;
                Splits.Add(Seconds);
                SplitNoted?.Invoke(Splits.Count - 1);
            }
        }
        Steps++;
    }
}
