/*
 * Tests the trigger that changes the chase camera's view and what the camera does once its target
 * is gone. Scene builds a camera, a trigger box and two balls which physics drops through the box
 * at different times. The tests advance the clock to a moment between or after the two contacts
 * and read the view from SmoothFollow. The last test uses a real level ride instead.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class CameraTriggerTests
{
    /// <summary>A chase camera, a CamChange trigger and two balls that fall through it, one after the other.</summary>
    private static (SmoothFollow follow, BoxCollider trigger) Scene(string firstTag, string secondTag, ChaseView? view = null)
    {
        var camera = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var follow = camera.AddComponent<SmoothFollow>();
        // These starting values are what the view must still hold when the trigger ignores a ball.
        follow.rotation = 30f;
        follow.height = 1.22f;
        var zone = new GameObject("cam change");
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f, 1f, 4f);
        trigger.IsTrigger = true;
        var change = zone.AddComponent<CamChange>();
        if (view is { } own) change.view = own;
        // The box reaches up to 0.5 and a ball's radius is 0.3, so contact starts with the centre
        // at 0.8. Under a gravity of 9.81 the ball from 2 gets there after about 0.5 s and the one
        // from 6 after about 1 s.
        Ball(firstTag, 2f);
        Ball(secondTag, 6f);
        return (follow, trigger);
    }

    private static void Ball(string tag, float height)
    {
        var ball = new GameObject(tag) { tag = tag };
        ball.transform.Position = new Vector3(0f, height, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.3f;
        ball.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData("Wheel", "Wheel", 50f, 6f)]
    [InlineData("Body", "Untagged", 30f, 1.22f)]
    public void Only_a_wheel_swings_the_chase_view_and_only_once(string first, string second, float rotation, float height)
    {
        using var h = new Harness();
        SmoothFollow follow = null!;
        BoxCollider trigger = null!;
        // The objects are built inside the load callback so that they belong to the loaded scene.
        h.Load(_ => (follow, trigger) = Scene(first, second));
        // At 0.8 s the first ball has reached the trigger and the second is still falling.
        h.Seconds(0.8f);
        Assert.Equal((rotation, height), (follow.rotation, follow.height));
        // A wheel switches the collider off, which is what makes the trigger work once; a ball
        // with another tag leaves it on.
        Assert.Equal(first != "Wheel", trigger.Enabled);

        // The second ball arrives later: a spent trigger stays quiet.
        follow.rotation = 0f;
        h.Seconds(1.2f);
        // A second swing would have overwritten the zero with the trigger's rotation.
        Assert.Equal(0f, follow.rotation);
    }

    [Fact]
    public void A_trigger_with_its_own_view_pulls_the_chase_view_back_to_it()
    {
        using var h = new Harness();
        SmoothFollow follow = null!;
        // The trigger's own view replaces the default of 50 and 6 and sets the distance as well.
        h.Load(_ => follow = Scene("Wheel", "Untagged", new ChaseView(25f, 2.5f, 14f)).follow);
        h.Seconds(0.8f);
        Assert.Equal((25f, 2.5f, 14f), (follow.rotation, follow.height, follow.distance));
    }

    [Fact]
    public void The_chase_view_stops_when_its_target_is_destroyed()
    {
        using var ride = new LevelRide("1 hold throttle");
        ride.Frames(30);
        var camera = GameObject.FindWithTag(Tags.MainCamera)!.transform;
        EngineObject.Destroy(ride.Chase.target!.gameObject);
        // Destruction takes effect with the frame, so the reference position is read after it has
        // gone through.
        ride.Frames(2);
        var at = camera.Position;
        ride.Frames(20);
        // The throttle was held, so a camera still following would have moved within these 20
        // frames.
        Assert.Equal(at, camera.Position);
    }
}
