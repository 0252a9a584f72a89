namespace Skyvault.Engine;

/// <summary>Where sound goes: a sound device, or nowhere.</summary>
internal interface IAudioBackend : IDisposable
{
    void Start(AudioSource source, AudioClip clip, bool loop, float gain, float pitch);
    void Stop(AudioSource source);
    /// <summary>Sets the live volume and pitch of a playing source.</summary>
    void Apply(AudioSource source, float gain, float pitch);
    void OneShot(AudioClip clip, float gain, float pitch);
    /// <summary>The source is gone: free what it held.</summary>
    void Release(AudioSource source);
    /// <summary>Once per frame (feeds streaming loops).</summary>
    void Tick();
}

/// <summary>No sound device (or headless): every call is accepted and nothing is heard.</summary>
internal sealed class SilentAudio : IAudioBackend
{
    public void Start(AudioSource source, AudioClip clip, bool loop, float gain, float pitch) { }
    public void Stop(AudioSource source) { }
    public void Apply(AudioSource source, float gain, float pitch) { }
    public void OneShot(AudioClip clip, float gain, float pitch) { }
    public void Release(AudioSource source) { }
    public void Tick() { }
    public void Dispose() { }
}
