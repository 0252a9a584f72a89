using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class EnginePitchTests
{
    [Theory]
    // wheel spin squared, speed, frame time -> pitch set while the throttle is held
    [InlineData(0f, 90f, 1f / 60f, 1f)]
    [InlineData(900f, 90f, 1f / 60f, 1f + 10f * 2f / 60f)]
    [InlineData(100f, 90f, 0.02f, 1f + 100f / 90f * 0.04f)]
    [InlineData(900f, 40f, 1f / 30f, 1.8f)]
    [InlineData(3600f, 90f, 1f / 60f, 1.8f)]
    public void The_throttle_raises_the_pitch_with_the_wheel_spin_up_to_its_ceiling(float spinSquared, float speed, float frameTime, float expected)
    {
        Assert.Equal(expected, EnginePitch.Rise(spinSquared, speed, frameTime), 4);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(0.02f)]
    public void Off_the_throttle_the_controller_lowers_the_pitch_four_per_second_to_its_floor(float frameTime)
    {
        // The fall replaces the rise and then runs again as every frame's fall: 2 + 2 per second.
        int held = (int)MathF.Ceiling(3f / frameTime);
        using var ride = new LevelRide($"0 hold throttle\n{held} release throttle", frameTime: frameTime);
        ride.Frames(held);
        float pitch = ride.Bike.Pitch;
        Assert.True(pitch > 1.5f, $"pitch {pitch} at full throttle");
        while (pitch > EnginePitch.Min)
        {
            ride.Frames(1);
            Assert.Equal(MathF.Max(EnginePitch.Min, pitch - 4f * frameTime), ride.Bike.Pitch, 4);
            pitch = ride.Bike.Pitch;
        }
    }
}
