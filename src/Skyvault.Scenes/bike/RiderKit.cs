using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// What the level scene adds to the built rider: one kit material (the helmet stripe) whose picture is
/// the chosen bike's colour, so the rider is dressed for the bike while wearing the stored skin, and the
/// body trigger on the torso that ends the ride when it touches anything.
/// </summary>
public static class RiderKit
{
    /// <summary>Torso and head: the trigger spans the spine from the waist to above the helmet.</summary>
    static readonly Vector3 TriggerSize = new(0.95f, 0.42f, 0.4f);
    static readonly Vector3 TriggerCentre = new(0.12f, 0f, 0f);

    /// <summary>Gives the helmet stripe one material and makes a picture for each bike; returns both.</summary>
    public static (Material kit, Texture2D?[] pictures) Dress(Motorcycle_Controller bike)
    {
        var kit = new Material("rider kit") { Color = Color.White, Glossiness = 0.5f };
        var stripe = BikeLook.Rider().First(r => r.slot == RiderSlot.Kit && r.piece.part == BikeDesign.Head).piece.color;
        if (BikeParts.Find(bike.transform, BikeDesign.Head) is { } head) UseKit(head, stripe, kit);
        var pictures = new Texture2D?[BikeCatalog.Count];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = Plain(BikeCatalog.Bikes[i].Colors.Body, $"kit {i}");
        return (kit, pictures);
    }

    private static void UseKit(Transform t, Color stripe, Material kit)
    {
        if (t.gameObject.GetComponent<MeshRenderer>() is { } r && r.SharedMaterial.Color == stripe) r.SharedMaterial = kit;
        foreach (var child in t.Children) UseKit(child, stripe, kit);
    }

    private static Texture2D Plain(Color c, string name)
    {
        var t = new Texture2D(2, 2, name);
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++) t.SetPixel(x, y, c);
        return t;
    }

    /// <summary>The rider's body trigger, on the torso, on the rider's layer.</summary>
    public static BodyTrigger AddBodyTrigger(Motorcycle_Controller bike, Label winText)
    {
        var spine = MissingSceneReference.Need(BikeParts.Find(bike.transform, BikeDesign.Spine), nameof(RiderKit), "spine");
        var go = new GameObject("body trigger", spine) { layer = Layers.NameToLayer(GameLayers.Ragdoll) };
        var box = go.AddComponent<BoxCollider>();
        box.Size = TriggerSize;
        box.Center = TriggerCentre;
        box.IsTrigger = true;
        var trigger = go.AddComponent<BodyTrigger>();
        trigger.bonesCrackSound = SoundBank.Crack;
        trigger.hitSound = SoundBank.Crash;
        trigger.oohCrowdSound = SoundBank.Ooh;
        trigger.winText = winText;
        return trigger;
    }
}
