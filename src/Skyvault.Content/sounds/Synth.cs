using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Our sound maker: oscillators, noise, envelopes and a one-pole filter, writing mono samples at
/// <see cref="Rate"/>. Every game sound is made here in code.
/// </summary>
public static class Synth
{
    public const int Rate = 22050;

    /// <summary>A motor hum that loops without a seam: every partial fits a whole number of times in one second.</summary>
    public static AudioClip EngineLoop() => Later("Engine", Rate, 0.7f, s =>
    {
        const float f0 = 60f; // firing rate at pitch 1; the source's pitch scales it
        var noise = new Random(7);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / Rate;
            // Saw-like stack of harmonics, with the odd ones stronger for a growl.
            float v = 0f;
            for (int h = 1; h <= 8; h++) v += (float)Math.Sin(2 * Math.PI * f0 * h * t) / h * (h % 2 == 1 ? 1f : 0.6f);
            // Firing pulses at half the base rate (a two-cylinder beat).
            float beat = 0.75f + 0.25f * (float)Math.Sin(2 * Math.PI * f0 / 2 * t);
            lp += (((float)noise.NextDouble() * 2f - 1f) - lp) * 0.08f;
            s[i] = (v * 0.45f * beat + lp * 0.5f) * 0.8f;
        }
    });

    /// <summary>A short dry tick for buttons.</summary>
    public static AudioClip Click() => Later("Click", (int)(Rate * 0.05f), 0.6f, s =>
    {
        var noise = new Random(3);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float env = MathF.Exp(-t * 160f);
            s[i] = env * (MathF.Sin(2 * MathF.PI * 1800f * t) * 0.7f + ((float)noise.NextDouble() * 2f - 1f) * 0.3f);
        }
    });

    /// <summary>A heavy thud with a metallic rattle: the bike hitting the ground.</summary>
    public static AudioClip Crash() => Later("Crash", (int)(Rate * 0.9f), 0.9f, s =>
    {
        var noise = new Random(11);
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float thump = MathF.Sin(2 * MathF.PI * (70f - 35f * MathF.Min(1f, t * 4f)) * t) * MathF.Exp(-t * 7f);
            lp += (((float)noise.NextDouble() * 2f - 1f) - lp) * 0.25f;
            float crunch = lp * MathF.Exp(-t * 9f);
            float rattle = (MathF.Sin(2 * MathF.PI * 523f * t) + MathF.Sin(2 * MathF.PI * 1187f * t) * 0.6f + MathF.Sin(2 * MathF.PI * 2213f * t) * 0.3f) * MathF.Exp(-t * 14f) * 0.25f;
            s[i] = thump * 0.9f + crunch * 0.8f + rattle;
        }
    });

    /// <summary>A crowd cheering: swelling band-limited noise with a few whistles.</summary>
    public static AudioClip Cheer()
    {
        const float length = 2.6f;
        return Later("Cheer", (int)(Rate * length), 0.8f, s =>
        {
            var noise = new Random(5);
            float low = 0f, high = 0f, wobble = 0f;
            for (int i = 0; i < s.Length; i++)
            {
                float t = (float)i / Rate;
                float n = (float)noise.NextDouble() * 2f - 1f;
                low += (n - low) * 0.18f;
                high += (low - high) * 0.05f;
                float voices = low - high; // a band around the voice range
                wobble += (((float)noise.NextDouble() * 2f - 1f) - wobble) * 0.002f;
                float env = MathUtil.Clamp01(t / 0.35f) * MathUtil.Clamp01((length - t) / 1.1f);
                float whistle = 0f;
                for (int w = 0; w < 3; w++)
                {
                    float start = 0.3f + w * 0.55f, dur = 0.45f;
                    float u = (t - start) / dur;
                    if (u is > 0f and < 1f)
                    {
                        float f = 1900f + w * 350f + 900f * MathF.Sin(MathF.PI * u);
                        whistle += MathF.Sin(2 * MathF.PI * f * t) * MathF.Sin(MathF.PI * u) * 0.18f;
                    }
                }
                s[i] = env * (voices * (2.4f + wobble * 20f) + whistle);
            }
        });
    }

    /// <summary>A crowd's falling "ooh": a voice band gliding down.</summary>
    public static AudioClip Ooh()
    {
        const float length = 1.4f;
        return Later("Ooh", (int)(Rate * length), 0.6f, s =>
        {
            var noise = new Random(13);
            double phase = 0;
            float breath = 0f;
            for (int i = 0; i < s.Length; i++)
            {
                float t = (float)i / Rate;
                float f = 330f - 120f * t / length;
                phase += 2 * Math.PI * f / Rate;
                breath += (((float)noise.NextDouble() * 2f - 1f) - breath) * 0.06f;
                // Many voices: a few detuned partials with a breathy band.
                float v = (float)(Math.Sin(phase) + 0.5 * Math.Sin(phase * 2.01) + 0.3 * Math.Sin(phase * 2.98));
                float env = MathUtil.Clamp01(t / 0.15f) * MathUtil.Clamp01((length - t) / 0.6f);
                s[i] = env * (v * 0.5f + breath * 1.6f);
            }
        });
    }

    /// <summary>Two dry snaps close together.</summary>
    public static AudioClip Crack() => Later("Crack", (int)(Rate * 0.25f), 0.8f, s =>
    {
        var noise = new Random(17);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float n = (float)noise.NextDouble() * 2f - 1f;
            float snap = MathF.Exp(-t * 90f) + (t > 0.07f ? 0.7f * MathF.Exp(-(t - 0.07f) * 110f) : 0f);
            s[i] = n * snap;
        }
    });

    /// <summary>A bright two-note bell: a checkpoint passed.</summary>
    public static AudioClip Chime() => Later("Chime", (int)(Rate * 0.8f), 0.6f, s =>
    {
        Tone(s, 1318.5f, 0f, 0.35f, 0f);
        Tone(s, 1760f, 0.12f, 0.65f, 0f);
    });

    /// <summary>A start horn: one long bright blast.</summary>
    public static AudioClip Go() => Later("Go", (int)(Rate * 0.7f), 0.7f, s =>
    {
        Tone(s, 880f, 0f, 0.7f, 0f, 0.6f);
        Tone(s, 1320f, 0f, 0.7f, 0f, 0.3f);
    });

    /// <summary>High wind over the track, looping without a seam (the noise is filtered around the loop twice).</summary>
    public static AudioClip Wind() => Later("Wind", Rate * 4, 0.35f, s =>
    {
        var noise = new Random(19);
        var raw = new float[s.Length];
        for (int i = 0; i < raw.Length; i++) raw[i] = (float)noise.NextDouble() * 2f - 1f;
        float lp = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < s.Length; i++)
            {
                lp += (raw[i] - lp) * 0.02f;
                s[i] = lp;
            }
        for (int i = 0; i < s.Length; i++)
        {
            double t = (double)i / Rate;
            s[i] *= 0.7f + 0.3f * (float)Math.Sin(2 * Math.PI * 0.25 * t); // a gust a loop
        }
    });

    /// <summary>A bright rising arpeggio ending on a held major chord.</summary>
    public static AudioClip SuccessJingle() => Jingle("Success", new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.11f, new[] { 523.25f, 659.25f, 783.99f, 1046.5f }, 0.9f, 0f);

    /// <summary>A falling, wobbling phrase ending low.</summary>
    public static AudioClip FailureJingle() => Jingle("Failure", new[] { 392f, 369.99f, 349.23f }, 0.28f, new[] { 329.63f }, 0.9f, 6f);

    private static AudioClip Jingle(string name, float[] notes, float noteLength, float[] chord, float chordLength, float vibrato)
    {
        float total = notes.Length * noteLength + chordLength;
        return Later(name, (int)(Rate * total), 0.75f, s =>
        {
            for (int n = 0; n < notes.Length; n++) Tone(s, notes[n], n * noteLength, noteLength * 1.4f, vibrato);
            foreach (float f in chord) Tone(s, f, notes.Length * noteLength, chordLength, vibrato, 1f / chord.Length + 0.2f);
        });
    }

    /// <summary>Adds a soft square-ish tone (a few odd harmonics) with a quick attack and a decay.</summary>
    private static void Tone(float[] s, float freq, float start, float length, float vibrato, float level = 0.5f)
    {
        int from = (int)(start * Rate), to = Math.Min(s.Length, (int)((start + length) * Rate));
        double phase = 0;
        for (int i = from; i < to; i++)
        {
            float t = (float)(i - from) / Rate;
            float f = freq * (1f + (vibrato > 0 ? 0.012f * MathF.Sin(2 * MathF.PI * vibrato * t) : 0f));
            phase += 2 * Math.PI * f / Rate;
            float v = (float)(Math.Sin(phase) + Math.Sin(3 * phase) / 5 + Math.Sin(5 * phase) / 12);
            float env = MathUtil.Clamp01(t / 0.01f) * MathF.Exp(-t * 3.2f / length) * MathUtil.Clamp01((length - t) / 0.05f);
            s[i] += v * env * level;
        }
    }

    /// <summary>
    /// A clip of <paramref name="frames"/> samples that <paramref name="write"/> fills the first time they are
    /// read (a silent run never reads them), scaled to a peak level so every sound sits at a deliberate loudness.
    /// </summary>
    private static AudioClip Later(string name, int frames, float peak, Action<float[]> write) => new(name, frames, Rate, () =>
    {
        var s = new float[frames];
        write(s);
        float max = 1e-6f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        float k = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= k;
        return s;
    });
}
