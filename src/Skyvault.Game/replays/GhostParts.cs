using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The bodies a ghost shows, in the order of its track: the bike frame, the rear and front wheels, the rider's torso and head.</summary>
public static class GhostParts
{
    public static readonly string[] Names = { BikeDesign.Frame, BikeDesign.RearWheel, BikeDesign.FrontWheel, BikeDesign.Spine, BikeDesign.Head };

    /// <summary>The ride's objects of those parts under the bike's root (null where one is missing).</summary>
    public static Transform?[] Find(Transform root)
    {
        var found = new Transform?[Names.Length];
        for (int i = 0; i < Names.Length; i++) found[i] = BikeParts.Find(root, Names[i]);
        return found;
    }

    /// <summary>The shape and size of each part, from the bike's design.</summary>
    public static (PrimitiveType shape, Vector3 scale) Look(int part)
    {
        var d = Array.Find(BikeDesign.Bike, p => p.name == Names[part]) ?? Array.Find(BikeDesign.Rider, p => p.name == Names[part])!;
        float length = (d.b - d.a).Length();
        return d.shape == PartShape.Sphere
            ? (PrimitiveType.Sphere, new Vector3(d.thickness))
            : (PrimitiveType.Cube, new Vector3(MathF.Max(length, d.thickness), d.thickness, MathF.Max(d.depth, 0.12f)));
    }
}
