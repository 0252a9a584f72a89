using Skyvault.Engine;

namespace Skyvault.Platform.MiniGames;

/// <summary>
/// A prize wheel: a spin request goes to the host game's check (<see cref="SpinRequested"/>), which
/// lets it play a round with a freely drawn reward (<see cref="PlayRound"/>): the wheel turns to a
/// sector picked at random. What the sector pays is read by the host's pointer.
/// </summary>
public sealed class PrizeWheel : Component
{
    public SpinningWheel? wheel;

    // Set by the host game in its scene.
    /// <summary>Shown when no try is left.</summary>
    public GameObject? NoEnoughTries;
    /// <summary>The wheel's sector colliders.</summary>
    public Collider[] coll = Array.Empty<Collider>();

    public Action<PrizeWheel>? SpinRequested;

    public bool IsSpinning => wheel is { IsSpinning: true };

    public void RequestSpin()
    {
        if (IsSpinning) return;
        if (SpinRequested is { } validate) validate(this);
        else PlayRound();
    }

    public void PlayRound()
    {
        if (wheel is null) { Log.Error($"Prize wheel '{name}' has no wheel"); return; }
        wheel.SpinTo(Random.Shared.Next(wheel.Sectors));
    }
}
