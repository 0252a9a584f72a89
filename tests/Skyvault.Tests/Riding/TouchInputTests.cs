/*
 * Runs the level in touch mode and checks which commands come from fingers on the four areas and
 * from tilting the device. Scripts give touch positions in reference space, and the flags are read
 * from the controller after each frame or after a few. The tilt tests switch on usingAccelerometer
 * once the level is built and before it runs.
 */
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

/// <summary>Touch mode: the four touch areas under "mobile buttons" and the device tilt.</summary>
public class TouchInputTests
{
    // Centres of the touch areas in the 1280x720 reference space.
    private const string Throttle = "1180 620", Brake = "1030 620", Left = "100 620", Right = "250 620", Nowhere = "640 300";

    [Fact]
    public void Fingers_on_several_areas_combine_and_a_finger_that_slides_off_or_lifts_stops_its_command()
    {
        using var ride = new LevelRide($"""
            1 touch 0 {Throttle}
            1 touch 1 {Left}
            4 touch 0 {Nowhere}
            6 touch 0 {Brake}
            8 untouch 0
            """, touch: true);
        var seen = new List<InputFlags>();
        for (int f = 0; f < 10; f++)
        {
            ride.Frames(1);
            seen.Add(ride.Bike.Flags);
        }
        // The index is the frame number. Finger 0 goes from throttle to an empty spot at 4, to the
        // brake at 6 and lifts at 8, each seen in that same frame, while finger 1 keeps the left
        // lean throughout.
        Assert.Equal(new InputFlags(true, false, true, false, true), seen[2]);
        Assert.Equal(new InputFlags(false, false, true, false, true), seen[4]);
        Assert.Equal(new InputFlags(false, true, true, false, true), seen[6]);
        Assert.Equal(new InputFlags(false, false, true, false, true), seen[8]);
    }

    [Theory]
    [InlineData("0.07", false, false)]
    [InlineData("-0.07", false, false)]
    [InlineData("0.0701", true, false)]
    [InlineData("-0.0701", false, true)]
    public void Tilt_past_the_threshold_leans_and_exactly_at_it_does_not(string tilt, bool left, bool right)
    {
        // A positive tilt leans left and a negative one right. The comparison is strict: 0.07 does
        // nothing, 0.0701 leans.
        using var ride = new LevelRide($"1 tilt {tilt}", touch: true, adjust: bike => bike.usingAccelerometer = true);
        ride.Frames(3);
        Assert.Equal(new InputFlags(false, false, left, right, left || right), ride.Bike.Flags);
    }

    [Fact]
    public void Tilt_to_the_right_and_a_finger_on_the_left_area_set_both_leans()
    {
        using var ride = new LevelRide($"""
            1 tilt -0.2
            1 touch 0 {Left}
            """, touch: true, adjust: bike => bike.usingAccelerometer = true);
        ride.Frames(3);
        // The tilt of -0.2 gives the right lean and the finger the left one; neither source
        // cancels the other.
        Assert.True(ride.Bike.Flags.left && ride.Bike.Flags.right);
    }
}
