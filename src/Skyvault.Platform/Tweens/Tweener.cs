using Skyvault.Engine;

namespace Skyvault.Platform;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum TweenEase { Linear, In, Out, InOut }

/// <summary>Once plays start to end and stops; Loop starts over; PingPong goes back and forth.</summary>
public enum TweenStyle { Once, Loop, PingPong }

/// <summary>
/// A one-shot animation of one value, played in game time. Enabling it plays it from its start
/// value; a played-out Once tween disables itself, so enabling it again plays it again.
/// </summary>
public abstract class Tweener : Component
{
    public float duration = 1f;
    public TweenEase ease = TweenEase.Linear;
    public TweenStyle style = TweenStyle.Once;

    private float elapsed;

    /// <summary>Seconds of game time since the tween was last enabled.</summary>
    public float Elapsed => elapsed;

    protected override void OnEnabled() => elapsed = 0f;

    protected override void OnFrame()
    {
        elapsed += Time.deltaTime;
        float raw = duration > 0f ? elapsed / duration : 1f;
        if (style == TweenStyle.Once && raw >= 1f)
        {
            Apply(1f);
            Enabled = false;
            return;
        }
        Apply(Shape(Progress(raw, style), ease));
    }

    /// <summary>Sets the animated value at eased progress t (0 the start value, 1 the end value).</summary>
    protected abstract void Apply(float t);

    private static float Progress(float raw, TweenStyle style) => style switch
    {
        TweenStyle.Loop => raw - MathF.Floor(raw),
        TweenStyle.PingPong => 1f - MathF.Abs(raw % 2f - 1f),
        _ => MathF.Min(raw, 1f),
    };

    public static float Shape(float t, TweenEase ease) => ease switch
    {
        TweenEase.In => t * t,
        TweenEase.Out => 1f - (1f - t) * (1f - t),
        TweenEase.InOut => t * t * (3f - 2f * t),
        _ => t,
    };
}
