using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>How track pieces look: dark asphalt with white edge lines, orange-and-white ramps, grey supports.</summary>
public static class TrackLook
{
    static readonly Color Asphalt = Color.FromHex("#3A3E45");
    static readonly Color Ramp = Color.FromHex("#E2742B");
    static readonly Color Support = Color.FromHex("#9AA1A9");
    static readonly Color Line = Color.FromHex("#F1F1EC");

    public static void Dress(GameObject piece, TrackPiece data)
    {
        var size = new Vector3(data.width, data.height, TrackBuilder.RoadWidth);
        var body = data.tag switch { Tags.Ground => Asphalt, Tags.Obj => Ramp, _ => Support };
        var slab = Primitive.Create(PrimitiveType.Cube, "look", Vector3.Zero, size, body, piece.transform);
        slab.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.1f;
        if (data.tag is not (Tags.Ground or Tags.Obj)) return;
        // Edge lines along the top, so speed and slope read from the chase view.
        float top = data.height * 0.5f + 0.005f;
        var stripe = data.tag == Tags.Ground ? Line : Color.White;
        foreach (float z in new[] { -TrackBuilder.RoadWidth * 0.5f + 0.15f, TrackBuilder.RoadWidth * 0.5f - 0.15f })
            Primitive.Create(PrimitiveType.Cube, "edge", new Vector3(0f, top, z), new Vector3(data.width, 0.01f, 0.12f), stripe, piece.transform);
        if (data.tag == Tags.Ground) DashedCentre(piece.transform, data.width, top);
    }

    /// <summary>Dashes every 4 m down the middle of the road: they slide past and show the speed.</summary>
    private static void DashedCentre(Transform piece, float width, float top)
    {
        for (float x = -width * 0.5f + 1f; x < width * 0.5f - 1f; x += 4f)
            Primitive.Create(PrimitiveType.Cube, "dash", new Vector3(x + 1f, top, 0f), new Vector3(2f, 0.01f, 0.12f), Color.FromHex("#D8D2B0"), piece);
    }
}
