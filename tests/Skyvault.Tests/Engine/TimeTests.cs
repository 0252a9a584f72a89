/*
 * Checks how game time drives delayed calls, coroutine waits and physics steps. Make loads a scene
 * with one Clocked component, whose counters record each callback, and the tests advance a fixed
 * number of frames of known length, so elapsed time is frames times frame length. Asserts compare
 * the counters with that figure or with values noted earlier.
 */
using System.Collections;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class TimeTests
{
    private sealed class Clocked : Component
    {
        public int physicsSteps, frames, calls, repeats;
        public double calledAt = -1;
        public bool waitedGame, waitedReal;
        protected override void OnPhysicsStep() => physicsSteps++;
        protected override void OnFrame() => frames++;
        public void Ping() { calls++; calledAt = Time.time; }
        public void Tick() => repeats++;
        public IEnumerator GameWait() { yield return new WaitForSeconds(1f); waitedGame = true; }
        public IEnumerator RealWait() { yield return new WaitForRealSeconds(1f); waitedReal = true; }
    }

    /// <summary>
    /// Runs one frame before handing over, so tests measure from a scene already going. The caller
    /// must dispose the harness.
    /// </summary>
    private static (Harness h, Clocked c) Make()
    {
        var h = new Harness(registerGame: false, frameTime: 0.01f);
        h.Load(_ => new GameObject("clock").AddComponent<Clocked>());
        h.Frames(1);
        return (h, GameObject.FindObjectOfType<Clocked>()!);
    }

    [Fact]
    public void A_delayed_call_runs_once_at_its_game_time_and_a_repeating_one_keeps_its_period()
    {
        var (h, c) = Make();
        using var _ = h;
        double start = Time.time;
        c.Invoke("Ping", 0.5f);
        c.InvokeRepeating("Tick", 0.1f, 0.2f);
        // 45 frames of 0.01 s make 0.45 s, just short of the call at 0.5 s; the next ten pass it.
        h.Frames(45);
        Assert.Equal(0, c.calls);
        h.Frames(10);
        Assert.Equal(1, c.calls);
        Assert.InRange(c.calledAt - start, 0.5, 0.52);
        h.Frames(100);
        Assert.Equal(1, c.calls);
        Assert.InRange(c.repeats, 7, 8); // 0.1, 0.3, ..., up to 1.55 s
        c.CancelInvoke("Tick");
        int r = c.repeats;
        h.Frames(50);
        Assert.Equal(r, c.repeats);
    }

    [Fact]
    public void Time_scale_zero_freezes_physics_delayed_calls_and_game_waits_but_not_frames_or_real_waits()
    {
        var (h, c) = Make();
        using var _ = h;
        c.Invoke("Ping", 0.2f);
        c.StartRoutine(c.GameWait());
        c.StartRoutine(c.RealWait());
        // Set after the call and both waits are scheduled, so the test shows pending ones
        // freezing.
        Time.timeScale = 0f;
        int steps = c.physicsSteps, frames = c.frames;
        // 150 frames are 1.5 s of unscaled time, enough for the one-second real wait to end.
        h.Frames(150);
        Assert.Equal(steps, c.physicsSteps);
        Assert.Equal(frames + 150, c.frames);
        Assert.Equal(0, c.calls);
        Assert.False(c.waitedGame);
        Assert.True(c.waitedReal);
        Time.timeScale = 1f;
        h.Frames(110);
        Assert.Equal(1, c.calls);
        Assert.True(c.waitedGame);
    }

    /// <summary>
    /// One second in 50 steps means 0.02 s a step. Four frames of 0.5 s would owe 100 steps, but 20
    /// are expected, which is five a frame.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 100, 50)]   // 100 fps: one step every other frame
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.5f, 4, 20)]      // long frames: capped catch-up, debt dropped
    public void Physics_steps_follow_game_time_with_bounded_catch_up(float frameTime, int frames, int expectedSteps)
    {
        using var h = new Harness(registerGame: false, frameTime: frameTime);
        h.Load(_ => new GameObject("clock").AddComponent<Clocked>());
        h.Frames(frames);
        Assert.Equal(expectedSteps, GameObject.FindObjectOfType<Clocked>()!.physicsSteps);
    }
}
