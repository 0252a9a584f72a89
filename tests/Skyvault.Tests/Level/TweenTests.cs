/*
 * Checks TweenPosition over simulated time: its easing curves, its three repeat styles and what
 * happens once it has played out. The Tween helper loads a scene holding one disabled mover; a
 * test then enables it and steps the harness. Frames last 1/64 s, which a float holds exactly, so
 * the elapsed times add up without rounding drift.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;
using Xunit;

namespace Skyvault.Tests.Level;

public class TweenTests
{
    /// <summary>
    /// The component is created inside the load callback and handed out through the captured local.
    /// It stays disabled so that the test picks the moment it starts.
    /// </summary>
    private static TweenPosition Tween(Harness h, TweenStyle style, TweenEase ease)
    {
        TweenPosition t = null!;
        h.Load(_ =>
        {
            t = new GameObject("mover").AddComponent<TweenPosition>();
            t.from = Vector3.Zero;
            t.to = new Vector3(10f, 0f, 0f);
            t.duration = 1f;
            t.style = style;
            t.ease = ease;
            t.Enabled = false;
        });
        return t;
    }

    // x after the given seconds of a 1 s tween from 0 to 10.
    [Theory]
    [InlineData(TweenStyle.Once, TweenEase.Linear, 0.5f, 5f)]
    [InlineData(TweenStyle.Once, TweenEase.In, 0.5f, 2.5f)]
    [InlineData(TweenStyle.Once, TweenEase.Out, 0.5f, 7.5f)]
    [InlineData(TweenStyle.Once, TweenEase.InOut, 0.25f, 1.5625f)]
    [InlineData(TweenStyle.Once, TweenEase.Linear, 3f, 10f)]
    [InlineData(TweenStyle.Loop, TweenEase.Linear, 1.25f, 2.5f)]
    [InlineData(TweenStyle.PingPong, TweenEase.Linear, 1.25f, 7.5f)]
    public void A_tween_goes_from_start_to_end_over_its_duration(TweenStyle style, TweenEase ease, float seconds, float x)
    {
        using var h = new Harness(frameTime: 1f / 64f);
        var t = Tween(h, style, ease);
        h.Seconds(0.5f);
        Assert.Equal(0f, t.transform.Position.X);   // nothing plays until enabled
        t.Enabled = true;
        h.Seconds(seconds);
        Assert.Equal(x, t.transform.Position.X, 3);
    }

    [Fact]
    public void A_played_out_tween_switches_off_and_plays_again_when_re_enabled()
    {
        using var h = new Harness(frameTime: 1f / 64f);
        var t = Tween(h, TweenStyle.Once, TweenEase.Linear);
        t.Enabled = true;
        h.Seconds(1.5f);
        Assert.False(t.Enabled);
        Assert.Equal(10f, t.transform.Position.X);
        t.transform.Position = new Vector3(-4f, 0f, 0f);
        h.Seconds(0.5f);
        Assert.Equal(-4f, t.transform.Position.X);  // an idle tween holds nothing
        t.Enabled = true;
        h.Frames(1);
        Assert.InRange(t.transform.Position.X, 0f, 0.2f);
        h.Seconds(0.5f);
        // One frame plus 32 make 33/64 s, and 10 * 33/64 = 5.15625, so the replay starts from zero
        // and not from where the first run ended.
        Assert.Equal(5.15625f, t.transform.Position.X, 3);
    }
}
