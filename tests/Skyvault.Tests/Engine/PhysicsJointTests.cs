/*
 * Checks joints and bodies that change while the scene runs: a spring joint retargeted and
 * destroyed, a hinge kept through a change of constraints, a body added to a prop and later
 * unloaded, and recovery from overflowing state. The tests build a scene through Harness.Load, run
 * frames of one 0.02 s step, change something between frames and check where the body ends up.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;
using static Skyvault.Tests.Engine.PhysicsScene;

namespace Skyvault.Tests.Engine;

public class PhysicsJointTests
{
    [Fact]
    public void A_configurable_joint_pulls_its_body_to_the_target_and_destroying_it_lets_go_at_the_end_of_the_frame()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        Rigidbody hips = null!;
        ConfigurableJoint joint = null!;
        h.Load(_ =>
        {
            var seat = Box("seat", Vector3.Zero, new Vector3(1, 0.2f, 1));
            var seatBody = seat.AddComponent<Rigidbody>();
            // Gravity does not move a kinematic body, so the seat is a fixed anchor for the
            // spring.
            seatBody.IsKinematic = true;
            hips = Ball("hips", new Vector3(0, 1, 0), radius: 0.2f, mass: 5f);
            hips.Constraints = RigidbodyConstraints.RidingPlane;
            joint = hips.gameObject.AddComponent<ConfigurableJoint>();
            joint.ConnectedBody = seatBody;
            joint.Spring = 2000f;
            // For 5 kg the damping ratio is 100 / (2 × √(2000 × 5)) = 0.5, so the swing dies out
            // well within the 100 steps before each check.
            joint.Damper = 100f;
        });
        h.Frames(100);
        // Hanging on the spring: gravity stretches it by m g / k.
        Assert.Equal(1f - 5f * 9.81f / 2000f, hips.Position.Y, 2);
        // The target counts from the offset the hips had to the seat at the start, so x goes from
        // 0 to 0.3 while the height is kept.
        joint.TargetPosition = new Vector3(0.3f, 0, 0);
        h.Frames(100);
        Assert.Equal(0.3f, hips.Position.X, 2);
        EngineObject.Destroy(joint);
        h.Frames(50);
        // Even if the hips come to rest on the seat, their centre is at 0.1 + 0.2 = 0.3, still
        // under this bound.
        Assert.True(hips.Position.Y < 0.5f, $"hips at {hips.Position}");
    }

    [Fact]
    public void A_hinge_keeps_its_axis_after_its_body_is_let_out_of_the_riding_plane()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        Rigidbody wheel = null!;
        h.Load(_ =>
        {
            wheel = Ball("wheel", new Vector3(0, 2, 0), radius: 0.3f, mass: 2f);
            wheel.Constraints = RigidbodyConstraints.RidingPlane;
            wheel.gameObject.AddComponent<HingeJoint>().Axis = Vector3.UnitZ; // held to the world at its centre
        });
        h.Frames(10);
        wheel.AngularVelocity = new Vector3(0, 0, 3f);
        h.Frames(10);
        Assert.True(wheel.AngularVelocity.Z > 2f, $"spin {wheel.AngularVelocity}");
        wheel.Constraints = RigidbodyConstraints.None; // as a crash frees the wreck
        for (int i = 0; i < 50; i++)
        {
            // 5 N·m across the axle against an inertia of 0.072 would tip a loose wheel over
            // within a fraction of a second, so the hinge alone must hold it.
            wheel.AddTorque(new Vector3(4f, 3f, 0f));
            h.Frames(1);
        }
        Assert.True(Vector3.Dot(wheel.transform.Forward, Vector3.UnitZ) > 0.999f, $"axle along {wheel.transform.Forward}");
        Assert.InRange(wheel.Position.Y, 1.99f, 2.01f);
        Assert.Equal(0, h.Errors);
    }

    [Fact]
    public void A_body_added_at_run_time_to_a_static_prop_makes_it_fall_moving_it_places_it_and_unloading_removes_it()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        GameObject prop = null!;
        h.Load(_ =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            prop = Box("plank", new Vector3(0, 3, 0), new Vector3(2, 0.2f, 1));
        });
        h.Frames(20);
        Assert.Equal(3f, prop.transform.Position.Y);
        // Until now the plank had a collider only and hung in the air. With a body it falls and
        // rests at half its thickness, y = 0.1.
        var body = prop.AddComponent<Rigidbody>();
        h.Frames(150);
        Assert.InRange(prop.transform.Position.Y, 0.05f, 0.15f);
        prop.transform.Position = new Vector3(5, 2, 0); // a checkpoint restart does this
        // Leaves no old speed for the next step: from rest, one step falls only about 9.81 × 0.02²
        // = 0.004 m.
        body.Velocity = Vector3.Zero;
        h.Frames(1);
        Assert.Equal(5f, prop.transform.Position.X, 3);
        Assert.InRange(prop.transform.Position.Y, 1.95f, 2f);
        h.Load(_ => { }, "Next", 91);
        Assert.Equal(0, h.Runtime.Physics.BodyCount); // gone with its scene
        Assert.Equal(0, h.Errors);
    }

    [Fact]
    public void A_body_whose_state_overflows_is_logged_once_and_put_back_while_the_game_goes_on()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        Rigidbody top = null!;
        h.Load(_ =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            top = Box("top", new Vector3(0, 0.5f, 0), Vector3.One).AddComponent<Rigidbody>();
        });
        h.Frames(20);
        var rest = top.Position;
        // Lifts the spin limit, which would otherwise cut the huge speed below to a harmless one.
        top.MaxAngularVelocity = float.PositiveInfinity;
        top.AngularVelocity = new Vector3(0, float.MaxValue, float.MaxValue);
        h.Frames(20);
        // Overflows the same body again after it has recovered: it must be put back a second time,
        // yet without a second error line.
        top.AngularVelocity = new Vector3(0, float.MaxValue, float.MaxValue);
        h.Frames(20);
        Assert.True(Vector3.Distance(rest, top.Position) < 0.1f, $"top at {top.Position}");
        Assert.Single(h.Lines, l => l.level == LogLevel.Error && l.text.Contains("'top'"));
    }
}
