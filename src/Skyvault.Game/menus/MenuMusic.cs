using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The menu's music: a calm eight-second loop of soft plucked chords over a low pulse, made here.</summary>
public static class MenuMusic
{
    private static AudioClip? loop;

    public static AudioClip Loop => loop ??= Make();

    private static AudioClip Make()
    {
        const int rate = Synth.Rate;
        const float beat = 0.5f;
        // Four bars of four beats: C, A minor, F, G (the root and the chord's notes, one note a beat).
        float[][] bars =
        {
            new[] { 261.63f, 329.63f, 392.00f, 329.63f },
            new[] { 220.00f, 261.63f, 329.63f, 261.63f },
            new[] { 174.61f, 220.00f, 261.63f, 220.00f },
            new[] { 196.00f, 246.94f, 293.66f, 246.94f },
        };
        int length = (int)(bars.Length * 4 * beat * rate);
        var samples = new float[length];
        for (int bar = 0; bar < bars.Length; bar++)
            for (int n = 0; n < 4; n++)
            {
                int start = (int)((bar * 4 + n) * beat * rate);
                Pluck(samples, start, bars[bar][n], 0.16f, rate);
                if (n == 0) Pluck(samples, start, bars[bar][0] / 2f, 0.2f, rate);
            }
        return new AudioClip("Menu music", samples, rate);
    }

    /// <summary>Adds a soft decaying note, its tail wrapping to the loop's start so the loop joins without a click.</summary>
    private static void Pluck(float[] samples, int start, float frequency, float volume, int rate)
    {
        int length = (int)(1.2f * rate);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / rate;
            float envelope = MathF.Min(1f, t * 80f) * MathF.Exp(-3.5f * t);
            float tone = MathF.Sin(2f * MathF.PI * frequency * t) + 0.3f * MathF.Sin(4f * MathF.PI * frequency * t);
            samples[(start + i) % samples.Length] += volume * envelope * tone;
        }
    }
}
