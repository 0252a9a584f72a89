using System.Numerics;

namespace Skyvault.Game;

/// <summary>
/// The bike and rider as data: parts, masses, joints and the controller's tuning. Metres and
/// kilograms; x forward, y up. Left-side limbs sit at +z (away from the default camera).
/// </summary>
public static class BikeDesign
{

    public const float WheelRadius = 0.31f;
    public static readonly Vector2 RearAxle = new(-0.7f, WheelRadius);
    public static readonly Vector2 FrontAxle = new(0.7f, WheelRadius);
    static readonly Vector2 SwingPivot = new(-0.12f, 0.46f);
    static readonly Vector2 SteeringHead = new(0.44f, 0.9f);
    static readonly Vector2 Bars = new(0.38f, 1.08f);
    static readonly Vector2 Pegs = new(-0.1f, 0.42f);
    static readonly Vector2 Hip = new(-0.2f, 0.98f);
    static readonly Vector2 Waist = new(-0.16f, 1.08f);
    static readonly Vector2 Neck = new(0.02f, 1.56f);
    static readonly Vector2 Shoulder = new(-0.01f, 1.5f);
    static readonly Vector2 Elbow = new(0.2f, 1.26f);
    static readonly Vector2 Knee = new(0.16f, 0.86f);

    const string Moto = GameLayers.Motorcycle;
    const string Rag = GameLayers.Ragdoll;

    public const string Frame = "Frame", RearFork = "RearFork", FrontFork = "FrontFork", RearWheel = "RearWheel", FrontWheel = "FrontWheel";
    public const string Hips = "Hips", Spine = "Spine", Head = "Head";

    public static readonly PartDesign[] Bike =
    {
        new(Frame, "", PartShape.Box, new(-0.42f, 0.66f), new(0.46f, 0.74f), 0.3f, 0.26f, 0f, FrameMass, Moto, Tags.Body),
        new(RearFork, "", PartShape.Box, RearAxle, SwingPivot, 0.09f, 0.22f, 0f, 1.2f, Moto),
        new(FrontFork, "", PartShape.Box, FrontAxle, SteeringHead, 0.08f, 0.2f, 0f, 1.2f, Moto),
        new(RearWheel, "", PartShape.Sphere, RearAxle, RearAxle, 2f * WheelRadius, 0f, 0f, 2.5f, Moto, Tags.Wheel),
        new(FrontWheel, "", PartShape.Sphere, FrontAxle, FrontAxle, 2f * WheelRadius, 0f, 0f, 2.5f, Moto, Tags.Wheel),
    };

    /// <summary>The rider, parents before children; the hips' third child is the spine.</summary>
    public static readonly PartDesign[] Rider =
    {
        new(Hips, "", PartShape.Box, new(-0.32f, 1.0f), new(-0.04f, 1.0f), 0.24f, 0.34f, 0f, 2f, Rag),
        new("LeftThigh", Hips, PartShape.Capsule, Hip, Knee, 0.15f, 0.15f, 0.12f, 1.2f, Rag),
        new("RightThigh", Hips, PartShape.Capsule, Hip, Knee, 0.15f, 0.15f, -0.12f, 1.2f, Rag),
        new(Spine, Hips, PartShape.Box, Waist, Neck, 0.26f, 0.34f, 0f, 3.5f, Rag),
        new("LeftShin", "LeftThigh", PartShape.Capsule, Knee, Pegs, 0.12f, 0.12f, 0.14f, 0.8f, Rag),
        new("RightShin", "RightThigh", PartShape.Capsule, Knee, Pegs, 0.12f, 0.12f, -0.14f, 0.8f, Rag),
        new(Head, Spine, PartShape.Sphere, new(0.08f, 1.72f), new(0.08f, 1.72f), 0.28f, 0f, 0f, 1f, Rag),
        new("LeftUpperArm", Spine, PartShape.Capsule, Shoulder, Elbow, 0.1f, 0.1f, 0.2f, 0.5f, Rag),
        new("RightUpperArm", Spine, PartShape.Capsule, Shoulder, Elbow, 0.1f, 0.1f, -0.2f, 0.5f, Rag),
        new("LeftForearm", "LeftUpperArm", PartShape.Capsule, Elbow, Bars, 0.09f, 0.09f, 0.2f, 0.4f, Rag),
        new("RightForearm", "RightUpperArm", PartShape.Capsule, Elbow, Bars, 0.09f, 0.09f, -0.2f, 0.4f, Rag),
    };

    public const string LeftHand = "leftHand", RightHand = "rightHand", LeftFoot = "leftFoot", RightFoot = "rightFoot", HipsJoint = "hips";

