namespace Skyvault.Engine;

/// <summary>
/// Plays clips from its object: one clip at a time (looping or not) plus any number of one-shots.
/// Volume and pitch can change while playing. With <see cref="SpatialBlend"/> above 0 the volume falls
/// off linearly from <see cref="MinDistance"/> to silence at <see cref="MaxDistance"/> from the main
/// camera. Disabling the source (or its object) stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f, pitch = 1f, spatialBlend;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public bool Mute { get; set; }
    /// <summary>Music sources follow the music volume, all others the effects volume.</summary>
    public bool IsMusic { get; set; }
    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value); }
    /// <summary>Playback speed and tone: 2 is an octave up and twice as fast (kept within 0.05 to 4).</summary>
    public float Pitch { get => pitch; set => pitch = float.IsNaN(value) ? 1f : MathUtil.Clamp(value, 0.05f, 4f); }
    /// <summary>0 plays at full volume everywhere, 1 applies the distance fall-off fully.</summary>
    public float SpatialBlend { get => spatialBlend; set => spatialBlend = float.IsNaN(value) ? 0f : MathUtil.Clamp01(value); }
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 100f;

    /// <summary>True while the clip plays: a looping one until stopped, another until its end.</summary>
    public bool IsPlaying => Playing && Clip is not null && (Loop || Elapsed < Clip.Length);

    /// <summary>Seconds into the clip (at the source's pitch).</summary>
    public float Time => (float)Elapsed;

    internal bool Playing;
    internal double Elapsed;
    internal object? Voice;

    public void Play()
    {
        if (Clip is null) { Log.Warning($"AudioSource on '{name}' has no clip to play"); return; }
        if (!IsActiveAndEnabled) return;
        Playing = true;
        Elapsed = 0;
        AudioSystem.Current.Start(this);
    }

    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        AudioSystem.Current.Stop(this);
    }

    /// <summary>Plays a clip once over whatever this source is playing, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        AudioSystem.Current.OneShot(this, clip, volumeScale);
    }

    protected override void OnEnabled() => AudioSystem.Current.Add(this);

    protected override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        AudioSystem.Current.Remove(this);
    }
}
