using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

/// <summary>
/// What the controller applies in one physics step, read off free bodies it is pointed at: a frame
/// and two wheels floating apart without gravity, drag or joints, so every change of their motion
/// is the controller's impulse, torque or force. A still slab under the rear wheel (out of touch)
/// makes the ground probe hit.
/// </summary>
public class ControllerForceTests
{
    private const float Dt = GameTime.FixedStep;
    private const float FrameInertia = 10f, WheelInertia = 0.5f, FrameMass = 10f;
    private static readonly Vector3 RearOffset = new(-0.7f, -0.3f, 0f), FrontOffset = new(0.7f, -0.3f, 0f);

    private sealed record Parts(Rigidbody Frame, Rigidbody Rear, Rigidbody Front);

    private static Rigidbody Free(string name, Vector3 at, Quaternion turn, float mass, float inertia, bool box)
    {
        var go = new GameObject(name);
        go.transform.Position = at;
        go.transform.Rotation = turn;
        if (box) go.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.3f, 0.3f);
        else go.AddComponent<SphereCollider>().Radius = 0.1f;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.InertiaTensor = new Vector3(inertia, inertia, inertia);
        rb.Drag = 0f;
        rb.AngularDrag = 0f;
        return rb;
    }

    /// <summary>The level with the controller pointed at free parts turned by <paramref name="pitch"/> degrees, moving at 10 m/s.</summary>
    private static (LevelRide ride, Parts parts) Fixture(string script, float pitch, bool ground)
    {
        Parts? parts = null;
        var ride = new LevelRide(script, frameTime: Dt, adjust: bike =>
        {
            Physics.Gravity = Vector3.Zero;
            bike.GetComponent<PitchKeeper>()!.Enabled = false; // no drag on the free frame either
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch * MathUtil.Deg2Rad);
            var centre = new Vector3(0f, 100f, 0f);
            var frame = Free("free frame", centre, turn, FrameMass, FrameInertia, box: true);
            frame.gameObject.AddComponent<AudioSource>();
            frame.Velocity = new Vector3(10f, 0f, 0f);
            var rear = Free("free rear wheel", centre + Vector3.Transform(RearOffset, turn), turn, 1f, WheelInertia, box: false);
            var front = Free("free front wheel", centre + Vector3.Transform(FrontOffset, turn), turn, 1f, WheelInertia, box: false);
            if (ground)
            {
                var slab = new GameObject("slab") { tag = Tags.Ground };
                slab.transform.Position = centre + Vector3.Transform(RearOffset + new Vector3(0f, -0.35f, 0f), turn);
                slab.transform.Rotation = turn;
                slab.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.1f, 1f);
            }
            bike.body = frame;
            bike.bodyTransform = frame.transform;
            bike.rearWheel = rear;
            bike.frontWheel = front;
            parts = new Parts(frame, rear, front);
        });
        return (ride, parts!);
    }

    public static TheoryData<string, float, bool, float, float, float> Steps => new()
    {
        // script, pitch (degrees), ground under the rear wheel; per second of physics time: the rear wheel's angular impulse
        // and the frame's lean torque (the lift's own torque aside); and the wheelie lift in newtons, at 10 m/s.
        { "0 hold throttle", 0f, false, -90f, 0f, 0f },
        { "0 hold brake", 0f, true, 40f, 0f, 0f },
        { "0 hold left", 0f, false, 0f, 8500f, 0f },                 // 50 x the bike's in-air rotation speed of 170
        { "0 hold right", 0f, false, 0f, -8500f, 0f },
        { "0 tilt 0.5\n0 hold left", 0f, true, 0f, 6000f, 17.5f },   // lift: tilt 0.5 x wheelie strength 35 x 100 / 100
        { "0 tilt 0.5\n0 hold left", -40f, true, 0f, 1200f, 0.175f }, // nose down past the threshold: the divisor is 10000
        { "0 hold right", 0f, true, 0f, -13300f, 0f },
        { "0 hold right", -50f, true, 0f, -19000f, 0f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void One_step_of_drive_brake_or_lean_applies_the_impulse_torque_and_lift_of_its_branch(string script, float pitch, bool ground, float wheelImpulse, float torque, float lift)
    {
        var (ride, parts) = Fixture(script, pitch, ground);
        using (ride)
        {
            ride.Frames(1); // reads the input; the next step acts on it
            Assert.Equal(ground, ride.Bike.OnGround);
            var frame = parts.Frame;
            var (spin, wheelSpin, velocity) = (frame.AngularVelocity.Z, parts.Rear.AngularVelocity.Z, frame.Velocity);
            var up = frame.transform.Up;
            var front = parts.Front.transform.Position;
            var centre = frame.WorldCenterOfMass;
            ride.Frames(1);

            // The lift pushes along the frame's up at half a metre below the front wheel, and so also turns the frame.
            var force = up * lift;
            var at = new Vector3(front.X, front.Y - 0.5f, frame.transform.Position.Z);
            float liftTorque = Vector3.Cross(at - centre, force).Z;

            Assert.Equal(wheelImpulse * Dt / WheelInertia, parts.Rear.AngularVelocity.Z - wheelSpin, 3);
            Assert.Equal((torque * Dt + liftTorque) * Dt / FrameInertia, frame.AngularVelocity.Z - spin, 3);
            var pushed = frame.Velocity - velocity;
            Assert.Equal(force.X * Dt / FrameMass, pushed.X, 4);
            Assert.Equal(force.Y * Dt / FrameMass, pushed.Y, 4);
        }
    }
}
