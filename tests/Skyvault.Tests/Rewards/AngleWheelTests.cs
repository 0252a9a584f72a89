/*
 * Drives the angle wheel on a headless reward screen and checks its payouts, its easing curve, its
 * keyboard focus and its limit on tries. Each run goes through RewardRun, which stores the
 * balances before the screen starts. A test then calls TurnWheel or feeds a key script, advances
 * time and compares the stored coins with the display's state. The wheel's cost leaves the store
 * when the turn starts and the prize arrives when it ends, so the amount of time advanced matters.
 */
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Rewards;

public class AngleWheelTests
{
    [Theory]
    [InlineData(360f, 1000)]
    [InlineData(30f, 100)]
    [InlineData(60f, 300)]
    [InlineData(90f, 700)]
    [InlineData(120f, 100)]
    [InlineData(150f, 200)]
    [InlineData(180f, 900)]
    [InlineData(210f, 100)]
    [InlineData(240f, 300)]
    [InlineData(270f, 500)]
    [InlineData(300f, 100)]
    [InlineData(330f, 200)]
    [InlineData(45f, 300)] // no sector of the table: the fallback
    public void A_spin_that_stops_at_a_sector_pays_its_prize_into_the_stored_wallet(float sector, int prize)
    {
        using var run = new RewardRun(RewardGames.AngleWheel, coins: 1000);
        // A single angle in the table fixes where the wheel stops, so the expected prize is
        // certain.
        run.Display._sectorsAngles = new[] { sector };
        run.Display.TurnWheel();
        Assert.Equal(700, run.Stored(PrefKeys.Coins)); // the cost is spent through the wallet at once
        // The turn lasts four seconds; the extra 0.2 s lets the prize be settled before the
        // checks.
        run.Seconds(4.2f);

        Assert.False(run.Display._isStarted);
        Assert.Equal(1000 - 300 + prize, run.Stored(PrefKeys.Coins));
        Assert.Equal(run.Stored(PrefKeys.Coins), run.Wallet.coins);
        Assert.Equal(1, run.Display.SpinCount);
        Assert.Equal($"You won {prize} coins", run.Display.ResultText!.Text);
    }

    [Fact]
    public void The_disc_eases_by_smootherstep_and_rests_on_the_final_angle_after_four_seconds()
    {
        Assert.Equal(-30f, FortuneWheelManager.DiscAngle(-30f, -1890f, 0f));
        // Half way in time is half way in angle: -30 - 1860 / 2 = -960.
        Assert.Equal(-960f, FortuneWheelManager.DiscAngle(-30f, -1890f, 2f), 3);
        Assert.Equal(-1890f, FortuneWheelManager.DiscAngle(-30f, -1890f, 4f));
        Assert.Equal(-1890f, FortuneWheelManager.DiscAngle(-30f, -1890f, 9f));
        // At 0.4 s a tenth of the time is gone, where smootherstep gives about 0.0086, so the disc
        // has moved about -0.86 degrees; a linear turn would already be at -10.
        Assert.True(FortuneWheelManager.DiscAngle(0f, -100f, 0.4f) > -1f, "it starts slowly");

        using var run = new RewardRun(RewardGames.AngleWheel, coins: 1000);
        run.Display._sectorsAngles = new[] { 90f };
        run.Display.TurnWheel();
        run.Seconds(3.9f);
        Assert.True(run.Display._isStarted);
        run.Seconds(0.2f);
        Assert.False(run.Display._isStarted);
        // The resting angle is kept without its full turns, ready as the start of the next spin,
        // and the transform reads -90 as 270.
        Assert.Equal(-90f, run.Display._startAngle);
        Assert.Equal(270f, run.Display.Circle!.transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void By_keys_go_then_spin_twice_the_focus_comes_back_to_the_spin_button_after_each_turn()
    {
        // Enter closes the intro, then spins; the button cannot be pressed while the wheel turns, and must have the focus again after.
        using var run = new RewardRun(RewardGames.AngleWheel, coins: 5000, script: "5 tap enter\n20 tap enter\n330 tap enter\n");
        run.Harness.Frames(600);
        Assert.Equal(SceneIndices.RewardScreen, run.Harness.Runtime.Scenes.ActiveScene.buildIndex);
        Assert.Equal(2, run.Display.SpinCount);
        Assert.True(run.Display.TurnButton!.IsFocused);
    }

    [Fact]
    public void Pressing_spin_twice_within_a_second_takes_one_try()
    {
        using var run = new RewardRun(RewardGames.AngleWheel, coins: 5000);
        run.Display.TurnWheel();
        run.Seconds(0.3f);
        // This press falls inside the first turn and must cost no try; the later one, 5.8 s after
        // the first press, counts because the wheel has stopped by then.
        run.Display.TurnWheel();
        run.Seconds(1.5f);
        Assert.Equal(RewardGames.IntialTries - 1, run.Tries.Tries);
        run.Seconds(4f);
        run.Display.TurnWheel();
        run.Seconds(1.2f);
        Assert.Equal(RewardGames.IntialTries - 2, run.Tries.Tries);
    }

    [Fact]
    public void Out_of_tries_the_wheel_does_not_turn_and_the_free_turn_dialog_opens()
    {
        using var run = new RewardRun(RewardGames.AngleWheel, coins: 5000);
        run.Tries.Tries = 0;
        // With 5000 coins in the wallet the refusal can come from the tries alone, and it must
        // come before the cost is spent.
        run.Display.TurnWheel();
        Assert.False(run.Display._isStarted);
        Assert.Equal(5000, run.Stored(PrefKeys.Coins));
        Assert.True(run.IsOpen("NotEnoughTries"));
    }
}
