using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Keeps the ride as it is played: its input (the engine's recorder, from the scene's first frame),
/// the store values and key bindings it started with, and the ghost's poses from the physics state.
/// A finished ride is offered as the level's best run; the dialogs' "Watch replay" takes <see cref="Snapshot"/>.
/// </summary>
public sealed class RideRecorder : Component
{
    /// <summary>Store keys the level scene reads that can change how a ride goes or what its dialogs show.</summary>
    public static readonly string[] StartKeys =
    {
        PrefKeys.UL, PrefKeys.Score, PrefKeys.SelectedBike, PrefKeys.SelectedTexture, PrefKeys.VideoRestart,
        PrefKeys.CheckPoint, PrefKeys.WatchVid, PrefKeys.Rated, PrefKeys.BackScore, PrefKeys.ForwardScore, PrefKeys.CompleteScore,
    };
    /// <summary>A best run's replay goes on this long past the finish, into the success dialog.</summary>
    public const float SecondsAfterFinish = 6f;

    public RideClock? clock;
    public Transform?[] parts = Array.Empty<Transform?>();
    public LevelIdentity level;
    public int levelIndex;
    /// <summary>Where the finished ride is also written (a house ghost being made); null: only the best runs.</summary>
    public string? alsoSaveTo;

    // Made in Begin, with room for the level's ride.
    private InputRecorder input = null!;
    private GhostTrack ghost = null!;
    private readonly float[] pose = new float[GhostTrack.PartCount * 3];
    private readonly float[] lastAngle = new float[GhostTrack.PartCount];
    private List<(string, string?)> startStore = new();
    private List<string> bindings = new();
    private KeyBindings? keysAtStart;
    private int pausedAt = -1;

    /// <summary>
    /// Called as the scene is built, before any of its components writes the store; the input and the poses have
    /// room for <paramref name="roomSeconds"/> of play (at 60 frames a second) before their buffers grow.
    /// </summary>
    public void Begin(float roomSeconds)
    {
        input = new InputRecorder((int)MathF.Ceiling(roomSeconds * 60f));
        ghost = new GhostTrack((int)MathF.Ceiling(roomSeconds / GhostTrack.SampleSeconds));
        var store = Runtime.Current.Prefs;
        startStore = StartKeys.Select(k => (k, store.Peek(k))).ToList();
        keysAtStart = GameSettings.Current.Keys.Copy();
        bindings = RideActions.All.Select(keysAtStart.Text).ToList();
        input.Attach(Runtime.Current, fromNextFrame: true);
        if (clock is not null) clock.Finished += OnFinished;
    }

    protected override void OnDestroyed() => input?.Detach();

    /// <summary>The ride paused in this frame: the frames until it resumes are left out of its script, so a replay has no pauses.</summary>
    public void Paused() => pausedAt = input.FrameCount - 1;

    /// <summary>The ride resumed in this frame, the last of the pause.</summary>
    public void Resumed()
    {
        if (pausedAt < 0) return;
        input.LeaveOut(pausedAt + 1, input.FrameCount - 1);
        pausedAt = -1;
    }

    /// <summary>One pose sample every few steps of play, until the ride is over.</summary>
    public void Sample(int step, bool ended)
    {
        if (ended || step % GhostTrack.StepsPerSample != 0) return;
        for (int i = 0; i < GhostTrack.PartCount; i++)
        {
            var t = i < parts.Length ? parts[i] : null;
            if (t is null) continue;
            var p = t.Position;
            var q = t.Rotation; // a turn about z only, in the riding plane: its angle straight from the quaternion
            float angle = 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
            if (ghost.Count > 0) angle = lastAngle[i] + Wrap(angle - lastAngle[i]); // keep the turns
            else ghost.Depth[i] = p.Z;
            lastAngle[i] = angle;
            pose[i * 3] = p.X;
            pose[i * 3 + 1] = p.Y;
            pose[i * 3 + 2] = angle;
        }
        ghost.Add(pose);
    }

    private static float Wrap(float d)
    {
        d %= 360f;
        return d > 180f ? d - 360f : d <= -180f ? d + 360f : d;
    }

    /// <summary>True while the keys are as the ride began with them (a rebinding mid-ride makes its script replay wrongly).</summary>
    public bool KeysUnchanged => keysAtStart is not null && keysAtStart.SameAs(GameSettings.Current.Keys);

    /// <summary>The ride so far as a ride file holds it; its script ends <paramref name="extraSeconds"/> from now.</summary>
    public RideRecord Snapshot(float extraSeconds = 0f)
    {
        int last = input.FrameCount - 1 + (int)MathF.Ceiling(extraSeconds / MathF.Max(1e-3f, Time.unscaledDeltaTime));
        return new RideRecord
        {
            LevelName = level.Name, LevelHash = level.Hash, LevelIndex = levelIndex,
            FinishTime = clock?.FinishTime, Splits = clock is null ? new() : new List<float>(clock.Splits),
            Script = input.Text(Math.Max(0, last), $"A ride of '{level.Name}'"), StartStore = startStore, Bindings = bindings, Ghost = ghost,
        };
    }

    private void OnFinished()
    {
        if (!KeysUnchanged) { Log.Info("The key bindings changed during this ride: it is not kept as a best run"); return; }
        var ride = Snapshot(SecondsAfterFinish);
        if (clock is { FromStart: false }) Log.Info("This ride went on from a checkpoint: it is not kept as a best run");
        else BestRuns.Offer(ride, level);
        if (alsoSaveTo is not null && RideFile.Save(alsoSaveTo, ride)) Log.Info($"Ride saved to '{LogText.Show(alsoSaveTo)}'");
    }
}
