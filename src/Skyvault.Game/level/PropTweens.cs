using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>What the props share: play an object's position tween, then its rotation tween, each if it has one.</summary>
internal static class PropTweens
{
    public static void Play(GameObject target, string? rotationNote = null)
    {
        // Enabling plays a tween; one still playing is already enabled and carries on (both wheels
        // touching one after the other set it going once), one played out plays again.
        var move = target.GetComponent<TweenPosition>();
        if (move is not null) move.Enabled = true;
        var turn = target.GetComponent<TweenRotation>();
        if (turn is null) return;
        if (rotationNote is not null) Log.Info(rotationNote);
        turn.Enabled = true;
    }

    public static bool IsWheel(GameObject other) => other.CompareTag(Tags.Wheel);
}
