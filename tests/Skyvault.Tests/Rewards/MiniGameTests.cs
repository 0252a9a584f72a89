/*
 * Plays the other mini-games through their main button or, for the treasure hunt, by chest number,
 * and checks what reaches the stored wallet. The single wheels are judged by the tag of the sector
 * they stopped on, which Expected turns into the text of the payment due. The pair wheel is judged
 * by whether its two tags match. Further tests cover refused and cancelled rounds, where coins and
 * free rounds must stay as they were.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.MiniGames;
using Xunit;

namespace Skyvault.Tests.Rewards;

public class MiniGameTests
{
    /// <summary>What a sector pays under a pointer's mode, as store deltas (coins as "coins", diamonds by count, gems by count).</summary>
    private static string Expected(int game, string tag) => (game, tag) switch
    {
        (RewardGames.DiamondWheel or RewardGames.GemWheel, "10") => "diamonds 10",
        (RewardGames.DiamondWheel or RewardGames.GemWheel, "Diamonds") => "diamonds 1",
        (RewardGames.DiamondWheel or RewardGames.GemWheel, "Jewels") => "gems 10",
        (_, "Coins") => "coins",
        (RewardGames.StarWheel, not "Empty") => "coins diamonds 10 gems 10",
        _ => "",
    };

    /// <summary>The tag of the sector a wheel stopped with under its pointer.</summary>
    private static string StoppedTag(SpinningWheel wheel) => wheel.transform.Find($"Sector {wheel.StoppedOn}")!.GetChild(0).gameObject.tag;

    [Theory]
    [InlineData(RewardGames.DiamondWheel)]
    [InlineData(RewardGames.CoinWheel)]
    [InlineData(RewardGames.GemWheel)]
    [InlineData(RewardGames.LuckyWheel)]
    [InlineData(RewardGames.StarWheel)]
    public void A_spin_pays_what_the_sector_under_the_pointer_holds_read_by_contact_once(int game)
    {
        // The known balances cover all three spins, so no spin is refused for lack of coins.
        using var run = new RewardRun(game, coins: 10_000, diamonds: 0, gems: 0);
        for (int spin = 1; spin <= 3; spin++)
        {
            // The wallet is read again before each spin, so every payment is measured on its own
            // and not as a running total.
            var before = run.StoredWallet;
            run.PressSpin();
            run.Seconds(5f);
            var wheel = GameObject.FindObjectOfType<SpinningWheel>()!;
            string tag = StoppedTag(wheel);
            var after = run.StoredWallet;
            // The cost is taken out of the starting balance first, leaving the coin prize alone:
            // with a cost of 300, going from 10,000 to 10,150 means a prize of 450.
            int coins = after.coins - (before.coins - RewardGames.TurnCost);
            var paid = new List<string>();
            if (coins > 0) { Assert.InRange(coins, 100, 1499); paid.Add("coins"); }
            if (after.diamonds > before.diamonds) paid.Add($"diamonds {after.diamonds - before.diamonds}");
            if (after.gems > before.gems) paid.Add($"gems {after.gems - before.gems}");
            // The parts are joined in the order coins, diamonds, gems, which has to match the
            // wording in Expected. A sector that pays nothing gives an empty string on both sides.
            Assert.Equal(Expected(game, tag), string.Join(' ', paid));
            // The count rises by exactly one per spin, which shows that a sector in contact with
            // the pointer is not settled twice.
            Assert.Equal(spin, run.Display.SpinCount);
        }
    }

    [Fact]
    public void The_pair_wheel_costs_fifty_and_settles_both_pointers_a_second_after_they_stop()
    {
        using var run = new RewardRun(RewardGames.PairWheel, coins: 1000, diamonds: 0, gems: 0);
        run.PressSpin();
        Assert.Equal(950, run.Stored(PrefKeys.Coins));
        run.Seconds(6f);
        Assert.Equal(1, run.Display.SpinCount);
        var tags = GameObject.FindObjectsOfType<SpinningWheel>().Select(StoppedTag).ToArray();
        // The tags are compared in order, so the wheels must be found in the same order as the
        // pointers that fill string1 and string2.
        Assert.Equal((tags[0], tags[1]), (run.Wallet.string1, run.Wallet.string2));
        // After the cost of 50 the wallet is (950, 0, 0); it may differ from that exactly when the
        // two tags are equal.
        Assert.Equal(tags[0] == tags[1], run.StoredWallet != (950, 0, 0));
    }

    /// <summary>
    /// 299 and 49 lie one coin below the price of their games, which tests the edge of the check.
    /// </summary>
    [Theory]
    [InlineData(RewardGames.CoinWheel, 299)]
    [InlineData(RewardGames.PairWheel, 49)]
    [InlineData(RewardGames.DiamondWheel, 150)]
    [InlineData(RewardGames.TreasureHunt, 200)]
    public void A_spin_the_wallet_cannot_pay_is_refused_and_no_balance_goes_below_zero(int game, int coins)
    {
        using var run = new RewardRun(game, coins: coins);
        run.PressSpin();
        // The wait is as long as a full pair wheel turn with its settlement, so a late charge or
        // result would still be seen.
        run.Seconds(6f);
        Assert.Equal(coins, run.Stored(PrefKeys.Coins));
        Assert.True(run.IsOpen("No_Enough_Coins"));
        Assert.Equal(0, run.Display.SpinCount);
        // Games without a round controller have no free rounds to compare, so the check is skipped
        // for them.
        if (run.Rounds is { } rounds) Assert.Equal(RewardGames.FreeRounds, rounds.FreeRounds);
    }

    [Fact]
    public void A_round_the_controller_cancels_is_not_charged()
    {
        using var run = new RewardRun(RewardGames.GemWheel, coins: 1000);
        // The stop comes before the press, so the round is cancelled when the spin asks for it,
        // ahead of any charge.
        run.Rounds!.StopGame();
        run.PressSpin();
        run.Seconds(5f);
        Assert.Equal(1000, run.Stored(PrefKeys.Coins));
        Assert.Equal(RewardGames.FreeRounds, run.Rounds.FreeRounds);
        Assert.True(run.Harness.Logged("round cancelled"));
    }

    [Fact]
    public void The_treasure_hunt_pays_coins_for_a_chest_with_a_reward_and_nothing_for_an_empty_one()
    {
        using var run = new RewardRun(RewardGames.TreasureHunt, coins: 2000);
        var hunt = GameObject.FindObjectOfType<TreasureHunt>()!;
        // The chests are filled by chance, so the test looks up one of each kind; First throws if
        // either kind is missing.
        int full = Enumerable.Range(0, hunt.Slots).First(hunt.HoldsReward), empty = Enumerable.Range(0, hunt.Slots).First(s => !hunt.HoldsReward(s));
        hunt.RequestOpen(empty);
        run.Seconds(1f);
        Assert.Equal(1700, run.Stored(PrefKeys.Coins));
        hunt.RequestOpen(full);
        run.Seconds(1f);
        // Two openings at 300 each bring 2000 down to 1400, and what lies above that is the reward
        // of the full chest.
        Assert.InRange(run.Stored(PrefKeys.Coins) - 1400, 100, 1499);
        // The empty chest uses up a free round just as the full one does.
        Assert.Equal(RewardGames.FreeRounds - 2, run.Rounds!.FreeRounds);
        Assert.True(run.IsOpen("loadingPanal"), "the treasure hunt's find brings the interstitial cover");
        Assert.Null(Skyvault.Platform.Ads.AdSdk.Current.FullScreen);
        // By now 3.3 s have passed since the full chest was requested, so the cover must have come
        // up roughly 0.3 to 0.8 s after the request for both it and the advert to be showing here.
        run.Seconds(2.3f); // the cover stands 2.5 s, then the advert comes, and half a second later the cover goes
        Assert.IsType<Skyvault.Platform.Ads.InterstitialAdView>(Skyvault.Platform.Ads.AdSdk.Current.FullScreen);
        Assert.True(run.IsOpen("loadingPanal"));
        run.Seconds(0.6f);
        Assert.False(run.IsOpen("loadingPanal"));
    }
}
