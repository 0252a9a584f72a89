/*
 * Puts the bike over differently tagged surfaces or lifts it into the air, and checks the OnGround
 * and InAir flags of its controller. Each case is an action run after the first frame, followed by
 * six more frames so that the flags reflect the change. A surface with another tag gives neither
 * flag, so the two are not opposites and both are compared.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class GroundProbeTests
{
    public static TheoryData<string, Action<Motorcycle_Controller>, bool, bool> Cases => new()
    {
        { "on the road tagged Ground", _ => { }, true, false },
        { "on a ramp tagged Obj", bike => RunUp().tag = Tags.Obj, true, false },
        { "on a surface with another tag", bike => RunUp().tag = "Untagged", false, false },
        { "high above the track", bike => bike.transform.Position += new Vector3(0f, 10f, 0f), false, true },
    };

    /// <summary>The first piece of the test track: the run-up under the start.</summary>
    private static GameObject RunUp() => GameObject.Find(LevelScene.TrackName)!.transform.GetChild(1).gameObject;

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_probe_under_the_rear_wheel_tells_ground_from_other_surfaces_and_air(string why, Action<Motorcycle_Controller> place, bool onGround, bool inAir)
    {
        using var ride = new LevelRide();
        ride.Frames(1); // the level's set-up has placed the bike
        place(ride.Bike);
        ride.Frames(6);
        Assert.True(onGround == ride.Bike.OnGround && inAir == ride.Bike.InAir, why);
    }
}
