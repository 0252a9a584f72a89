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
        float z = ride.Bike.body!.transform.EulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Full_throttle_from_rest_reaches_15_metres_a_second_within_3_seconds_with_the_front_down()
    {
        using var ride = new LevelRide("0 hold throttle");
        float maxPitch = 0f;
        int frames = 0;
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
        // Past 15 m/s after two seconds of throttle, then the brake.
        using var ride = new LevelRide("""
            0 hold throttle
            120 release throttle
            120 hold brake
            """);
        ride.Frames(121);
        Assert.True(Speed(ride) > 15f);
        while (Speed(ride) > 15f) ride.Frames(1);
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
        ride.H.Seconds(1f);
        var start = ride.Bike.body!.transform.Position;
        float fastest = 0f;
        for (int i = 0; i < 240; i++)
        {
            ride.Frames(1);
            fastest = MathF.Max(fastest, Speed(ride));
        }
        Assert.True(fastest < 0.05f, $"moved at up to {fastest:F3} m/s");
        Assert.True(Vector3.Distance(start, ride.Bike.body!.transform.Position) < 0.02f);
    }
}
