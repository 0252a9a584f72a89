using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Tests.Rewards;

/// <summary>
/// The reward screen headless with a chosen mini-game, optionally on a store that has seen the screen
/// before (so the wallet loads what the test stored instead of the first visit's amounts and gift).
/// </summary>
public sealed class RewardRun : IDisposable
{
    public RewardRun(int game, int? coins = null, int? diamonds = null, int? gems = null, string? userDir = null, string? script = null)
    {
        Harness = new Harness(script, registerGame: false, userDir: userDir);
        GameStartup.Configure(Harness.Runtime, new RunSettings(false, RewardGame: game));
        var prefs = Harness.Runtime.Prefs;
        if (coins is not null || diamonds is not null || gems is not null) prefs.SetInt(PrefKeys.FirstTime, 1);
        if (coins is int c) prefs.SetInt(PrefKeys.Coins, c);
        if (diamonds is int d) prefs.SetInt(PrefKeys.Diamonds, d);
        if (gems is int g) prefs.SetInt(PrefKeys.Gems, g);
        Harness.Start(SceneIndices.RewardScreen);
        Harness.Frames(2);
    }

    public Harness Harness { get; }
    public Coins_manager Wallet => Coins_manager.instance!;
    public FortuneWheelManager Display => Wallet.FortuneWheelManager!;
    public TryManager Tries => GameObject.FindObjectOfType<TryManager>()!;
    public RoundController? Rounds => Wallet.Games[Wallet.no].GetComponent<MiniGameStage>()!.world!.GetComponent<RoundController>();
    public RewardedVideo Videos => GameObject.FindObjectOfType<RewardedVideo>()!;

    public int Stored(string key) => Harness.Runtime.Prefs.GetInt(key, 0);
    public (int coins, int diamonds, int gems) StoredWallet => (Stored(PrefKeys.Coins), Stored(PrefKeys.Diamonds), Stored(PrefKeys.Gems));

    public void Seconds(float s) => Harness.Seconds(s);

    /// <summary>Presses the shown game's main button (its spin button, or its first chest).</summary>
    public void PressSpin() => Wallet.Games[Wallet.no].GetComponentInChildren<Button>()!.OnClick.Invoke();

    public bool IsOpen(string name) => GameObject.Find(name) is not null;

    public void Dispose() => Harness.Dispose();
}