    /// <summary>
    /// Wheels turn on axles held by the frame; each fork is pinned to the frame at its axle and at its top, so it is rigid with
    /// the frame and no loop of pins runs through a wheel. The rider's knees, elbows, waist and neck are pinned rigid too (two pins
    /// each), so legs and arms form a linkage that the hips spring holds in posture; hips and shoulders turn freely.
    /// </summary>
    public static readonly JointDesign[] Joints = Concat(
        Pin(RearWheel, Frame, RearAxle),
        Pin(FrontWheel, Frame, FrontAxle),
        Weld(RearFork, Frame, RearAxle, SwingPivot),
        Weld(FrontFork, Frame, FrontAxle, SteeringHead),
        Pin("LeftThigh", Hips, Hip),
        Pin("RightThigh", Hips, Hip),
        Weld(Spine, Hips, Waist, new(-0.3f, 1.04f)),
        Weld("LeftShin", "LeftThigh", Knee, new(0.02f, 0.9f)),
        Weld("RightShin", "RightThigh", Knee, new(0.02f, 0.9f)),
        Weld(Head, Spine, Neck, new(0.1f, 1.6f)),
        Pin("LeftUpperArm", Spine, Shoulder),
        Pin("RightUpperArm", Spine, Shoulder),
        Weld("LeftForearm", "LeftUpperArm", Elbow, new(0.1f, 1.38f)),
        Weld("RightForearm", "RightUpperArm", Elbow, new(0.1f, 1.38f)),
        // What holds the rider on the bike until a crash.
        Pin("LeftForearm", Frame, Bars, LeftHand),
        Pin("RightForearm", Frame, Bars, RightHand),
        Pin("LeftShin", Frame, Pegs, LeftFoot),
        Pin("RightShin", Frame, Pegs, RightFoot),
        new[] { new JointDesign(JointKind.Configurable, Hips, Frame, new(-0.18f, 1.0f), HipsJoint) });

    private static JointDesign[] Pin(string owner, string connected, Vector2 at, string role = "") => new[] { new JointDesign(JointKind.Hinge, owner, connected, at, role) };

    /// <summary>Two pins at different points hold two parts rigid in the plane.</summary>
    private static JointDesign[] Weld(string owner, string connected, Vector2 first, Vector2 second) =>
        new[] { new JointDesign(JointKind.Hinge, owner, connected, first), new JointDesign(JointKind.Hinge, owner, connected, second) };

    private static JointDesign[] Concat(params JointDesign[][] groups) => groups.SelectMany(g => g).ToArray();

    /// <summary>
    /// The frame carries the engine: heavy enough that a lean on the ground tilts the bike without
    /// throwing it over (the lean torques are fixed), light enough to pull away and stop briskly.
    /// </summary>
    public const float FrameMass = 11.7f;
    /// <summary>The frame's moments of inertia (kg·m², along its own x, y and z).</summary>
    public static readonly Vector3 FrameInertia = new(1.2f, 4f, 4f);
    /// <summary>
    /// The angular drag per second of every part but the wheels (see <see cref="PitchKeeper"/>): steady on the ground, so the pitch stays calm;
    /// little in the air while a lean is held, so a tap turns a little and a held lean flips in about 1.1 s; strong once
    /// it is let go, so the turn dies within half a second.
    /// </summary>
    public const float GroundPitchDrag = 20f, LeaningAirDrag = 0.35f, ReleasedAirDrag = 20f;
    /// <summary>A wrecked or finished bike and its rider tumble with the engine's usual drag.</summary>
    public const float TumbleDrag = 0.05f;
    /// <summary>A wheelie on the throttle alone meets a torque (N·m) from 25 degrees up that has grown to its full value at 45: it settles instead of looping.</summary>
    public const float WheelieFrom = 25f, WheelieFull = 45f, WheelieTorque = 500f;

    // The controller's scene values.
    public const float Speed = 60f;
    /// <summary>With the frame's damping: a back or front flip in about 1.1 s while the lean is held, 15 degrees for a 100 ms tap.</summary>
    public const float InAirRotationSpeed = 170f;
    /// <summary>With the tilt the lean keys give: a wheelie at riding speed, none from a standstill.</summary>
    public const float WheelieStrength = 35f;
    public const float LeanSpeed = 2f;
    /// <summary>Hips targets (in the frame's axes, from where the hips sit): back and low when upright, forward and up when leaning.</summary>
    public static readonly Vector3 LeanBackwardTarget = new(0f, 0f, 0f);
    public static readonly Vector3 LeanForwardTarget = new(0.12f, 0.06f, 0f);
    public const float EngineVolume = 0.45f;
    public const float HipsSpring = 1000f;
    public const float HipsDamper = 200f;
    /// <summary>Tyre grip on the track (a contact takes the larger of its two bodies' values).</summary>
    public const float TyreFriction = 1.6f;
    /// <summary>Spin limit of every part but the wheels (the controller sets theirs), rad/s: room for a flip a second.</summary>
    public const float MaxSpin = 8f;
    /// <summary>Air drag on every part, per second: it helps the brake and keeps the top speed in hand.</summary>
    public const float AirDrag = 0.2f;
}
