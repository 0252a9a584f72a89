/*
 * Checks sound without a sound device, from playback down to the clip data. The first test steps a
 * harness at 0.1 s a frame and follows a one-shot and a looping source through playing, ending,
 * disabling and deactivating. The others send the generated clips to WAV bytes and back, and feed
 * the WAV reader broken bytes to see it return null and log a reason.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Engine;

public class AudioTests
{
    /// <summary>
    /// At 1000 samples a second the length is easy to reckon: 0.5 s gives 500 samples, all zero.
    /// </summary>
    private static AudioClip Tone(float seconds) => new("tone", new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void The_silent_backend_accepts_every_call_and_keeps_play_state()
    {
        using var h = new Harness(frameTime: 0.1f);
        AudioSource? src = null, loop = null;
        h.Load(_ =>
        {
            var go = new GameObject("Speaker");
            src = go.AddComponent<AudioSource>();
            src.Clip = Tone(0.5f);
            loop = go.AddComponent<AudioSource>();
            loop.Clip = Tone(0.3f);
            loop.Loop = true;
            loop.PlayOnStart = true;
            loop.SpatialBlend = 1f;
        });
        h.Frames(1);
        Assert.True(h.Runtime.Audio.IsSilent);

        // Out of range on purpose: the volume is held to 1.
        src!.Volume = 3f;
        src.Pitch = 2f;
        Assert.Equal(1f, src.Volume);
        src.Play();
        src.PlayOneShot(SoundBank.Click, 0.5f);
        src.PlayOneShot(null);
        Assert.True(src.IsPlaying);
        h.Frames(2);                    // 0.2 s at double speed: 0.4 of 0.5 s
        Assert.True(src.IsPlaying);
        // The third frame brings the clip to 0.6 s of its 0.5 s, past the end.
        h.Frames(1);
        Assert.False(src.IsPlaying);    // ended by itself
        Assert.True(loop!.IsPlaying);   // loops until stopped
        h.Frames(10);
        Assert.True(loop.IsPlaying);
        // Ten frames are a full second for a 0.3 s clip, so the position has to wrap to stay in
        // range.
        Assert.InRange(loop.Time, 0f, 0.3f);

        loop.Enabled = false;           // disabling stops
        Assert.False(loop.IsPlaying);
        // Enabling again does not resume the sound, even though PlayOnStart is set; only Play
        // does.
        loop.Enabled = true;
        Assert.False(loop.IsPlaying);
        loop.gameObject.SetActive(false);
        loop.Play();                    // an inactive source does not start
        Assert.False(loop.IsPlaying);
        loop.gameObject.SetActive(true);
        loop.Play();
        loop.Stop();
        Assert.False(loop.IsPlaying);
        Assert.Equal(0, h.Errors);
    }

    [Fact]
    public void Our_sounds_are_made_in_code_and_survive_a_wav_round_trip()
    {
        var clips = new[] { SoundBank.Engine, SoundBank.Click, SoundBank.Crash, SoundBank.Cheer, SoundBank.Success, SoundBank.Failure };
        foreach (var c in clips)
        {
            Assert.InRange(c.Length, 0.03f, 4f);
            Assert.InRange(c.Samples.Max(MathF.Abs), 0.5f, 1f); // loud enough, never clipping
            var back = AudioClip.FromWav(c.ToWav(), c.Name)!;
            Assert.Equal(c.SampleRate, back.SampleRate);
            Assert.Equal(c.Samples.Length, back.Samples.Length);
            // Zip stops at the shorter array, so the length check above is what catches lost
            // samples. Values may differ by less than 0.001.
            Assert.True(c.Samples.Zip(back.Samples).All(p => MathF.Abs(p.First - p.Second) < 1e-3f));
        }
        Assert.Equal(1f, SoundBank.Engine.Length); // whole seconds, so the loop has no seam
    }

    /// <summary>
    /// Three bytes are too few for a header. The second case is a whole 12-byte header whose size
    /// field, 4, covers just the WAVE tag, so no chunk follows.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 }, "no RIFF/WAVE header")]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 4, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' }, "no data chunk")]
    public void Broken_wav_files_are_refused_with_a_reason(byte[] bytes, string reason)
    {
        var lines = new List<string>();
        void Capture(LogLevel l, string t) => lines.Add(t);
        // The log event is static, so the handler comes off in the finally block even when the
        // assertion fails.
        Log.Written += Capture;
        try { Assert.Null(AudioClip.FromWav(bytes, "bad")); }
        finally { Log.Written -= Capture; }
        Assert.Contains(lines, l => l.Contains(reason));
    }
}
