namespace Skyvault.Engine;

/// <summary>
/// The running game's sound: the enabled sources and the backend that plays them. Each frame it moves
/// the clips' play positions on in real time (sound ignores the time scale) and hands the backend each
/// source's volume after distance fall-off and its pitch.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Runtime runtime;
    private readonly IAudioBackend backend;
    private readonly List<AudioSource> sources = new();
    private float masterVolume = 1f, musicVolume = 1f, effectsVolume = 1f;

    internal AudioSystem(Runtime runtime, bool wantSound)
    {
        this.runtime = runtime;
        IAudioBackend? device = wantSound ? RaylibAudio.TryOpen() : null;
        IsSilent = device is null;
        if (device is null) Log.Info(wantSound ? "No sound device found: the game runs silent" : "No sound when headless: the game runs silent");
        backend = device ?? new SilentAudio();
        runtime.FrameStarted += Update;
    }

    internal static AudioSystem Current => Runtime.Current.Audio;

    public bool IsSilent { get; }
    /// <summary>Scales every source, 0 to 1.</summary>
    public float MasterVolume { get => masterVolume; set => masterVolume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value); }

    /// <summary>Scales the sources marked as music, 0 to 1.</summary>
    public float MusicVolume { get => musicVolume; set => musicVolume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value); }
    /// <summary>Scales every other source, 0 to 1.</summary>
    public float EffectsVolume { get => effectsVolume; set => effectsVolume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value); }

    internal void Add(AudioSource s) { if (!sources.Contains(s)) sources.Add(s); }

    internal void Remove(AudioSource s)
    {
        sources.Remove(s);
        backend.Release(s);
    }

    internal void Start(AudioSource s) => backend.Start(s, s.Clip!, s.Loop, Gain(s), s.Pitch);
    internal void Stop(AudioSource s) => backend.Stop(s);
    internal void OneShot(AudioSource s, AudioClip clip, float scale) => backend.OneShot(clip, Gain(s) * MathUtil.Clamp01(scale), s.Pitch);

    private void Update()
    {
        float dt = runtime.Time.UnscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.Playing) continue;
            s.Elapsed += dt * s.Pitch;
            if (s.Loop && s.Clip is { Length: > 0f } c && s.Elapsed >= c.Length) s.Elapsed %= c.Length;
            if (!s.IsPlaying) { s.Playing = false; continue; }
            backend.Apply(s, Gain(s), s.Pitch);
        }
        backend.Tick();
    }

    /// <summary>Volume after mute, master and music or effects volume, and the linear distance fall-off from the main camera.</summary>
    internal float Gain(AudioSource s)
    {
        if (s.Mute) return 0f;
        float gain = s.Volume * masterVolume * (s.IsMusic ? musicVolume : effectsVolume);
        if (s.SpatialBlend > 0f && Camera.main is { } listener)
        {
            float d = System.Numerics.Vector3.Distance(listener.transform.Position, s.transform.Position);
            float span = MathF.Max(1e-3f, s.MaxDistance - s.MinDistance);
            float falloff = 1f - MathUtil.Clamp01((d - s.MinDistance) / span);
            gain *= 1f + (falloff - 1f) * s.SpatialBlend;
        }
        return gain;
    }

    public void Dispose()
    {
        runtime.FrameStarted -= Update;
        backend.Dispose();
    }
}
