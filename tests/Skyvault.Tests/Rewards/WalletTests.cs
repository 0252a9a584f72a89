/*
 * Checks how the wallet is created, loaded and paid into, mostly by comparing the store with the
 * values in memory. A first visit writes starting amounts and a gift; later visits load what is
 * stored. The pair wheel's payment rule is tested by calling compare directly, and the
 * interstitial cadence through a plain function of game and spin count.
 */
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Rewards;

public class WalletTests
{
    [Fact]
    public void The_first_visit_stores_the_starting_wallet_and_a_later_visit_loads_the_stored_one()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-wallet-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first run is disposed before the second starts, so the directory is handed over
            // and not shared.
            using (var first = new RewardRun(RewardGames.CoinWheel, userDir: dir))
            {
                Assert.Equal(1, first.Stored(PrefKeys.FirstTime));
                var (coins, diamonds, gems) = first.StoredWallet;
                // The gift is a random 100 to 1499 coins on top of the starting amount, so a range
                // is checked.
                Assert.InRange(coins, RewardGames.StartCoins + 100, RewardGames.StartCoins + 1499); // with the welcome gift
                Assert.Equal((RewardGames.StartDiamonds, RewardGames.StartGems), (diamonds, gems));
                Assert.True(first.IsOpen("Welcome gift"));
                first.Harness.Runtime.Prefs.SetInt(PrefKeys.Coins, 777);
                first.Harness.Runtime.Prefs.SetInt(PrefKeys.Diamonds, 3);
            }
            // No balances are passed, so RewardRun leaves the store alone and the first-visit mark
            // comes from the earlier run.
            using var later = new RewardRun(RewardGames.CoinWheel, userDir: dir);
            Assert.Equal((777, 3, RewardGames.StartGems), (later.Wallet.coins, later.Wallet.diamonds, later.Wallet.Gems));
            Assert.Equal(("777", "3"), (later.Display.CurrentCoinsText!.Text, later.Display.Diamonds!.Text));
            Assert.False(later.IsOpen("Welcome gift"));
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void A_later_visit_reads_absent_balances_as_zero_and_wheel_coins_never_touch_the_riding_coins()
    {
        // Giving coins also marks the store as visited, so the two balances left out are truly
        // absent and get no starting amounts.
        using var run = new RewardRun(RewardGames.AngleWheel, coins: 900);
        run.Harness.Runtime.Prefs.SetInt(PrefKeys.Score, 4321);
        Assert.Equal((900, 0, 0), (run.Wallet.coins, run.Wallet.diamonds, run.Wallet.Gems));
        run.Display.TurnWheel();
        run.Seconds(4.5f);
        Assert.Equal(4321, run.Stored(PrefKeys.Score));
    }

    [Theory]
    [InlineData("Coins", "Coins", "coins")]
    [InlineData("Jewels", "Jewels", "gems")]
    [InlineData("Coins", "Jewels", "")]
    [InlineData("Gift", "Gift", "one")]
    [InlineData("Star", "Star", "coins gems diamonds")]
    public void The_pair_wheel_pays_a_match_by_its_tag_and_nothing_for_a_mismatch(string first, string second, string paid)
    {
        using var run = new RewardRun(RewardGames.PairWheel, coins: 1000, diamonds: 0, gems: 0);
        // Setting the tags and calling compare skips the spin and its cost, so 1000 stays the
        // baseline.
        run.Wallet.string1 = first;
        run.Wallet.string2 = second;
        run.Wallet.compare();
        var (coins, diamonds, gems) = run.StoredWallet;
        // Lists the balances that grew, in the order coins, gems, diamonds used by the test data;
        // OfType drops the nulls of those that did not.
        var grown = new[] { coins > 1000 ? "coins" : null, gems > 0 ? "gems" : null, diamonds > 0 ? "diamonds" : null }.OfType<string>().ToArray();
        // A pair of gifts pays one kind picked at random, so the test asks for exactly one grown
        // balance without naming it.
        if (paid == "one") Assert.Single(grown);
        else Assert.Equal(paid, string.Join(' ', grown));
        if (coins > 1000) Assert.InRange(coins - 1000, 100, 1499);
        // A mismatch counts as a finished spin too.
        Assert.Equal(1, run.Display.SpinCount);
    }

    [Theory]
    [InlineData(RewardGames.CoinWheel, new[] { 3, 6 })]
    [InlineData(RewardGames.GemWheel, new[] { 1, 3, 5 })]
    [InlineData(RewardGames.StarWheel, new[] { 1, 3, 5 })]
    [InlineData(RewardGames.DiamondWheel, new int[0])]
    public void Single_wheels_show_an_interstitial_at_their_cadence(int game, int[] due)
    {
        // Six counts are enough to show the pattern: every third spin for the coin wheel, every
        // odd one for the gem and star wheels, none for the diamond wheel.
        var shown = Enumerable.Range(1, 6).Where(count => Spin_wheel_1.InterstitialDue(game, count)).ToArray();
        Assert.Equal(due, shown);
    }
}
