using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// How track pieces look: dark asphalt with white edge lines, ramps and props in a colour that stands
/// out against the level's sky, grey supports; pieces that move or give way are dressed by their role.
/// </summary>
public sealed class TrackLook
{
    public static readonly TrackLook Default = new(Color.FromHex("#E2742B"));

    static readonly Color Asphalt = Color.FromHex("#3A3E45");
    static readonly Color Support = Color.FromHex("#9AA1A9");
    static readonly Color Line = Color.FromHex("#F1F1EC");
    const float DashSpacing = 4f;
    /// <summary>Dresses a piece grey, as a support, whatever its tag.</summary>
    public const string SupportLook = "support";

    public TrackLook(Color ramp) => Ramp = ramp;

    /// <summary>Ramps, lips and other "Obj" surfaces.</summary>
    public Color Ramp { get; }

    /// <summary>Dresses a box of the given size whose centre sits at <paramref name="centre"/> in the piece's axes.</summary>
    public void Dress(Transform piece, float width, float height, string tag, Vector3 centre, PieceRole role = PieceRole.Plain)
    {
        var size = new Vector3(width, height, LevelBuilder.RoadWidth);
        var body = role switch
        {
            PieceRole.Plain => tag switch { Tags.Ground => Asphalt, Tags.Obj => Ramp, _ => Support },
            _ => PropLooks.Body(role, Ramp),
        };
        MatteShape.Create(PrimitiveType.Cube, "look", centre, size, body, piece);
        if (tag is not (Tags.Ground or Tags.Obj)) return;
        float top = centre.Y + height * 0.5f + 0.005f;
        if (role != PieceRole.Plain)
        {
            PropLooks.Dress(role, piece, width, height, centre);
            return;
        }
        // Edge lines along the top, so speed and slope read from the chase view.
        var stripe = tag == Tags.Ground ? Line : Color.White;
        foreach (float z in new[] { -LevelBuilder.RoadWidth * 0.5f + 0.15f, LevelBuilder.RoadWidth * 0.5f - 0.15f })
            MatteShape.Create(PrimitiveType.Cube, "edge", new Vector3(centre.X, top, z), new Vector3(width, 0.01f, 0.12f), stripe, piece);
        if (tag == Tags.Ground) DashedCentre(piece, width, centre.X, top);
    }

    /// <summary>Dashes every 4 m down the middle of the road: they slide past and show the speed.</summary>
    private static void DashedCentre(Transform piece, float width, float centreX, float top)
    {
        // Counted, not stepped by adding 4 to x: a float that large stops growing and the loop never ends.
        int dashes = (int)MathF.Max(0f, MathF.Ceiling((width - 2f) / DashSpacing));
        for (int i = 0; i < dashes; i++)
        {
            float x = -width * 0.5f + 1f + i * DashSpacing;
            MatteShape.Create(PrimitiveType.Cube, "dash", new Vector3(centreX + x + 1f, top, 0f), new Vector3(2f, 0.01f, 0.12f), Color.FromHex("#D8D2B0"), piece);
        }
    }
}
