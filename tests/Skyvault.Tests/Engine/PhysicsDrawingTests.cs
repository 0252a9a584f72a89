using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;
using static Skyvault.Tests.Engine.PhysicsScene;

namespace Skyvault.Tests.Engine;

/// <summary>Moving bodies are drawn between their last two physics states; the game reads the real state.</summary>
public class PhysicsDrawingTests
{
    [Fact]
    public void At_60_frames_a_second_a_moving_body_is_drawn_between_its_steps_and_logic_reads_the_step()
    {
        using var h = new Harness(registerGame: false);
        Rigidbody ball = null!;
        Transform look = null!;
        h.Load(_ =>
        {
            Physics.Gravity = Vector3.Zero;
            ball = Ball("ball", Vector3.Zero);
            ball.Velocity = new Vector3(6f, 0f, 0f);
            look = new GameObject("look", ball.transform).transform;
            look.LocalPosition = new Vector3(0f, 1f, 0f);
        });
        h.Frames(3);
        float lastDrawn = ball.transform.DrawnPosition.X;
        int framesWithoutStep = 0;
        for (int i = 0; i < 60; i++)
        {
            float real = ball.Position.X;
            h.Frames(1);
            float drawn = ball.transform.DrawnPosition.X;
            if (ball.Position.X == real) framesWithoutStep++;
            // Every frame draws it further on, though one frame in six has no step; drawing runs at most a step behind.
            Assert.True(drawn > lastDrawn, $"frame {i}: drawn at {drawn} after {lastDrawn}");
            Assert.InRange(drawn, ball.Position.X - 6f * GameTime.FixedStep - 1e-4f, ball.Position.X + 1e-4f);
            // What hangs on the body is drawn with it.
            Assert.Equal(drawn, look.DrawnPosition.X, 4);
            Assert.Equal(1f, look.DrawnPosition.Y, 4);
            lastDrawn = drawn;
        }
        Assert.Equal(10, framesWithoutStep);
        // Moved by game code, it is drawn where it now is at once, not smeared from where it was.
        ball.transform.Position = new Vector3(-50f, 0f, 0f);
        Assert.Equal(-50f, ball.transform.DrawnPosition.X);
        h.Frames(1);
        Assert.InRange(ball.transform.DrawnPosition.X, -50f, -50f + 6f * GameTime.FixedStep);
    }

    [Fact]
    public void The_chase_camera_follows_the_drawn_bike()
    {
        using var ride = new Skyvault.Tests.Riding.LevelRide("0 hold throttle");
        ride.Frames(120);
        var frame = ride.Bike.body!.transform;
        var camera = ride.Chase.transform;
        for (int i = 0; i < 12; i++)
        {
            ride.Frames(1);
            var look = Vector3.Normalize(frame.DrawnPosition - camera.Position);
            Assert.True(Vector3.Dot(look, camera.Forward) > 0.99999f, $"frame {i}: the camera does not look at the drawn frame");
        }
        Assert.NotEqual(frame.Position, frame.DrawnPosition);
    }
}
