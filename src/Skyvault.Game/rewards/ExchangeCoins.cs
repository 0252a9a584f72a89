/*
 * Turns the wallet's diamonds and gems into coins in one step. Enabling the panel looks up the
 * balance display, shows both holdings and raises a static flag, which RewardedVideo reads when a
 * video completes to decide whether to unlock the exchange button. Pressing that button runs
 * onExchange, which updates the wallet, the stored values and the labels together, then locks the
 * button again.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The exchange panel: all diamonds (50 coins each) and gems (20 coins each) become coins, once a watched video has unlocked it.</summary>
public sealed class ExchangeCoins : Component
{
    public const int CoinsPerDiamond = 50;
    public const int CoinsPerGem = 20;
    public const string ResultSuffix = " Coins You Get After Exchanging";

    /// <summary>The exchange panel is open.</summary>
    public static bool IsExchangeCoins;

    public Label? Diamonds, Crystals;
    public int exchanged_diamonds, exchanged_gems, total_coins;
    public Label? showed_text;
    public FortuneWheelManager? FortuneWheelManager;

    private static Coins_manager Wallet => MissingSceneReference.Need(Coins_manager.instance, nameof(ExchangeCoins), "Coins_manager.instance");

    protected override void OnEnabled()
    {
        FortuneWheelManager = GameObject.FindObjectOfType<FortuneWheelManager>();
        var wallet = Wallet;
        Need(Diamonds, nameof(Diamonds)).Text = wallet.diamonds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Need(Crystals, nameof(Crystals)).Text = wallet.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        IsExchangeCoins = true;
    }

    protected override void OnDisabled() => IsExchangeCoins = false;

    public void onExchange()
    {
        var wallet = Wallet;
        // Both products are taken before the holdings are zeroed below. With 2 diamonds and 10
        // gems, 100 + 200 adds 300 coins, so 1500 becomes 1800.
        exchanged_diamonds = wallet.diamonds * CoinsPerDiamond;
        exchanged_gems = wallet.Gems * CoinsPerGem;
        total_coins = exchanged_diamonds + exchanged_gems;
        wallet.coins += total_coins;
        Prefs.SetInt(PrefKeys.Coins, wallet.coins);
        Prefs.SetInt(PrefKeys.Diamonds, 0);
        Prefs.SetInt(PrefKeys.Gems, 0);
        string balance = wallet.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Need(showed_text, nameof(showed_text)).Text = balance + ResultSuffix;
        var display = Need(FortuneWheelManager, nameof(FortuneWheelManager));
        // Sets the display's previous and current amounts together, so nothing counts up; its turn
        // button also compares this coin amount with the turn cost.
        display.ShowWallet(wallet.coins, 0, 0);
        wallet.Gems = 0;
        wallet.diamonds = 0;
        Need(Diamonds, nameof(Diamonds)).Text = "0";
        Need(Crystals, nameof(Crystals)).Text = "0";
        RewardedVideo.LoadNext();
        // Only a video completed while this panel is open enables the button again.
        if (GameObject.FindObjectOfType<RewardedVideo>()?.ExchnageCoinsButton is { } button) button.Interactable = false;
        CustomAnalytics.logLevelStarted("Coins", "Exchange");
    }

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(ExchangeCoins), reference);
}
