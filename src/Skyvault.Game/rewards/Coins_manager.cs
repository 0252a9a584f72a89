using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The reward wallet of the reward screen: coins, diamonds and gems, each change stored at once and
/// animated on the balance display. Picks the mini-game shown this visit. On the first visit the
/// scene's starting amounts are stored as the wallet (so they are kept even when nothing is won).
/// </summary>
public sealed class Coins_manager : Component
{
    public static Coins_manager? instance;

    public int coins, diamonds, Gems;
    public FortuneWheelManager? FortuneWheelManager;
    public string string1 = "", string2 = "";
    public GameObject[] Games = Array.Empty<GameObject>();
    public GameObject? No_Enough_Coins;
    /// <summary>Shown on the first visit only (a welcome gift).</summary>
    public GameObject? FirstVisitGift;
    public int no;

    private FortuneWheelManager Display => MissingSceneReference.Need(FortuneWheelManager, nameof(Coins_manager), nameof(FortuneWheelManager));

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        no = RunSettings.Current.RewardGame is int chosen && chosen >= 0 && chosen < Games.Length ? chosen : Random.Shared.Next(Games.Length);
        Games[no].SetActive(true);
        var display = Display;
        if (Prefs.GetInt(PrefKeys.FirstTime, 0) != 0)
        {
            diamonds = Prefs.GetInt(PrefKeys.Diamonds, 0);
            coins = Prefs.GetInt(PrefKeys.Coins, 0);
            Gems = Prefs.GetInt(PrefKeys.Gems, 0);
        }
        else
        {
            Prefs.SetInt(PrefKeys.FirstTime, 1);
            Prefs.SetInt(PrefKeys.Coins, coins);
            Prefs.SetInt(PrefKeys.Diamonds, diamonds);
            Prefs.SetInt(PrefKeys.Gems, Gems);
            FirstVisitGift?.SetActive(true);
        }
        display.ShowWallet(coins, diamonds, Gems);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>What one spin of the shown mini-game costs: the pair wheel is cheaper.</summary>
    public int SpinCost => no == RewardGames.PairWheel ? RewardGames.PairWheelCost : Display.TurnCost;

    /// <summary>Pays for one spin; a spin the balance cannot pay is refused (false) and says so.</summary>
    public bool TaptoSpin()
    {
        int cost = SpinCost;
        if (cost > coins)
        {
            NotEnoughCoins();
            return false;
        }
        AddCoins(-cost);
        return true;
    }

    public void OnWinCoins()
    {
        int prize = Random.Shared.Next(100, 1500);
        AddCoins(prize);
        Display.Won($"{prize} coins");
    }

    public void OnWinDiamonds() => AddDiamonds(1);
    public void OnWin10Diamonds() => AddDiamonds(10);

    public void OnWinGems()
    {
        var d = Display;
        Change(ref Gems, ref d.PreviousAmountGems, ref d.CurrentAmountGems, 10, PrefKeys.Gems, d.UpdateGemsAmount);
        d.Won("10 gems");
    }

    public void NotEnoughCoins() => MissingSceneReference.Need(No_Enough_Coins, nameof(Coins_manager), nameof(No_Enough_Coins)).SetActive(true);

    /// <summary>Settles the pair wheel: matching sectors pay by their tag.</summary>
    public void compare()
    {
        var d = Display;
        if (d.SpinCount == 1 && no == RewardGames.PairWheel) GameObject.FindObjectOfType<MiniGamesAds>()?.ShowInterstitial();
        d.BeginResult();
        if (string1 == string2)
        {
            switch (string1)
            {
                case SectorTags.Jewels: OnWinGems(); break;
                case SectorTags.Coins: OnWinCoins(); break;
                case SectorTags.Gift:
                    switch (Random.Shared.Next(3))
                    {
                        case 0: OnWinCoins(); break;
                        case 1: OnWinGems(); break;
                        default: OnWinDiamonds(); break;
                    }
                    break;
                default:
                    OnWinCoins();
                    OnWinGems();
                    OnWinDiamonds();
                    break;
            }
        }
        d.EndResult();
        d.SpinCount += 1;
    }

    /// <summary>Changes the coin balance by <paramref name="delta"/>, stored at once and animated (spin costs, prizes, the angle wheel).</summary>
    public void AddCoins(int delta)
    {
        var d = Display;
        Change(ref coins, ref d.PreviousCoinsAmount, ref d.CurrentCoinsAmount, delta, PrefKeys.Coins, d.UpdateCoinsAmount);
    }

    private void AddDiamonds(int count)
    {
        var d = Display;
        Change(ref diamonds, ref d.PreviousAmountDiamonds, ref d.CurrentAmountDiamonds, count, PrefKeys.Diamonds, d.UpdateDiamondsAmount);
        d.Won(count == 1 ? "1 diamond" : $"{count} diamonds");
    }

    /// <summary>One balance changed: the display counts from the old value to the new one, which is stored at once.</summary>
    private static void Change(ref int balance, ref int previous, ref int current, int delta, string key, Action count)
    {
        previous = balance;
        balance += delta;
        Prefs.SetInt(key, balance);
        current = balance;
        count();
    }
}
