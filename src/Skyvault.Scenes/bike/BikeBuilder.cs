/*
 * Turns the part and joint tables of BikeDesign into a physics bike with a rider. Build makes each
 * part through MakePart and files it by name in one dictionary, which Dress then uses to hang the
 * looks and MakeJoint to find the two bodies it links. The order matters: parts must exist before
 * looks and joints, and the controller before the joints, because MakeJoint stores the hand, foot
 * and hip joints on it. Build finishes by copying the tuning values to the controller and the
 * PitchKeeper.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Builds the bike and its rider from <see cref="BikeDesign"/>: one object tagged "Player" holding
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
        // Bike and rider parts share this one name space, so names must be unique across both
        // tables; a repeated name would replace the earlier entry, and looks and joints would go
        // to the later object.
        var parts = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var bike = new GameObject("Motorcycle", root.transform);
        foreach (var part in BikeDesign.Bike) parts[part.name] = MakePart(part, bike.transform, start);
        var rider = new GameObject("Rider", root.transform);
        // A rider part with an empty parent hangs on the rider object. Any other parent is looked
        // up at once, so it must be a bike part or stand earlier in the rider table, or the lookup
        // throws.
        foreach (var part in BikeDesign.Rider)
            parts[part.name] = MakePart(part, part.parent.Length == 0 ? rider.transform : parts[part.parent].transform, start);

        Dress(root, parts, start);
        var engine = parts[BikeDesign.Frame].AddComponent<AudioSource>();
        engine.Clip = SoundBank.Engine;
        engine.Loop = true;
        engine.Volume = BikeDesign.EngineVolume;
        engine.PlayOnStart = true;
        var controller = root.AddComponent<Motorcycle_Controller>();
        foreach (var part in BikeDesign.Joints) MakeJoint(part, parts, start, controller);

        Rigidbody BodyOf(string name) => parts[name].GetComponent<Rigidbody>()!;
        controller.body = BodyOf(BikeDesign.Frame);
        controller.bodyTransform = parts[BikeDesign.Frame].transform;
        controller.frontFork = BodyOf(BikeDesign.FrontFork);
        controller.rearFork = BodyOf(BikeDesign.RearFork);
        controller.frontWheel = BodyOf(BikeDesign.FrontWheel);
        controller.rearWheel = BodyOf(BikeDesign.RearWheel);
        controller.speed = BikeDesign.Speed;
        controller.inAirRotationSpeed = BikeDesign.InAirRotationSpeed;
        controller.wheelieStrength = BikeDesign.WheelieStrength;
        controller.leanSpeed = BikeDesign.LeanSpeed;
        controller.leanBackwardTargetPosition = BikeDesign.LeanBackwardTarget;
        controller.leanForwardTargetPosition = BikeDesign.LeanForwardTarget;
        var keeper = root.AddComponent<PitchKeeper>();
        keeper.controller = controller;
        keeper.leaningInAir = BikeDesign.LeaningAirDrag;
        keeper.releasedInAir = BikeDesign.ReleasedAirDrag;
        keeper.onGround = BikeDesign.GroundPitchDrag;
        keeper.free = BikeDesign.TumbleDrag;
        // Wheels are left out, so the keeper's drag settings go with the frame, forks and rider
        // bodies only. Sorting by ordinal name gives the array a fixed order that doesn't depend
        // on how the dictionary enumerates.
        keeper.parts = parts.Values.Where(p => !p.CompareTag(Tags.Wheel)).Select(p => p.GetComponent<Rigidbody>()!).OrderBy(p => p.name, StringComparer.Ordinal).ToArray();
        keeper.wheelRadius = BikeDesign.WheelRadius;
        keeper.wheelieFrom = BikeDesign.WheelieFrom;
        keeper.wheelieFull = BikeDesign.WheelieFull;
        keeper.wheelieTorque = BikeDesign.WheelieTorque;
        return controller;
    }

    /// <summary>Hangs the looks on the parts they move with: every bike of the garage (hidden, the chosen one shown) and the rider in the chosen skin.</summary>
    private static void Dress(GameObject root, Dictionary<string, GameObject> parts, Vector3 start)
    {
        Transform PartOf(string name) => parts[name].transform;
        var selection = root.AddComponent<BikeSelection>();
        for (int i = 0; i < BikeCatalog.Count; i++)
        {
            var look = BikeDressing.DressBike(i, PartOf, start);
            // All looks are built up front and hidden here; showing the chosen one is left to
            // BikeSelection.
            foreach (var part in look.Parts) part!.SetActive(false);
            selection.bikes.Add(look);
        }
        BikeDressing.DressRider(root, PartOf, start);
    }

    private static GameObject MakePart(PartDesign part, Transform parent, Vector3 start)
    {
        var go = new GameObject(part.name, parent) { tag = part.tag, layer = Layers.NameToLayer(part.layer) };
        var span = part.b - part.a;
        var centre = (part.a + part.b) * 0.5f;
        go.transform.Position = start + new Vector3(centre.X, centre.Y, part.z);
        // Turns the part's local x axis along a to b, which is why the colliders below put their
        // length on x. When a equals b, Atan2(0, 0) gives 0 and the part stays unturned.
        go.transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.Y, span.X));
        float length = span.Length();
        switch (part.shape)
        {
            case PartShape.Box:
                go.AddComponent<BoxCollider>().Size = new Vector3(length, part.thickness, part.depth);
                break;
            case PartShape.Capsule:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = 0;
                capsule.Radius = part.thickness * 0.5f;
                // The height includes both round caps: a span of 0.4 with thickness 0.1 gives
                // radius 0.05 and height 0.5, so a and b are the centres of the caps, not the
                // tips.
                capsule.Height = length + part.thickness;
                break;
            case PartShape.Sphere:
                go.AddComponent<SphereCollider>().Radius = part.thickness * 0.5f;
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        body.Mass = part.mass;
        body.Constraints = RigidbodyConstraints.RidingPlane;
        body.Drag = BikeDesign.AirDrag;
        body.MaxAngularVelocity = BikeDesign.MaxSpin;
        if (part.tag == Tags.Wheel) body.Friction = BikeDesign.TyreFriction;
        if (part.name == BikeDesign.Frame) body.InertiaTensor = BikeDesign.FrameInertia;
        return go;
    }

    private static void MakeJoint(JointDesign part, Dictionary<string, GameObject> parts, Vector3 start, Motorcycle_Controller controller)
    {
        var owner = parts[part.owner];
        Joint joint = part.kind == JointKind.Hinge ? owner.AddComponent<HingeJoint>() : owner.AddComponent<ConfigurableJoint>();
        joint.ConnectedBody = parts[part.connected].GetComponent<Rigidbody>();
        // Joint anchors are laid out from the bike's origin but stored in the owner's local space,
        // so the owner must already have its final position and rotation.
        joint.Anchor = owner.transform.InverseTransformPoint(start + new Vector3(part.anchor.X, part.anchor.Y, owner.transform.Position.Z));
        joint.Axis = Vector3.UnitZ;
        if (joint is ConfigurableJoint hips)
        {
            // The hips start at the same backward lean target that Build gives the controller.
            hips.TargetPosition = BikeDesign.LeanBackwardTarget;
            hips.Spring = BikeDesign.HipsSpring;
            hips.Damper = BikeDesign.HipsDamper;
        }
        // A joint whose role isn't listed still links its bodies, but the controller gets no
        // reference to it. Hand and foot roles need the hinge kind and the hips role the other
        // one, or the cast throws.
        switch (part.role)
        {
            case BikeDesign.LeftHand: controller.leftHand = (HingeJoint)joint; break;
            case BikeDesign.RightHand: controller.rightHand = (HingeJoint)joint; break;
            case BikeDesign.LeftFoot: controller.leftFoot = (HingeJoint)joint; break;
            case BikeDesign.RightFoot: controller.rightFoot = (HingeJoint)joint; break;
            case BikeDesign.HipsJoint: controller.hips = (ConfigurableJoint)joint; break;
        }
    }
}
