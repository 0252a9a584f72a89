using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// What the level scene adds to the built rider: one shared kit material whose picture follows the
/// chosen bike, and the body trigger on the torso that ends the ride when it touches anything.
/// </summary>
public static class RiderKit
{
    /// <summary>Kit colours, one per bike of the garage.</summary>
    public static readonly Color[] KitColours =
    {
        Color.FromHex("#1F5FD1"), Color.FromHex("#D1341F"), Color.FromHex("#1FA35A"), Color.FromHex("#E0A21B"),
        Color.FromHex("#7A3FC4"), Color.FromHex("#1B1E24"), Color.FromHex("#E2E4E8"),
    };

    /// <summary>Torso and head: the trigger spans the spine from the waist to above the helmet.</summary>
    static readonly Vector3 TriggerSize = new(0.95f, 0.42f, 0.4f);
    static readonly Vector3 TriggerCentre = new(0.12f, 0f, 0f);

    /// <summary>Gives the jersey pieces one material and makes the kit pictures; returns the material.</summary>
    public static (Material kit, Texture2D?[] pictures) Dress(Motorcycle_Controller bike)
    {
        var kit = new Material("rider kit") { Color = Color.White, Glossiness = 0.3f };
        var jersey = BikeLook.SkinOf(BikeDesign.Spine);
        var rider = bike.transform.Find("Rider");
        if (rider is not null) UseKit(rider, jersey, kit);
        var pictures = new Texture2D?[KitColours.Length];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = Plain(KitColours[i], $"kit {i}");
        return (kit, pictures);
    }

    private static void UseKit(Transform t, Color jersey, Material kit)
    {
        if (t.gameObject.GetComponent<MeshRenderer>() is { } r && r.SharedMaterial.Color == jersey) r.SharedMaterial = kit;
        foreach (var child in t.Children) UseKit(child, jersey, kit);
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
        var spine = MissingSceneReference.Need(FindPart(bike.transform, BikeDesign.Spine), nameof(RiderKit), "spine");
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

    private static Transform? FindPart(Transform t, string name)
    {
        if (t.name == name) return t;
        foreach (var child in t.Children)
            if (FindPart(child, name) is { } found) return found;
        return null;
    }
}
