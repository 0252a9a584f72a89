using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The ride's clock in physics steps: it starts at the countdown's "GO" (at once on a checkpoint
/// restart), when the rider's commands first count, stands still while the game is paused, and notes
/// the time of each checkpoint reached, by its number along the track, and of the finish line. The
/// ghosts follow the scene's own steps instead, so a ghost starts with the scene: the clock's step
/// drives the recorder's samples from the scene's first step.
/// </summary>
public sealed class RideClock : Component
{
    public CountDown? countDown;
    public RideRecorder? recorder;
    /// <summary>The level's checkpoints in track order: the first is "Checkpoint 1".</summary>
    public List<Checkpoint> checkpoints = new();
    /// <summary>The ride went on after a crash (a continue): it is no ride from the level's start.</summary>
    public bool continued;
    /// <summary>The name of the checkpoint a continued ride went on from ("" from the level's start).</summary>
    public string continuedFrom = "";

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
    /// <summary>The number along the track (1 = the first) of each split's checkpoint.</summary>
    public List<int> SplitCheckpoints { get; } = new(capacity: 32);
    /// <summary>The ride is over (finish or crash): times no longer change.</summary>
    public bool Ended => FinishTime is not null || Crashed;
    /// <summary>A ride from the level's start, without a continue: only such a ride sets a best, a best run or a medal.</summary>
    public bool FromStart => !continued;
    /// <summary>The number of the checkpoint a continued ride began at; 0 for the level's start.</summary>
    public int StartCheckpoint => continuedFrom.Length == 0 ? 0 : checkpoints.FindIndex(c => c.gameObject.name == continuedFrom) + 1;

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
            if (!ReferenceEquals(Checkpoint.lastPoint, lastCheckpoint) && Checkpoint.lastPoint is { } reached) NoteCheckpoint(reached);
        }
        Steps++;
    }

    /// <summary>The checkpoint a continue stands the bike on fires at once: that is where this ride begins, not a split.</summary>
    private void NoteCheckpoint(Transform reached)
    {
        lastCheckpoint = reached;
        int number = checkpoints.FindIndex(c => ReferenceEquals(c.transform, reached)) + 1;
        if (continued && Splits.Count == 0 && number == StartCheckpoint) return;
        Splits.Add(Seconds);
        SplitCheckpoints.Add(number);
        SplitNoted?.Invoke(Splits.Count - 1);
    }
}
