namespace Skyvault.Engine;

/// <summary>A sound in memory: samples in [-1, 1], interleaved when there is more than one channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "mono or stereo");
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = samples.Length / channels;
    }

    /// <summary>
    /// A mono clip of <paramref name="frameCount"/> frames whose samples <paramref name="make"/> makes (that many) the
    /// first time they are read: a run without sound only ever asks how long a clip is.
    /// </summary>
    public AudioClip(string name, int frameCount, int sampleRate, Func<float[]> make)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        SampleRate = sampleRate;
        Channels = 1;
        FrameCount = frameCount;
        this.make = make;
    }

    private float[]? samples;
    private readonly Func<float[]>? make;

    public string Name { get; }
    public float[] Samples => samples ??= make!();
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }
    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Reads a WAV file (8, 16, 24 or 32-bit PCM, or 32-bit float); logs why and returns null when it cannot.</summary>
    public static AudioClip? FromWav(byte[] bytes, string name = "Clip")
    {
        try { return Wav.Decode(bytes, name); }
        catch (FormatException ex)
        {
            Log.Error($"Sound '{name}' is not a usable WAV file: {ex.Message}");
            return null;
        }
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav() => Wav.Encode(this);

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
