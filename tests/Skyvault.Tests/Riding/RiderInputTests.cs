/*
 * Checks how keys, gamepad buttons and on-screen touches become the controller's input flags, and
 * which speed and grounded weight factor follow from them. Each test starts its command on frame
 * 1, runs a few frames and reads the bike's state.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class RiderInputTests
{
    // The on-screen right arrow (reference space).
    private const string RightArrowTouch = "touch 1 250 620";

    [Fact]
    public void Opposite_leans_from_the_arrows_and_the_keys_set_both_flags_keep_speed_and_run_the_left_branch()
    {
        using var ride = new LevelRide($"""
            1 hold left
            1 {RightArrowTouch}
            """);
        ride.Frames(2);
        // The flags are accelerate, brake, left, right and, last, whether either lean is held.
        Assert.Equal(new InputFlags(false, false, true, true, true), ride.Bike.Flags);
        ride.Frames(10);
        Assert.Equal(40f, ride.Bike.speed);
        // 80 is the weight of a left lean alone, where a right lean gives 190, so left wins when
        // both are held.
        Assert.Equal(80f, ride.Bike.groundedWeightFactor);
    }

    /// <summary>
    /// Buttons must match their keys: pad2 gives the throttle's 90 and 20, while the brake keeps
    /// speed at 40.
    /// </summary>
    [Theory]
    [InlineData("hold right", false, false, false, true, 40f, 190f)]
    [InlineData("hold left", false, false, true, false, 40f, 80f)]
    [InlineData("hold throttle", true, false, false, false, 90f, 20f)]
    [InlineData("hold pad2", true, false, false, false, 90f, 20f)]
    [InlineData("hold pad1", false, true, false, false, 40f, 20f)]
    public void Keys_and_gamepad_buttons_set_the_commands(string command, bool accelerate, bool brake, bool left, bool right, float speed, float weight)
    {
        using var ride = new LevelRide($"1 {command}");
        ride.Frames(12);
        Assert.Equal(new InputFlags(accelerate, brake, left, right, left || right), ride.Bike.Flags);
        Assert.Equal(speed, ride.Bike.speed);
        Assert.Equal(weight, ride.Bike.groundedWeightFactor);
    }

    [Fact]
    public void The_arrow_throttle_and_the_gamepad_brake_together_set_both()
    {
        using var ride = new LevelRide("""
            1 touch 2 1180 620
            1 hold pad1
            """);
        ride.Frames(3);
        Assert.Equal(new InputFlags(true, true, false, false, false), ride.Bike.Flags);
    }
}
