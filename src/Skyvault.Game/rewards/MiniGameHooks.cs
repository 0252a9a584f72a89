using Skyvault.Engine;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's checks and payouts hooked into the mini-game package: the spin requests of
/// round controllers and prize wheels (pay, then play, with the sector colliders off while the wheel
/// turns) and the treasure hunt's found rewards. A round is charged only when it is allowed, and never
/// beyond the balance.
/// </summary>
public sealed class MiniGameHooks : Component
{
    public const float StarWheelColliderSeconds = 3f;
    public const float RoundColliderSeconds = 4.5f;
    public const float PrizeWheelColliderSeconds = 2.4f;

    private Collider[] off = Array.Empty<Collider>();
    /// <summary>A round is on: its wheel turns or its sectors are not back yet, so another request waits.</summary>
    private bool busy;

    public static void Bind(RoundController controller)
    {
        var hooks = HooksOf(controller.gameObject);
        controller.SpinRequested = hooks.ValidateRound;
    }

    public static void Bind(PrizeWheel wheel)
    {
        var hooks = HooksOf(wheel.gameObject);
        wheel.SpinRequested = hooks.ValidatePrizeWheel;
    }

    public static void Bind(TreasureHunt hunt) => hunt.SlotOpened += (_, reward) => SlotOpened(reward);

    private static MiniGameHooks HooksOf(GameObject game) => game.GetComponent<MiniGameHooks>() ?? game.AddComponent<MiniGameHooks>();

    private static Coins_manager Wallet => MissingSceneReference.Need(Coins_manager.instance, nameof(MiniGameHooks), "Coins_manager.instance");

    /// <summary>The wallet, when no round is on and it can pay a spin; otherwise null (and the shortage is shown).</summary>
    private Coins_manager? PayingWallet()
    {
        if (busy) return null;
        var wallet = Wallet;
        if (wallet.coins >= wallet.SpinCost) return wallet;
        wallet.NotEnoughCoins();
        return null;
    }

    public void ValidateRound(RoundController controller)
    {
        if (PayingWallet() is not { } wallet) return;
        if (controller.FreeRounds < 1)
        {
            MissingSceneReference.Need(controller.NotEnoughTry, nameof(RoundController), nameof(controller.NotEnoughTry)).SetActive(true);
            SetColliders(controller.coll, false);
            return;
        }
        if (!controller.IsGameRunning)
        {
            controller.CancelRound();
            return;
        }
        if (controller.coll.Length > 0) TurnOff(controller.coll, controller.starwheel ? StarWheelColliderSeconds : RoundColliderSeconds);
        if (!wallet.TaptoSpin()) return;
        wallet.FortuneWheelManager?.Spinning();
        controller.AllowRound();
    }

    public void ValidatePrizeWheel(PrizeWheel wheel)
    {
        if (PayingWallet() is not { } wallet) return;
        var tries = MissingSceneReference.Need(GameObject.FindObjectOfType<TryManager>(), nameof(MiniGameHooks), nameof(TryManager));
        if (tries.Tries < 1)
        {
            MissingSceneReference.Need(wheel.NoEnoughTries, nameof(PrizeWheel), nameof(wheel.NoEnoughTries)).SetActive(true);
            return;
        }
        TurnOff(wheel.coll, PrizeWheelColliderSeconds);
        if (!wallet.TaptoSpin()) return;
        wallet.FortuneWheelManager?.Spinning();
        wheel.PlayRound();
        tries.OnSpin();
    }

    private static void SlotOpened(bool reward)
    {
        var wallet = Wallet;
        var display = wallet.FortuneWheelManager;
        display?.BeginResult();
        if (reward)
        {
            if (wallet.no == RewardGames.TreasureHunt) GameObject.FindObjectOfType<MiniGamesAds>()?.ShowInterstitial();
            wallet.OnWinCoins();
        }
        display?.EndResult();
    }

    /// <summary>Sector colliders off while the wheel turns, back once it has stopped, so the pointer reads only the sector it stopped on.</summary>
    private void TurnOff(Collider[] colliders, float seconds)
    {
        SetColliders(colliders, false);
        off = colliders;
        busy = true;
        CancelInvoke(nameof(TurnBackOn));
        Invoke(nameof(TurnBackOn), seconds);
    }

    public void TurnBackOn()
    {
        SetColliders(off, true);
        busy = false;
    }

    private static void SetColliders(Collider[] colliders, bool on)
    {
        foreach (var c in colliders) c.Enabled = on;
    }
}
