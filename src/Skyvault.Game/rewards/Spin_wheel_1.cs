using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The pointer of a single wheel: when a sector comes to touch it, pays by the sector's tag under each
/// mode set on it, counts the result and shows an interstitial at the screen's cadence.
/// </summary>
public sealed class Spin_wheel_1 : Component
{
    public bool random_spinwheel;
    public bool diamonds_Spin_wheel;
    public bool WheelStar;

    protected override void OnTriggerEnter(Collider other)
    {
        var wallet = MissingSceneReference.Need(Coins_manager.instance, nameof(Spin_wheel_1), "Coins_manager.instance");
        var display = MissingSceneReference.Need(wallet.FortuneWheelManager, nameof(Spin_wheel_1), nameof(Coins_manager.FortuneWheelManager));
        string t = other.tag;
        display.BeginResult();
        if (random_spinwheel && t == SectorTags.Coins) wallet.OnWinCoins();
        if (diamonds_Spin_wheel)
        {
            switch (t)
            {
                case SectorTags.TenDiamonds: wallet.OnWin10Diamonds(); break;
                case SectorTags.Diamonds: wallet.OnWinDiamonds(); break;
                case SectorTags.Jewels: wallet.OnWinGems(); break;
                case SectorTags.Coins: wallet.OnWinCoins(); break;
            }
        }
        if (WheelStar && t != SectorTags.Empty)
        {
            wallet.OnWinCoins();
            if (t != SectorTags.Coins)
            {
                wallet.OnWin10Diamonds();
                wallet.OnWinGems();
            }
        }
        display.EndResult();
        display.SpinCount += 1;
        if (InterstitialDue(wallet.no, display.SpinCount)) GameObject.FindObjectOfType<MiniGamesAds>()?.ShowInterstitial();
    }

    /// <summary>The single wheels' interstitial cadence, after a result has been counted.</summary>
    public static bool InterstitialDue(int game, int spinCount) => game switch
    {
        RewardGames.CoinWheel => spinCount % 3 == 0,
        RewardGames.GemWheel or RewardGames.StarWheel => spinCount % 2 == 1,
        _ => false,
    };
}
