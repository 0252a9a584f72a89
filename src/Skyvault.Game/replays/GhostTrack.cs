namespace Skyvault.Game;

/// <summary>
/// Poses of the ride's bodies sampled from the physics state every <see cref="StepsPerSample"/> physics
/// steps from the level scene's first step: per part a position in the riding plane and the angle about z (turns
/// kept, so a flip interpolates the way it went); the depth of each part is fixed.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>The bike frame, the two wheels, the rider's torso and head.</summary>
    public const int PartCount = 5;
    public const int StepsPerSample = 3;
    public const float SampleSeconds = StepsPerSample * Skyvault.Engine.GameTime.FixedStep;
    private const int Floats = PartCount * 3;

    private float[] data;

    public GhostTrack(int capacitySamples = 0) => data = new float[Math.Max(1, capacitySamples) * Floats];

    public float[] Depth { get; } = new float[PartCount];
    public int Count { get; private set; }

    /// <summary>Adds one sample: x, y and angle (degrees) of each part; grows only when a ride outlasts the capacity.</summary>
    public void Add(ReadOnlySpan<float> xyAngle)
    {
        if ((Count + 1) * Floats > data.Length) Array.Resize(ref data, data.Length * 2);
        xyAngle[..Floats].CopyTo(data.AsSpan(Count * Floats));
        Count++;
    }

    public float X(int sample, int part) => data[sample * Floats + part * 3];
    public float Y(int sample, int part) => data[sample * Floats + part * 3 + 1];
    public float Angle(int sample, int part) => data[sample * Floats + part * 3 + 2];

    /// <summary>The pose of <paramref name="part"/> at <paramref name="seconds"/> of play, between the samples around it (held at the ends).</summary>
    public (float x, float y, float angle) At(double seconds, int part)
    {
        if (Count == 0) return default;
        double f = Math.Max(0, seconds / SampleSeconds);
        int i = (int)f;
        if (i >= Count - 1) return (X(Count - 1, part), Y(Count - 1, part), Angle(Count - 1, part));
        float t = (float)(f - i);
        return (Lerp(X(i, part), X(i + 1, part), t), Lerp(Y(i, part), Y(i + 1, part), t), Lerp(Angle(i, part), Angle(i + 1, part), t));
    }

    /// <summary>Seconds of play the track covers.</summary>
    public double Seconds => Math.Max(0, Count - 1) * SampleSeconds;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
