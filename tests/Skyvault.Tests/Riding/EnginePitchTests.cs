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
    [InlineData(1.8f, 1f / 60f, 1.8f - 2f / 60f)]
    [InlineData(1f, 0.1f, 0.8f)]
    [InlineData(0.55f, 0.1f, 0.5f)]
    [InlineData(0f, 1f / 60f, 0.5f)]
    public void Off_the_throttle_the_pitch_falls_four_per_second_to_its_floor(float pitch, float frameTime, float expected)
    {
        // Once as the rise's alternative and once as every frame's fall: 2 x 2 per second.
        Assert.Equal(expected, EnginePitch.Fall(EnginePitch.Fall(pitch, frameTime / 2f), frameTime / 2f), 4);
    }
}
