using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

/// <summary>How the bike rides on the flat run-up: the feel the tuning promises.</summary>
public class RideFeelTests
{
    private static float Speed(LevelRide ride) => ride.Bike.body!.Velocity.Length();

    /// <summary>The frame's nose-up angle in degrees, -180..180.</summary>
    private static float Pitch(LevelRide ride)
    {
        // Euler angles come as 0 to 360, so a nose 10 degrees down reads 350 and is turned into
        // -10. Without this a slight dip would pass for a huge wheelie.
        float z = ride.Bike.body!.transform.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Full_throttle_from_rest_reaches_15_metres_a_second_within_3_seconds_with_the_front_down()
    {
        using var ride = new LevelRide("0 hold throttle");
        float maxPitch = 0f;
        int frames = 0;
        // The cap of 180 frames ends the loop if the speed is never reached, and the assertion
        // after it tells the two endings apart.
        while (Speed(ride) < 15f && frames < 180)
        {
            ride.Frames(1);
            frames++;
            maxPitch = MathF.Max(maxPitch, Pitch(ride));
        }
        Assert.True(frames < 180, $"15 m/s not reached in 3 s ({Speed(ride):F1} m/s)");
        Assert.True(maxPitch < 15f, $"the front lifted to {maxPitch:F0} degrees");
    }

    [Fact]
    public void The_brake_stops_the_bike_from_15_metres_a_second_within_3_seconds()
    {
        // Past 15 m/s after two and a half seconds of throttle, then the brake.
        using var ride = new LevelRide("""
            0 hold throttle
            150 release throttle
            150 hold brake
            """);
        ride.Frames(151);
        Assert.True(Speed(ride) > 15f);
        while (Speed(ride) > 15f) ride.Frames(1);
        // Counting starts only once the speed has fallen to 15 m/s, so the extra speed gained
        // under throttle does not eat into the 3 seconds.
        int frames = 0;
        while (ride.Bike.body!.Velocity.X > 0.05f && frames < 180)
        {
            ride.Frames(1);
            frames++;
        }
        Assert.True(frames < 180, $"still at {Speed(ride):F1} m/s after 3 s of braking");
    }

    [Fact]
    public void At_rest_the_bike_stands_still_without_jitter()
    {
        using var ride = new LevelRide();
        // One second passes first, so the bike's settling on its suspension is not taken for
        // jitter.
        ride.H.Seconds(1f);
        var start = ride.Bike.body!.transform.Position;
        float fastest = 0f;
        for (int i = 0; i < 240; i++)
        {
            ride.Frames(1);
            fastest = MathF.Max(fastest, Speed(ride));
        }
        // Peak speed and total drift are both checked: a bike shaking on the spot fails the first,
        // one creeping slowly the second.
        Assert.True(fastest < 0.05f, $"moved at up to {fastest:F3} m/s");
        Assert.True(Vector3.Distance(start, ride.Bike.body!.transform.Position) < 0.02f);
    }

    /// <summary>The frame's nose-up angle from where it was built, -180..180 degrees.</summary>
    private static float Lift(LevelRide ride, float built)
    {
        // Adding 360 keeps the remainder from going negative. Built at 2 and now at 358, the sum
        // is 716, the remainder 356 and the result -4.
        float d = (ride.Bike.body!.transform.EulerAngles.Z - built + 360f) % 360f;
        return d > 180f ? d - 360f : d;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(150)]
    [InlineData(300)]
    public void Plain_full_throttle_from_any_start_lands_the_kicker_upright(int start)
    {
        using var ride = new LevelRide($"{start} hold throttle");
        float built = ride.Bike.body!.transform.EulerAngles.Z, worst = 0f;
        int frames = 0;
        // The frame limit grows with start, so a late throttle still gets 900 frames of riding.
        // Ending on it leaves x below 112, which the first assertion reports as stuck.
        while (ride.Bike.body!.transform.Position.X < 112f && frames++ < start + 900)
        {
            ride.Frames(1);
            worst = MathF.Max(worst, MathF.Abs(Lift(ride, built)));
        }
        Assert.True(ride.Bike.body!.transform.Position.X >= 112f, $"stuck at x {ride.Bike.body!.transform.Position.X:F1}");
        Assert.True(worst < 60f, $"pitched to {worst:F0} degrees");
        Assert.True(MathF.Abs(Lift(ride, built)) < 20f, $"past the landing at {Lift(ride, built):F0} degrees");
    }

    /// <summary>Full throttle to the kicker, a lean tap of so many frames soon after take-off; the frame's turn 0.8 s after the tap began.</summary>
    private static (float turned, float spinAtEnd) TapInTheAir(int frames)
    {
        const int tapAt = 330;
        string tap = frames > 0 ? $"\n{tapAt} hold left\n{tapAt + frames} release left" : "";
        using var ride = new LevelRide("0 hold throttle" + tap);
        ride.Frames(tapAt);
        // The script is tied to frame 330, so a tuning change that delays take-off fails here and
        // not as a puzzling turn later.
        Assert.True(ride.Bike.InAir, "not in the air yet");
        float before = ride.Bike.body!.transform.EulerAngles.Z;
        ride.Frames(48);
        // Gives the shortest signed turn. From 350 to 10 degrees it is (-340 + 540) % 360 - 180 =
        // 20, and from 10 to 350 it is -20.
        float turned = (ride.Bike.body!.transform.EulerAngles.Z - before + 540f) % 360f - 180f;
        return (turned, ride.Bike.body!.AngularVelocity.Z);
    }

    [Fact]
    public void In_the_air_a_longer_lean_tap_turns_further_and_the_turn_stops_after_it()
    {
        float none = TapInTheAir(0).turned;
        var taps = new[] { 6, 9, 12 }.Select(f => TapInTheAir(f)).ToArray();
        float[] turns = taps.Select(t => t.turned - none).ToArray();
        // A tap of 100 ms turns at most 25 degrees, one of 200 ms at most 50: a person's tap corrects, it does not flip.
        Assert.True(turns[0] > 3f && turns[0] <= 25f && turns[0] < turns[1] && turns[1] < turns[2] && turns[2] <= 50f, string.Join(", ", turns));
        // Well after the longest tap the bike barely turns any more: the spin died away.
        Assert.True(MathF.Abs(taps[2].spinAtEnd) < 2f, $"still turning at {taps[2].spinAtEnd:F1} rad/s");
    }

    /// <summary>Full throttle past the kicker onto the flat behind it, then a lean held for a second with the throttle.</summary>
    private static (float lowest, float highest, float after) LeanOnTheFlat(string key)
    {
        const int at = 500;
        using var ride = new LevelRide($"0 hold throttle\n{at} hold {key}\n{at + 60} release {key}");
        float built = ride.Bike.body!.transform.EulerAngles.Z;
        ride.Frames(at);
        Assert.True(ride.Bike.OnGround && ride.Bike.body!.Velocity.Length() > 14f, "not riding the flat at speed");
        // Both extremes start at 0, so a nose that never dips leaves lowest at 0 and fails the
        // check for less than -5.
        float lowest = 0f, highest = 0f;
        for (int i = 0; i < 60; i++)
        {
            ride.Frames(1);
            lowest = MathF.Min(lowest, Lift(ride, built));
            highest = MathF.Max(highest, Lift(ride, built));
        }
        // Thirty more frames run after the lean is released, which gives the half second named in
        // the failure messages.
        ride.Frames(30);
        return (lowest, highest, Lift(ride, built));
    }

    [Fact]
    public void On_the_ground_lean_back_lifts_the_front_and_neither_lean_throws_the_bike_over()
    {
        var wheelie = LeanOnTheFlat("left");
        Assert.True(wheelie.highest > 8f && wheelie.highest < 45f, $"the front rose to {wheelie.highest:F0} degrees");
        Assert.True(wheelie.after < 45f, $"{wheelie.after:F0} degrees half a second after letting go");
        var dip = LeanOnTheFlat("right");
        Assert.True(dip.lowest > -45f, $"the nose dipped to {dip.lowest:F0} degrees");
        Assert.True(dip.after > -45f, $"{dip.after:F0} degrees half a second after letting go");
    }
}
