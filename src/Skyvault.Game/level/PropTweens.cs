using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>What the props share: play an object's position tween, then its rotation tween, each if it has one.</summary>
internal static class PropTweens
{
    public static void Play(GameObject target, string? rotationNote = null)
    {
        var move = target.GetComponent<TweenPosition>();
        if (move is not null) Restart(move);
        var turn = target.GetComponent<TweenRotation>();
        if (turn is null) return;
        if (rotationNote is not null) Log.Info(rotationNote);
        Restart(turn);
    }

    /// <summary>Enabling plays a tween; one still playing starts over, as switching it off and on would.</summary>
    private static void Restart(Tweener tween)
    {
        tween.Enabled = false;
        tween.Enabled = true;
    }

    public static bool IsWheel(GameObject other) => other.CompareTag(Tags.Wheel);
}
