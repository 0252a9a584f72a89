/*
 * Turns the tables in BikeSpec into a jointed physics rig and returns the controller that drives
 * it. Build makes the bike's parts and then the rider's, storing each by name in one dictionary
 * that the later steps use to find them. Dress then hangs the visible pieces on those parts, and
 * MakeJoint links their rigid bodies and hands certain joints to the controller. Coordinates in
 * the tables are relative to the start point, so the same start has to reach each step.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Builds the bike and its rider from <see cref="BikeSpec"/>: one object tagged "Player" holding
/// the bike's parts and the rider's body, their joints, and the controller on top.
/// </summary>
public static class BikeBuilder
{
    public const string RootName = "Player";

    /// <summary>Builds the bike with its wheels on the ground at <paramref name="start"/>.</summary>
    public static Motorcycle_Controller Build(Vector3 start)
    {
        var root = new GameObject(RootName) { tag = Tags.Player };
        root.transform.Position = start;
        // Bike and rider share this one name space: a repeated name would replace the earlier
        // entry, and joints and looks would then attach to the later part.
        var parts = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var bike = new GameObject("Motorcycle", root.transform);
        foreach (var spec in BikeSpec.Bike) parts[spec.name] = MakePart(spec, bike.transform, start);
        // RiderKit.Dress finds this object by the name "Rider" under the controller's transform,
        // and skips recolouring the jersey if it is absent.
        var rider = new GameObject("Rider", root.transform);
        // A rider part that names a parent is looked up at once, so the parent must come earlier
        // in the table or the lookup throws.
        foreach (var spec in BikeSpec.Rider)
            parts[spec.name] = MakePart(spec, spec.parent.Length == 0 ? rider.transform : parts[spec.parent].transform, start);

        Dress(parts, start);
        var engine = parts[BikeSpec.Frame].AddComponent<AudioSource>();
        engine.Clip = SoundBank.Engine;
        engine.Loop = true;
        engine.Volume = BikeSpec.EngineVolume;
        engine.PlayOnStart = true;
        // Created before the joints because MakeJoint writes the hand, foot and hip joints into
        // it.
        var controller = root.AddComponent<Motorcycle_Controller>();
        foreach (var spec in BikeSpec.Joints) MakeJoint(spec, parts, start, controller);

        Rigidbody BodyOf(string name) => parts[name].GetComponent<Rigidbody>()!;
        controller.body = BodyOf(BikeSpec.Frame);
        controller.bodyTransform = parts[BikeSpec.Frame].transform;
        controller.frontFork = BodyOf(BikeSpec.FrontFork);
        controller.rearFork = BodyOf(BikeSpec.RearFork);
        controller.frontWheel = BodyOf(BikeSpec.FrontWheel);
        controller.rearWheel = BodyOf(BikeSpec.RearWheel);
        controller.speed = BikeSpec.Speed;
        controller.inAirRotationSpeed = BikeSpec.InAirRotationSpeed;
        controller.wheelieStrength = BikeSpec.WheelieStrength;
        controller.leanSpeed = BikeSpec.LeanSpeed;
        controller.leanBackwardTargetPosition = BikeSpec.LeanBackwardTarget;
        controller.leanForwardTargetPosition = BikeSpec.LeanForwardTarget;
        // Still lacks its dirt effect, score label and touch setting, which LevelScene.Build
        // assigns after this returns.
        return controller;
    }

    /// <summary>Hangs the visible pieces on the parts they move with.</summary>
    private static void Dress(Dictionary<string, GameObject> parts, Vector3 start)
    {
        int n = 0;
        // Spine and head get no skin of their own shape because BikeLook.RiderExtras already draws
        // the torso and helmet.
        var pieces = BikeLook.Bike
            .Concat(BikeLook.Wheel(BikeSpec.RearWheel, BikeSpec.RearAxle))
            .Concat(BikeLook.Wheel(BikeSpec.FrontWheel, BikeSpec.FrontAxle))
            .Concat(BikeSpec.Rider.Where(p => p.name is not (BikeSpec.Spine or BikeSpec.Head)).Select(Skin))
            .Concat(BikeLook.RiderExtras);
        foreach (var piece in pieces) piece.Build(parts[piece.part].transform, start, $"look {++n}");
    }

    private static LookPiece Skin(PartSpec p) => new(p.name,
        p.shape switch { PartShape.Box => LookShape.Box, PartShape.Capsule => LookShape.Pill, _ => LookShape.Ball },
        p.a, p.b, p.thickness, p.depth, p.z, BikeLook.SkinOf(p.name));

    private static GameObject MakePart(PartSpec spec, Transform parent, Vector3 start)
    {
        var go = new GameObject(spec.name, parent) { tag = spec.tag, layer = Layers.NameToLayer(spec.layer) };
        var span = spec.b - spec.a;
        var centre = (spec.a + spec.b) * 0.5f;
        go.transform.Position = start + new Vector3(centre.X, centre.Y, spec.z);
        // Turns the part's local x axis along the line from a to b: a span of (1, 1) gives 45
        // degrees and a length of about 1.41. If a equals b the angle is 0.
        go.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.Y, span.X));
        float length = span.Length();
        switch (spec.shape)
        {
            case PartShape.Box:
                go.AddComponent<BoxCollider>().Size = new Vector3(length, spec.thickness, spec.depth);
                break;
            case PartShape.Capsule:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = 0;
                capsule.Radius = spec.thickness * 0.5f;
                // Adds one radius beyond each end point: a length of 0.4 with thickness 0.1 gives
                // radius 0.05 and height 0.5.
                capsule.Height = length + spec.thickness;
                break;
            case PartShape.Sphere:
                go.AddComponent<SphereCollider>().Radius = spec.thickness * 0.5f;
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        body.Mass = spec.mass;
        body.Constraints = RigidbodyConstraints.RidingPlane;
        body.Drag = BikeSpec.AirDrag;
        body.MaxAngularVelocity = BikeSpec.MaxSpin;
        if (spec.tag == Tags.Wheel) body.Friction = BikeSpec.TyreFriction;
        return go;
    }

    private static void MakeJoint(JointSpec spec, Dictionary<string, GameObject> parts, Vector3 start, Motorcycle_Controller controller)
    {
        var owner = parts[spec.owner];
        Joint joint = spec.kind == JointKind.Hinge ? owner.AddComponent<HingeJoint>() : owner.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = parts[spec.connected].GetComponent<Rigidbody>();
        // The owner must already be placed and turned, since the anchor is converted from world
        // space into its local space.
        joint.Anchor = owner.transform.InverseTransformPoint(start + new Vector3(spec.anchor.X, spec.anchor.Y, owner.transform.Position.Z));
        joint.Axis = Vector3.UnitZ;
        if (joint is ConfigurableJoint hips)
        {
            hips.TargetPosition = BikeSpec.LeanBackwardTarget;
            hips.Spring = BikeSpec.HipsSpring;
            hips.Damper = BikeSpec.HipsDamper;
        }
        // The casts tie role to kind: hands and feet must be hinges and the hips must not be, or
        // the cast throws. Joints with another role still connect their parts but are not handed
        // to the controller.
        switch (spec.role)
        {
            case BikeSpec.LeftHand: controller.leftHand = (HingeJoint)joint; break;
            case BikeSpec.RightHand: controller.rightHand = (HingeJoint)joint; break;
            case BikeSpec.LeftFoot: controller.leftFoot = (HingeJoint)joint; break;
            case BikeSpec.RightFoot: controller.rightFoot = (HingeJoint)joint; break;
            case BikeSpec.HipsJoint: controller.hips = (ConfigurableJoint)joint; break;
        }
    }
}
