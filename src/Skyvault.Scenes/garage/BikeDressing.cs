using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Hangs the looks of <see cref="BikeLook"/> on a bike and rider: on the ride's parts in the level scene, or all on one
/// display object in the garage (then every part is that object).
/// </summary>
public static class BikeDressing
{
    /// <summary>Builds bike <paramref name="index"/>'s look in five groups, one on each of the bike's parts, and returns them.</summary>
    public static BikeSelection.BikeSelect DressBike(int index, Func<string, Transform> partOf, Vector3 origin)
    {
        var groups = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        GameObject Group(string part)
        {
            if (!groups.TryGetValue(part, out var g)) groups[part] = g = new GameObject($"bike {index} {part}", partOf(part));
            return g;
        }
        int n = 0;
        foreach (var piece in BikeLook.Bike(BikeCatalog.Bikes[index])) piece.Build(Group(piece.part).transform, origin, $"look {++n}");
        return new BikeSelection.BikeSelect
        {
            BikeBody = Group(BikeDesign.Frame),
            BikeFrontFolk = Group(BikeDesign.FrontFork),
            BikeRearFolk = Group(BikeDesign.RearFork),
            BikeFrontWheel = Group(BikeDesign.FrontWheel),
            BikeRearWheel = Group(BikeDesign.RearWheel),
        };
    }

    /// <summary>Builds the rider's look and puts the skin picker on <paramref name="figure"/>, which wears the stored skin.</summary>
    public static TextureSelection DressRider(GameObject figure, Func<string, Transform> partOf, Vector3 origin)
    {
        var mesh = new RiderMesh();
        int n = 0;
        foreach (var (piece, slot) in BikeLook.Rider())
        {
            var go = piece.Build(partOf(piece.part), origin, $"rider look {++n}");
            if (slot != RiderSlot.Kit) mesh.Slot(slot).Add(go.GetComponent<MeshRenderer>()!);
        }
        var skins = figure.AddComponent<TextureSelection>();
        skins.Mesh = mesh;
        skins.Skins = RiderSkins.Bodies.ToList();
        skins.Heads = RiderSkins.Heads.ToList();
        skins.Eyes = RiderSkins.Eyes.ToList();
        return skins;
    }
}
