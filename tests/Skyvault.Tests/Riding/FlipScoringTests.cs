/*
 * Rides the test track from a script of frame-numbered key presses and checks what a full turn in
 * the air scores. Both tests hold the throttle from frame 0, lean from frame 315 to 380 and let
 * the bike land; the lean's direction decides which static score on the controller rises. The
 * back-flip test also follows that score to the label, the particle burst and the stored
 * preferences.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class FlipScoringTests
{
    /// <summary>Throttle to the kicker, lean back from just before take-off for a little over a second (the flip), let go and land.</summary>
    private const string BackFlip = """
        0 hold throttle
        315 hold left
        380 release left
        """;

    [Fact]
    public void Leaning_forward_off_the_kicker_turns_a_front_flip_that_scores_and_lands()
    {
        using var ride = new LevelRide("""
            0 hold throttle
            315 hold right
            380 release right
            """);
        ride.Frames(560);
        Assert.Equal(Motorcycle_Controller.FrontFlipPoints, Motorcycle_Controller.flipforwardscore);
        Assert.Equal(0, Motorcycle_Controller.flipBackscore);
        Assert.False(Motorcycle_Controller.crash);
        float angle = ride.Bike.body!.transform.EulerAngles.Z;
        // The angle wraps at 360, so ten degrees nose-down reads 350.
        Assert.True(angle < 30f || angle > 330f, $"angleZ = {angle}");
        Assert.True(ride.Bike.body!.transform.Position.X > 112f);
    }

    /// <summary>
    /// A flip is stored unless the level lies below the unlocked one: 0 on 0 and 3 on 3 keep 100,
    /// level 2 with 5 unlocked keeps 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100)]
    [InlineData(3, 3, 100)]
    [InlineData(5, 2, 0)]
    public void A_back_flip_shows_on_the_label_bursts_and_is_kept_only_on_an_unfinished_level(int unlocked, int level, int kept)
    {
        using var ride = new LevelRide(BackFlip);
        Prefs.SetInt(PrefKeys.UL, unlocked);
        GlobalScripts.CurrLevelIndex = level;
        try
        {
            var burst = GameObject.Find(ObjectNames.BackflipParticle)!.GetComponent<ParticleSystem>()!;
            int emitted = 0;
            for (int f = 0; f < 480; f++)
            {
                ride.Frames(1);
                emitted = Math.Max(emitted, burst.Count);
            }
            Assert.Equal(100, Motorcycle_Controller.flipBackscore);
            Assert.Equal(0, Motorcycle_Controller.flipforwardscore);
            Assert.Equal("SCORE : 100", ride.Bike.scoreText!.Text);
            Assert.Equal(1, emitted);
            // The default of -1 tells a key that was never written from a stored 0.
            Assert.Equal(kept, Prefs.GetInt(PrefKeys.BackScore, -1));
            Assert.Equal(0, Prefs.GetInt(PrefKeys.ForwardScore, -1));
            Assert.Equal(0, ride.H.Errors);
        }
        finally { GlobalScripts.CurrLevelIndex = 0; }
    }
}
