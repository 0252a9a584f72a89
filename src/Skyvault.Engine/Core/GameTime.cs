namespace Skyvault.Engine;

/// <summary>Frame and game time. Game time runs at the time scale; real time always runs.</summary>
public sealed class GameTime
{
    /// <summary>One physics step, in game seconds. The riding constants assume exactly this.</summary>
    public const float FixedStep = 0.02f;
    /// <summary>Catch-up steps allowed in one frame before the remaining debt is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    private float timeScale = 1f;
    private double accumulator;

    public float TimeScale { get => timeScale; set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value; }
    /// <summary>Scaled duration of this frame (the fixed step inside a physics step).</summary>
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InPhysicsStep { get; private set; }
    private float frameDelta;

    internal void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        frameDelta = realDelta * timeScale;
        DeltaTime = frameDelta;
        Time += frameDelta;
        accumulator += frameDelta;
    }

    /// <summary>How many physics steps this frame owes; drops the debt past the limit.</summary>
    internal int TakePhysicsSteps()
    {
        int steps = 0;
        while (accumulator >= FixedStep - 1e-9 && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame && accumulator >= FixedStep) accumulator = 0;
        return steps;
    }

    /// <summary>
    /// A new scene's physics starts on a step boundary, so a ride from a fresh load of its scene steps
    /// on the same frames in every process, whatever the scenes before it left in the accumulator.
    /// </summary>
    internal void StartSceneClock() => accumulator = 0;

    /// <summary>How far this frame has come into the next physics step, 0 to 1.</summary>
    internal float StepFraction => (float)Math.Clamp(accumulator / FixedStep, 0.0, 1.0);

    internal void EnterPhysicsStep() { InPhysicsStep = true; DeltaTime = FixedStep; }
    internal void LeavePhysicsStep() { InPhysicsStep = false; DeltaTime = frameDelta; }
    internal void EndFrame() => FrameCount++;
}
