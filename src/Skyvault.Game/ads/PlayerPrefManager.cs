/*
 * Balances of coins, diamonds and gems live only in the persistent store, so each getter reads the
 * saved value afresh. OnCreate claims the single registration and OnQuit gives it up.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Wallet operations over the store: each Set adds to the stored balance.</summary>
public sealed class PlayerPrefManager : Component
{
    private static readonly SceneSingleton<PlayerPrefManager> registry = new();

    public static PlayerPrefManager? Instance => registry.Instance;

    protected override void OnCreate()
    {
        // A second instance, turned away while the first lives, takes its whole game object with
        // it.
        if (!registry.TryRegister(this)) Destroy(gameObject);
    }

    protected override void OnQuit() => registry.Forget(this);

    public void SetGameCoins(int coins) => Add(PrefKeys.Coins, coins);
    public void SetGameDiamonds(int diamond) => Add(PrefKeys.Diamonds, diamond);
    public void SetGameGems(int Gems) => Add(PrefKeys.Gems, Gems);

    public void SetGameReward(int coins, int diamond, int Gems)
    {
        SetGameCoins(coins);
        SetGameDiamonds(diamond);
        SetGameGems(Gems);
    }

    public int GetGameCoins() => Prefs.GetInt(PrefKeys.Coins, 0);
    public int GetGameDiamonds() => Prefs.GetInt(PrefKeys.Diamonds, 0);
    public int GetGameGems() => Prefs.GetInt(PrefKeys.Gems, 0);

    /// <summary>
    /// A key not yet stored counts as 0, and a negative amount lowers the balance: 50 stored and
    /// -20 passed leaves 30.
    /// </summary>
    private static void Add(string key, int amount) => Prefs.SetInt(key, Prefs.GetInt(key, 0) + amount);
}
