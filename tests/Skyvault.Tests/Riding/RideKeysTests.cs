/*
 * Drives one scripted ride through its three keys and checks the state a few frames after each.
 * The wreck's position is read before the restart, to be compared with the new bike's.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class RideKeysTests
{
    [Fact]
    public void C_wrecks_the_ride_R_rides_again_from_the_start_and_escape_leaves_for_the_first_screen()
    {
        using var ride = new LevelRide("""
            0 hold throttle
            100 tap c
            130 tap r
            200 tap escape
            """);
        ride.Frames(110);
        Assert.True(Motorcycle_Controller.crashed);
        float wreckX = ride.Bike.body!.transform.Position.X;

        ride.Frames(25);
        var fresh = GameObject.FindObjectOfType<Motorcycle_Controller>()!;
        // A restart makes a new controller while ride.Bike keeps the wrecked one, so the bike must
        // be looked up again.
        Assert.NotSame(ride.Bike, fresh);
        Assert.False(Motorcycle_Controller.crashed);
        Assert.True(Motorcycle_Controller.isControllable);
        Assert.True(fresh.body!.transform.Position.X < wreckX);

        ride.Frames(70);
        Assert.Equal(SceneIndices.Splash, ride.H.Runtime.Scenes.ActiveScene.buildIndex);
    }
}
