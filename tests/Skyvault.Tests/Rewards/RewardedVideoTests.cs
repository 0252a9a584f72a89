/*
 * Tests the two rewards that a watched video unlocks: exchanging diamonds and gems for coins, and
 * a free turn. The completion callback makes a button pressable only if its panel is open, so each
 * test opens a panel first, then either raises the callback directly or plays a whole video with
 * WatchVideo. Pressing the unlocked button then changes the wallet, the free rounds or the tries,
 * and the tests check both that effect and whether the button locks again.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Rewards;

public class RewardedVideoTests
{
    /// <summary>
    /// All four combinations are tried, so that neither panel's state can unlock the other panel's
    /// button.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_watched_video_unlocks_the_reward_button_of_each_open_panel_only(bool exchangeOpen, bool freeTurnOpen)
    {
        using var run = new RewardRun(RewardGames.CoinWheel, coins: 1000);
        if (exchangeOpen) GameObject.Find("Exchange")!.GetComponent<Button>()!.OnClick.Invoke();
        if (freeTurnOpen) run.Display.NotEnoughTries!.SetActive(true);
        // The callback is raised by hand, so no advert has to load or play.
        BrimoraAds.Instance!.onRewardedVideoAdCompleted();
        Assert.Equal(exchangeOpen, run.Videos.ExchnageCoinsButton!.Interactable);
        Assert.Equal(freeTurnOpen, run.Videos.FreeTurnButton!.Interactable);
        Assert.Equal(exchangeOpen, run.Harness.Logged("Native Callabcks onRewardedVideoAdCompleted ExchnageCoinsButton Active"));
    }

    /// <summary>Presses the open panel's watch button and lets the local advert SDK play its video to the end.</summary>
    private static void WatchVideo(RewardRun run)
    {
        run.Seconds(AdSdk.VideoLoadSeconds + 0.2f); // the video asked for when the screen opened is ready
        // The panel must already be open here, because the end of the video unlocks the buttons of
        // open panels only.
        run.Videos.OnShowRewardedVideo();
        run.Seconds(0.2f);
        Assert.IsType<RewardedVideoView>(AdSdk.Current.FullScreen);
        // The full length plus a margin lets the view close itself, after which the reward has
        // been granted.
        run.Seconds(RewardedVideoView.LengthSeconds + 0.3f);
        Assert.Null(AdSdk.Current.FullScreen);
    }

    [Fact]
    public void Watch_then_exchange_turns_three_diamonds_and_two_gems_into_190_coins_once()
    {
        using var run = new RewardRun(RewardGames.DiamondWheel, coins: 100, diamonds: 3, gems: 2);
        GameObject.Find("Exchange")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(run.Videos.ExchnageCoinsButton!.Interactable);
        WatchVideo(run);
        Assert.True(run.Videos.ExchnageCoinsButton.Interactable);
        Assert.Equal(1, RewardedVideo.RewardNo);

        run.Videos.ExchnageCoinsButton.OnClick.Invoke();
        // Each diamond brings 50 coins and each gem 20: 3 * 50 + 2 * 20 = 190, and with the 100
        // already there 290. Diamonds and gems drop to zero.
        Assert.Equal((290, 0, 0), run.StoredWallet);
        Assert.Equal((290, 0, 0), (run.Wallet.coins, run.Wallet.diamonds, run.Wallet.Gems));
        var exchange = GameObject.FindObjectOfType<ExchangeCoins>()!;
        Assert.Equal((150, 40, 190), (exchange.exchanged_diamonds, exchange.exchanged_gems, exchange.total_coins));
        Assert.Equal("290 Coins You Get After Exchanging", exchange.showed_text!.Text);
        Assert.Equal(("290", "0", "0"), (run.Display.CurrentCoinsText!.Text, run.Display.Diamonds!.Text, run.Display.Gems!.Text));
        // The button is locked again, so a second exchange needs another video.
        Assert.False(run.Videos.ExchnageCoinsButton.Interactable);
        Assert.Contains("level_started_Coins_Exchange", Skyvault.Tests.Analytics.AnalyticsRun.EventNames(run.Harness.UserDir));
    }

    [Fact]
    public void An_exchange_of_nothing_adds_nothing_but_still_takes_the_unlocked_button()
    {
        using var run = new RewardRun(RewardGames.CoinWheel, coins: 500, diamonds: 0, gems: 0);
        GameObject.Find("Exchange")!.GetComponent<Button>()!.OnClick.Invoke();
        BrimoraAds.Instance!.onRewardedVideoAdCompleted();
        run.Videos.ExchnageCoinsButton!.OnClick.Invoke();
        // With no diamonds or gems the sum is zero and the coins stay at 500, but the unlock is
        // used up all the same.
        Assert.Equal((500, 0, 0), run.StoredWallet);
        Assert.False(run.Videos.ExchnageCoinsButton.Interactable);
    }

    [Fact]
    public void Out_of_free_rounds_watch_then_free_turn_restores_the_rounds_and_locks_the_button_again()
    {
        using var run = new RewardRun(RewardGames.StarWheel, coins: 10_000);
        // The free rounds go by without their results (a result here brings the game's interstitial, which would sit over the video).
        for (int i = 0; i < RewardGames.FreeRounds; i++) { run.Rounds!.AllowRound(); run.Seconds(3f); }
        // The balance is read after the loop, so the comparison below covers the refused spin
        // alone.
        int coins = run.Stored(PrefKeys.Coins);
        run.PressSpin();
        Assert.True(run.IsOpen("NotEnoughTries"));
        Assert.Equal(coins, run.Stored(PrefKeys.Coins));

        WatchVideo(run);
        Assert.True(run.Videos.FreeTurnButton!.Interactable);
        run.Videos.FreeTurnButton.OnClick.Invoke();
        // The free turn refills the whole allowance, not a single round.
        Assert.Equal(RewardGames.FreeRounds, run.Rounds!.FreeRounds);
        Assert.False(run.Videos.FreeTurnButton.Interactable);
        Assert.False(run.IsOpen("NotEnoughTries"));
        Assert.Contains("level_started_Spin_GetFreeTurn", Skyvault.Tests.Analytics.AnalyticsRun.EventNames(run.Harness.UserDir));

        run.PressSpin();
        run.Seconds(3.2f);
        // The count is one because the rounds used up in the loop never reported a result.
        Assert.Equal(1, run.Display.SpinCount);
        Assert.Equal(RewardGames.FreeRounds - 1, run.Rounds.FreeRounds);
    }

    [Fact]
    public void Out_of_tries_a_free_turn_resets_the_tries_and_leaves_the_button_pressable()
    {
        using var run = new RewardRun(RewardGames.LuckyWheel, coins: 10_000);
        // Here the tries run out, not the free rounds. Both open the same dialog, but this path
        // leaves the button pressable after use, whereas the free rounds path locks it.
        run.Tries.Tries = 0;
        run.PressSpin();
        Assert.True(run.IsOpen("NotEnoughTries"));
        BrimoraAds.Instance!.onRewardedVideoAdCompleted();
        run.Videos.FreeTurnButton!.OnClick.Invoke();
        Assert.Equal(RewardGames.IntialTries, run.Tries.Tries);
        Assert.True(run.Videos.FreeTurnButton.Interactable);
    }
}
