/*
 * Plays clips through raylib, keeping one ClipData per clip and one Voice per source. TryOpen must
 * succeed first; Start then builds or reuses the voice held in the source's Voice field, and Apply
 * adjusts it while it plays. Looping voices are also listed in loops, which Tick must feed every
 * frame. Release frees a source's voice, while clip data stays cached until Dispose.
 */
using System.Runtime.InteropServices;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Sound through the graphics library's audio device. Each clip is loaded once; a source plays its
/// own alias of the clip (own volume and pitch), looping sources stream the clip as music so the loop
/// has no gap, and one-shots take turns on a few aliases per clip.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    /// <summary>
    /// The number of plays of one clip that can overlap: a fifth takes the first alias again and
    /// cuts off its sound if it is still playing.
    /// </summary>
    private const int OneShotVoices = 4;

    private sealed class ClipData
    {
        public R.Sound Sound;
        /// <summary>
        /// Unmanaged copy of the WAV bytes. Music streams read from it while they play, so it must
        /// stay at a fixed address and outlive them.
        /// </summary>
        public byte* Wav;
        public int WavSize;
        public R.Sound[] Shots = Array.Empty<R.Sound>();
        public int NextShot;
    }

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Loop;
        public R.Sound Sound;
        public R.Music Music;
    }

    private readonly Dictionary<AudioClip, ClipData> clips = new();
    private readonly List<Voice> loops = new();

    private RaylibAudio() { }

    public static RaylibAudio? TryOpen()
    {
        // Must come before InitAudioDevice, since it is the device probing that sets off the
        // messages.
        QuietAlsa.Silence();
        R.Raylib.InitAudioDevice();
        if (R.Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        return null;
    }

    private ClipData Data(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var d)) return d;
        d = new ClipData();
        var wav = clip.ToWav();
        d.WavSize = wav.Length;
        d.Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(d.Wav, wav.Length));
        var wave = R.Raylib.LoadWaveFromMemory(".wav", wav);
        d.Sound = R.Raylib.LoadSoundFromWave(wave);
        R.Raylib.UnloadWave(wave);
        clips[clip] = d;
        return d;
    }

    public void Start(AudioSource source, AudioClip clip, bool loop, float gain, float pitch)
    {
        var v = source.Voice as Voice;
        // A voice is bound to its clip and its kind, alias or stream, so a change of either needs
        // a new one; otherwise replaying reuses it.
        if (v is null || v.Clip != clip || v.Loop != loop)
        {
            Release(source);
            v = Create(clip, loop);
            source.Voice = v;
        }
        Apply(v, gain, pitch);
        // The seek makes a stream that is already running start again from the beginning.
        if (loop) { R.Raylib.SeekMusicStream(v.Music, 0f); R.Raylib.PlayMusicStream(v.Music); }
        else R.Raylib.PlaySound(v.Sound);
    }

    private Voice Create(AudioClip clip, bool loop)
    {
        var d = Data(clip);
        var v = new Voice { Clip = clip, Loop = loop };
        if (loop)
        {
            // The file type as a zero-terminated C string.
            byte* ext = stackalloc byte[] { (byte)'.', (byte)'w', (byte)'a', (byte)'v', 0 };
            v.Music = R.Raylib.LoadMusicStreamFromMemory((sbyte*)ext, d.Wav, d.WavSize);
            v.Music.Looping = true;
            loops.Add(v);
        }
        else v.Sound = R.Raylib.LoadSoundAlias(d.Sound);
        return v;
    }

    public void Stop(AudioSource source)
    {
        if (source.Voice is not Voice v) return;
        if (v.Loop) R.Raylib.StopMusicStream(v.Music);
        else R.Raylib.StopSound(v.Sound);
    }

    public void Apply(AudioSource source, float gain, float pitch)
    {
        if (source.Voice is Voice v) Apply(v, gain, pitch);
    }

    private static void Apply(Voice v, float gain, float pitch)
    {
        if (v.Loop) { R.Raylib.SetMusicVolume(v.Music, gain); R.Raylib.SetMusicPitch(v.Music, pitch); }
        else { R.Raylib.SetSoundVolume(v.Sound, gain); R.Raylib.SetSoundPitch(v.Sound, pitch); }
    }

    public void OneShot(AudioClip clip, float gain, float pitch)
    {
        var d = Data(clip);
        if (d.Shots.Length == 0)
        {
            d.Shots = new R.Sound[OneShotVoices];
            for (int i = 0; i < d.Shots.Length; i++) d.Shots[i] = R.Raylib.LoadSoundAlias(d.Sound);
        }
        var s = d.Shots[d.NextShot];
        // Steps round the aliases: 0, 1, 2, 3, then 0 again.
        d.NextShot = (d.NextShot + 1) % d.Shots.Length;
        R.Raylib.SetSoundVolume(s, gain);
        R.Raylib.SetSoundPitch(s, pitch);
        R.Raylib.PlaySound(s);
    }

    public void Release(AudioSource source)
    {
        if (source.Voice is not Voice v) return;
        // Clearing the field makes a second Release do nothing and the next Start create a new
        // voice.
        source.Voice = null;
        if (v.Loop)
        {
            R.Raylib.UnloadMusicStream(v.Music);
            loops.Remove(v);
        }
        else R.Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Tick()
    {
        // A stream holds only a short buffer, so without this refill a loop would soon fall
        // silent.
        for (int i = 0; i < loops.Count; i++) R.Raylib.UpdateMusicStream(loops[i].Music);
    }

    public void Dispose()
    {
        // Streams go before the WAV memory they read from, and one-shot aliases before the sound
        // whose samples they share; the device closes last.
        foreach (var v in loops) R.Raylib.UnloadMusicStream(v.Music);
        loops.Clear();
        foreach (var d in clips.Values)
        {
            foreach (var s in d.Shots) R.Raylib.UnloadSoundAlias(s);
            R.Raylib.UnloadSound(d.Sound);
            NativeMemory.Free(d.Wav);
        }
        clips.Clear();
        R.Raylib.CloseAudioDevice();
    }
}
