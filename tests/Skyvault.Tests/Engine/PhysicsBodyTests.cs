/*
 * Checks rigid bodies by their visible results: hinges under load, repeatability, spin limits,
 * impulses, constraints and ray casts. The tests build a scene inside Harness.Load, advance it
 * with Frames, then read positions, speeds or hits. The frame time equals GameTime.FixedStep, so
 * one frame is one physics step of 0.02 s and frame counts convert directly to time. Cart builds
 * the vehicle shared by the hinge and repeatability tests, while Drive and Spinner push bodies
 * from inside the step.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;
using static Skyvault.Tests.Engine.PhysicsScene;

namespace Skyvault.Tests.Engine;

public class PhysicsBodyTests
{
    /// <summary>Spins its wheel hard every step, as the bike's drive does.</summary>
    private sealed class Drive : Component
    {
        public Rigidbody wheel = null!;
        public float impulse;
        /// <summary>
        /// With a step of 0.02 s, an impulse of 900 adds -18 about z per step. The sign is negative
        /// because a clockwise turn, seen with x to the right and y up, rolls the wheel toward +x.
        /// </summary>
        protected override void OnPhysicsStep() => wheel.AddTorque(new Vector3(0, 0, -impulse * Time.deltaTime), ForceMode.Impulse);
    }

    /// <summary>A frame and a wheel hinged about z, held in the riding plane, on a long floor.</summary>
    private static (Rigidbody frame, Rigidbody wheel) Cart(float driveImpulse)
    {
        // The floor's top is at y = 0 and the wheels' lowest points start at 0.8 - 0.4 = 0.4, so
        // the cart drops a little before its wheels can grip.
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 4));
        var frame = new GameObject("frame");
        frame.transform.Position = new Vector3(0, 1.2f, 0);
        frame.AddComponent<BoxCollider>().Size = new Vector3(1.6f, 0.3f, 0.3f);
        var frameBody = frame.AddComponent<Rigidbody>();
        frameBody.Mass = 10f;
        frameBody.Constraints = RigidbodyConstraints.RidingPlane;
        var wheels = new List<Rigidbody>();
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            var wheel = Ball(x < 0 ? "rear" : "front", new Vector3(x, 0.8f, 0), radius: 0.4f);
            wheel.Constraints = RigidbodyConstraints.RidingPlane;
            // At 60 rad/s a wheel of radius 0.4 rolls at 24 m/s, which caps the rolling speed
            // however hard the drive pushes.
            wheel.MaxAngularVelocity = 60f;
            var hinge = wheel.gameObject.AddComponent<HingeJoint>();
            hinge.ConnectedBody = frameBody;
            // The wheel reaches up to y = 1.2 and the frame's underside is at 1.05, so without
            // this the two would collide while hinged together.
            Physics.IgnoreCollision(wheel.GetComponent<Collider>()!, frame.GetComponent<Collider>()!); // as the bike does
            wheels.Add(wheel);
        }
        var drive = frame.AddComponent<Drive>();
        drive.wheel = wheels[0];
        drive.impulse = driveImpulse;
        return (frameBody, wheels[0]);
    }

    [Fact]
    public void A_hinged_wheel_stays_on_its_axle_under_a_large_drive_torque_and_drives_the_cart_forward()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        (Rigidbody frame, Rigidbody wheel) cart = (null!, null!);
        h.Load(_ => cart = Cart(driveImpulse: 900f));
        // The rear wheel's centre in the frame's own space: (-0.8, 0.8) less the frame's (0, 1.2).
        // TransformPoint carries it back to the world, so the gap measured stays right as the
        // frame moves and tilts.
        var axle = new Vector3(-0.8f, -0.4f, 0);
        float worst = 0f;
        for (int i = 0; i < 250; i++)
        {
            h.Frames(1);
            // Keeps the largest gap of all 250 steps, so a wheel that leaves its axle briefly and
            // returns still fails.
            worst = MathF.Max(worst, Vector3.Distance(cart.wheel.Position, cart.frame.transform.TransformPoint(axle)));
        }
        Assert.True(worst < 0.05f, $"wheel left its axle by {worst} m");
        Assert.True(cart.frame.Position.X > 10f, $"cart at {cart.frame.Position}");
        Assert.Equal(0f, cart.frame.Position.Z, 3);
        Assert.Equal(0, h.Errors);
    }

    [Fact]
    public void The_same_scene_and_input_give_bit_identical_positions_on_every_run()
    {
        List<Vector3> Run()
        {
            using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
            (Rigidbody frame, Rigidbody wheel) cart = (null!, null!);
            h.Load(_ => cart = Cart(driveImpulse: 300f));
            var track = new List<Vector3>();
            for (int i = 0; i < 200; i++)
            {
                h.Frames(1);
                track.Add(cart.frame.Position);
                track.Add(cart.wheel.Position);
            }
            return track;
        }
        // Each call builds and disposes its own harness, so the second run also shows that nothing
        // left by the first changes the result. The lists are compared element by element with no
        // tolerance.
        Assert.Equal(Run(), Run());
    }

    /// <summary>Pushes its own body with a big angular impulse every step.</summary>
    private sealed class Spinner : Component
    {
        public float worstSpin;
        protected override void OnPhysicsStep()
        {
            var rb = GetComponent<Rigidbody>()!;
            // Read before the new push, so it records the speed that the previous step left
            // behind.
            worstSpin = MathF.Max(worstSpin, rb.AngularVelocity.Length());
            // A solid ball of mass 1 and radius 0.5 has an inertia of 0.1, so each push alone
            // would add 500 rad/s, far over the limit of 12.
            rb.AddTorque(new Vector3(0, 0, 50f), ForceMode.Impulse);
        }
    }

    [Fact]
    public void The_maximum_angular_speed_holds_against_repeated_impulses()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        Rigidbody ball = null!;
        h.Load(_ =>
        {
            Physics.Gravity = Vector3.Zero;
            ball = Ball("spinner", Vector3.Zero);
            ball.MaxAngularVelocity = 12f;
            ball.gameObject.AddComponent<Spinner>();
        });
        h.Frames(50);
        // The lower bound shows that the limit was really reached; the upper one leaves room for
        // rounding only.
        Assert.InRange(ball.gameObject.GetComponent<Spinner>()!.worstSpin, 11.99f, 12.001f);
        Assert.Equal(12f, ball.AngularVelocity.Z, 3);
    }

    [Fact]
    public void An_angular_impulse_changes_the_spin_at_once_by_the_inverse_inertia()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        Rigidbody ball = null!;
        h.Load(_ => { Physics.Gravity = Vector3.Zero; ball = Ball("ball", Vector3.Zero, radius: 0.5f, mass: 2f); });
        h.Frames(1);
        ball.AddTorque(new Vector3(0, 0, 0.1f), ForceMode.Impulse);
        // A solid ball: I = 2/5 m r² = 0.2, so 0.1 N·m·s turns it at 0.5 rad/s.
        Assert.Equal(0.5f, ball.AngularVelocity.Z, 3);
        // 4 N·s on 2 kg gives 2 m/s within the call itself, as no step runs before the check.
        ball.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        Assert.Equal(2f, ball.Velocity.X, 4);
        ball.AddForce(new Vector3(2, 0, 0)); // a force waits for the step: 2 N on 2 kg for 0.02 s
        Assert.Equal(2f, ball.Velocity.X, 4);
        h.Frames(1);
        Assert.Equal(2.02f, ball.Velocity.X, 4);
    }

    [Fact]
    public void A_frozen_rotation_stays_frozen_until_released_and_the_riding_plane_holds_until_cleared()
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        Rigidbody crate = null!;
        h.Load(_ =>
        {
            Physics.Gravity = Vector3.Zero;
            var go = Box("crate", Vector3.Zero, Vector3.One);
            crate = go.AddComponent<Rigidbody>();
            crate.Constraints = RigidbodyConstraints.RidingPlane;
        });
        h.Frames(1);
        crate.FreezeRotation = true;
        // Twenty pushes would add up to a plain drift if either lock leaked. The push across the
        // plane also shows that FreezeRotation adds to the riding plane and does not replace it.
        for (int i = 0; i < 20; i++)
        {
            crate.AddTorque(new Vector3(0, 0, 1f), ForceMode.Impulse);
            crate.AddForce(new Vector3(0, 0, 1f), ForceMode.Impulse); // across the plane
            h.Frames(1);
        }
        Assert.Equal(Quaternion.Identity, crate.Rotation);
        Assert.Equal(0f, crate.Position.Z);
        crate.FreezeRotation = false;
        // Releasing the freeze must bring back the riding plane's limits, not a free body: the z
        // part of this impulse acts and the x part has no effect.
        crate.AddTorque(new Vector3(1f, 0, 1f), ForceMode.Impulse);
        h.Frames(5);
        Assert.True(crate.AngularVelocity.Z > 1f);
        Assert.Equal(0f, crate.AngularVelocity.X); // still turning only about z
        Assert.InRange(crate.transform.EulerAngles.Z, 1f, 90f); // counter-clockwise, x toward y
        crate.Constraints = RigidbodyConstraints.None;
        // The same push across the plane that did nothing in the loop above must now move the
        // crate.
        crate.AddForce(new Vector3(0, 0, 1f), ForceMode.Impulse);
        h.Frames(5);
        Assert.True(crate.Position.Z > 0.05f, $"crate at {crate.Position}");
    }

    /// <summary>
    /// A negative downOrAlong casts straight down, any other value along +x. A null expected means
    /// a miss, and distance then goes unused. In the fourth row nothing else lies in the ray's way
    /// at y = 0.8: the limb's top is at 0.75 and the post's underside at 1.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, -1f, 0.4f, Layers.DefaultRaycastMask, "ground", 0.3f)] // starts inside the wheel, skips it
    [InlineData(0f, 0.3f, -1f, 0.2f, Layers.DefaultRaycastMask, null, 0f)]      // too short
    [InlineData(-2f, 0.8f, 0f, 10f, Layers.DefaultRaycastMask, "crate", 4.5f)]   // through the trigger
    [InlineData(-2f, 0.8f, 0f, 10f, ~(1 << 8), null, 0f)]                        // crate's layer masked out
    [InlineData(-2f, 1.8f, 0f, 10f, Layers.DefaultRaycastMask, "post", 5.5f)]    // "Ignore Raycast" sign skipped
    [InlineData(7.5f, 2f, -1f, 3f, Layers.DefaultRaycastMask, "limb", 1.25f)]    // a capsule lying along x
    public void A_ray_cast_reports_the_nearest_collider_it_may_hit(float x, float y, float downOrAlong, float length, int mask, string? expected, float distance)
    {
        using var h = new Harness(registerGame: false, frameTime: GameTime.FixedStep);
        h.Load(_ =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 4));
            Box("wheel", new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.6f));
            // Spans x 0.75 to 1.25 and y 0 to 2, so the rays at y = 0.8 and y = 1.8 both cross it
            // before they reach a solid box.
            Box("trigger", new Vector3(1, 1, 0), new Vector3(0.5f, 2, 2), trigger: true);
            Box("crate", new Vector3(3, 0.5f, 0), new Vector3(1, 1, 1), layer: 8);
            Box("sign", new Vector3(2, 1.8f, 0), new Vector3(0.2f, 0.2f, 0.2f), layer: Layers.IgnoreRaycast);
            Box("post", new Vector3(4, 1.8f, 0), new Vector3(1, 0.4f, 1));
            var limb = new GameObject("limb");
            limb.transform.Position = new Vector3(7, 0.5f, 0);
            // Direction 0 lays the capsule along x. Its straight part runs from x = 6.25 to 7.75
            // with its top at 0.5 + 0.25 = 0.75, so the ray down from y = 2 at x = 7.5 travels
            // 1.25 and meets a normal pointing straight up.
            var capsule = limb.AddComponent<CapsuleCollider>();
            (capsule.Radius, capsule.Height, capsule.Direction) = (0.25f, 2f, 0);
        });
        h.Frames(1);
        var direction = downOrAlong < 0 ? -Vector3.UnitY : Vector3.UnitX;
        var origin = new Vector3(x, y, 0);
        bool hit = Physics.Raycast(origin, direction, out var result, length, mask);
        Assert.Equal(expected, hit ? result.collider.name : null);
        if (!hit) return;
        Assert.Equal(distance, result.distance, 3);
        Assert.True(Vector3.Distance(origin + direction * distance, result.point) < 1e-3f, $"hit at {result.point}");
        // The rows that hit meet their surface square on, so the normal must point straight back
        // along the ray.
        Assert.True(Vector3.Distance(-direction, result.normal) < 1e-3f, $"normal {result.normal}");
        // Brackets the same hit with line casts: 1 cm longer reaches the same collider, 1 cm
        // shorter reaches nothing.
        Assert.True(Physics.Linecast(origin, origin + direction * (distance + 0.01f), out var line, mask));
        Assert.Same(result.collider, line.collider);
        Assert.False(Physics.Linecast(origin, origin + direction * (distance - 0.01f), out _, mask));
    }
}
