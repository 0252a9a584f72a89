/*
 * Checks that a resting body allowed to sleep does so, and that a move, a hit or a new velocity
 * wakes it. The scene settles for 3 s, the theory's text picks one disturbance, and 90 frames are
 * then watched for waking and movement.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;
using static Skyvault.Tests.Engine.PhysicsScene;

namespace Skyvault.Tests.Engine;

public class PhysicsSleepTests
{
    [Theory]
    [InlineData("moved by game code")]
    [InlineData("hit by a falling ball")]
    [InlineData("given a velocity")]
    public void A_prop_at_rest_sleeps_and_wakes_when_something_reaches_it(string how)
    {
        using var h = new Harness(registerGame: false);
        Rigidbody prop = null!, bike = null!;
        h.Load(_ =>
        {
            Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 4));
            prop = Ball("prop", new Vector3(0, 0.5f, 0));
            prop.CanSleep = true;
            bike = Ball("bike", new Vector3(8, 0.5f, 0));
        });
        h.Seconds(3f);
        Assert.True(prop.IsSleeping);
        Assert.False(bike.IsSleeping); // bodies that may not sleep never do
        var rest = prop.transform.Position;

        switch (how)
        {
            case "moved by game code": prop.transform.Position = rest + new Vector3(0, 2f, 0); break;
            // Dropped 0.3 m off centre, so the blow pushes the prop sideways instead of only
            // pressing it into the floor.
            case "hit by a falling ball": Ball("ball", rest + new Vector3(0.3f, 3f, 0)); break;
            case "given a velocity": prop.Velocity = new Vector3(3f, 0, 0); break;
        }
        bool woke = false;
        float moved = 0f;
        for (int i = 0; i < 90; i++)
        {
            h.Frames(1);
            // Gathered over the frames, because the prop may be asleep again by the last one.
            woke |= !prop.IsSleeping;
            moved = MathF.Max(moved, Vector3.Distance(prop.transform.Position, rest));
        }
        Assert.True(woke);
        Assert.True(moved > 0.05f, $"the prop moved at most {moved} m");
    }
}
