/*
 * Checks the motorcycle controller's start-up and its switch from riding to ragdoll, using a full
 * level ride driven by a short input script. Much of the ride state is static or stored in
 * preferences, so it outlives a scene load and start-up has to reset it. The crash tests script a
 * crash at frame 5 and then look at the statics, the body constraints and the camera target. Where
 * a test needs another setup, it changes the scene through LevelRide's adjust callback.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class ControllerTests
{
    [Fact]
    public void Every_bike_start_up_resets_the_ride_statics_and_flip_keys()
    {
        using var ride = new LevelRide();
        // The values are dirtied before each of two reloads, so a reset that worked only on the
        // first load would fail.
        for (int load = 0; load < 2; load++)
        {
            Motorcycle_Controller.crash = true;
            Motorcycle_Controller.crashed = true;
            Motorcycle_Controller.isControllable = false;
            Motorcycle_Controller.flipBackscore = 300;
            Motorcycle_Controller.flipforwardscore = 150;
            Prefs.SetInt(PrefKeys.BackScore, 300);
            Prefs.SetInt(PrefKeys.ForwardScore, 150);
            ride.H.Runtime.Scenes.ReloadActiveScene();
            ride.Frames(2);
            Assert.False(Motorcycle_Controller.crash);
            Assert.False(Motorcycle_Controller.crashed);
            Assert.True(Motorcycle_Controller.isControllable);
            Assert.Equal(0, Motorcycle_Controller.flipBackscore + Motorcycle_Controller.flipforwardscore);
            // The default of -1 makes a missing key count against the sum, so both keys must be
            // present and hold 0.
            Assert.Equal(0, Prefs.GetInt(PrefKeys.BackScore, -1) + Prefs.GetInt(PrefKeys.ForwardScore, -1));
        }
    }

    [Fact]
    public void The_chase_camera_follows_the_frame_and_the_five_second_check_comes_on()
    {
        using var ride = new LevelRide();
        ride.Frames(1);
        Assert.Same(ride.Bike.body!.transform, ride.Chase.target);
        // Still off after one frame; 5.05 s more takes the ride just past the five-second mark.
        Assert.False(ride.Bike.check);
        ride.H.Seconds(5.05f);
        Assert.True(ride.Bike.check);
    }

    [Fact]
    public void Accelerating_from_standstill_starts_the_pitch_at_one_and_letting_go_settles_it_at_the_floor()
    {
        using var ride = new LevelRide("""
            1 hold throttle
            2 release throttle
            """);
        ride.Frames(2);
        // After two frames the pitch is 1 - 2/60, about 0.967, so it began at one and has already
        // started to fall.
        Assert.Equal(1f - 2f / 60f, ride.Bike.Pitch, 4);
        ride.Frames(30);
        // Compared without tolerance: the pitch must stop exactly at the floor, not near it.
        Assert.Equal(EnginePitch.Min, ride.Bike.Pitch);
    }

    [Fact]
    public void The_ragdoll_switch_runs_once_frees_the_rider_and_points_the_camera_at_the_left_hand()
    {
        using var ride = new LevelRide("5 crash");
        ride.Frames(5);
        // Taken before the switch, because the controller's leftHand reads as null afterwards and
        // could no longer be compared with the camera target.
        var hand = ride.Bike.leftHand!.transform;
        var bikeBodies = new[] { ride.Bike.body!, ride.Bike.frontFork!, ride.Bike.frontWheel!, ride.Bike.rearFork!, ride.Bike.rearWheel! };
        ride.Frames(2);
        Assert.True(Motorcycle_Controller.crashed);
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.Same(hand, ride.Chase.target);
        Assert.True(ride.Bike.leftHand == null && ride.Bike.rightHand == null && ride.Bike.leftFoot == null && ride.Bike.rightFoot == null && ride.Bike.hips == null);
        Assert.All(bikeBodies, b => Assert.Equal(RigidbodyConstraints.None, b.Constraints));
        // Collisions between the bike and ragdoll layers must be on again once the rider is loose.
        Assert.False(Physics.GetIgnoreLayerCollision(GameLayers.MotorcycleIndex, GameLayers.RagdollIndex));

        // Once only: nothing points the camera back at the hand in later frames.
        ride.Chase.target = ride.Bike.body!.transform;
        // The target was just moved back to the frame, so a switch that ran again would show as
        // the hand returning.
        ride.Frames(10);
        Assert.Same(ride.Bike.body!.transform, ride.Chase.target);
    }

    [Fact]
    public void In_the_side_view_the_switch_keeps_the_bike_in_the_riding_plane()
    {
        using var ride = new LevelRide("5 crash", adjust: bike =>
        {
            bike.is2D = true;
            // The side view needs its own follow component on the camera; the test reads the new
            // target from it.
            GameObject.FindWithTag(Tags.MainCamera)!.AddComponent<CameraFollow2D>();
        });
        ride.Frames(8);
        var follow = GameObject.FindWithTag(Tags.MainCamera)!.GetComponent<CameraFollow2D>()!;
        Assert.True(Motorcycle_Controller.crashed);
        Assert.Equal(BikeDesign.Rider.Length > 0 ? "LeftForearm" : "", follow.target!.name);
        // Unlike in the chase view, where the switch clears the constraints, the bodies stay
        // locked to the riding plane.
        Assert.Equal(RigidbodyConstraints.RidingPlane, ride.Bike.body!.Constraints);
        Assert.Equal(RigidbodyConstraints.RidingPlane, ride.Bike.rearWheel!.Constraints);
    }

    [Fact]
    public void Without_mobile_buttons_start_up_stops_before_the_camera_and_the_wheel_limit()
    {
        // Renaming the object makes the lookup by name fail. Start-up logs that and ends early, so
        // the later steps leave no trace: the camera has no target and the rear wheel lacks its
        // speed limit.
        using var ride = new LevelRide(adjust: _ => GameObject.Find(ObjectNames.MobileButtons)!.name = "renamed");
        ride.Frames(2);
        Assert.True(ride.H.Logged("'mobile buttons' is missing"));
        Assert.Null(ride.Chase.target);
        Assert.NotEqual(BikeDesign.Speed, ride.Bike.rearWheel!.MaxAngularVelocity);
    }
}
