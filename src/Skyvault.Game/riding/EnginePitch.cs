using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The engine sound's pitch rules: it rises with the rear wheel's spin and falls when let go.</summary>
public static class EnginePitch
{
    public const float Min = 0.5f;
    public const float Max = 1.8f;

    /// <summary>Pitch while the throttle is held, from the rear wheel's squared angular speed.</summary>
    public static float Rise(float wheelSpinSquared, float speed, float frameTime)
    {
        float p = wheelSpinSquared / speed;
        p *= 2f * frameTime;
        return MathUtil.Clamp(p + 1f, Min, Max);
    }

    /// <summary>The fall applied every frame (and instead of the rise while off the throttle).</summary>
    public static float Fall(float pitch, float frameTime) => MathUtil.Clamp(pitch - 2f * frameTime, Min, Max);
}
