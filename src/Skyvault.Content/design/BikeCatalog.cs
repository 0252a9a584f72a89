using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The shapes of bodywork a bike of the range can wear (the frame, wheels and forks are the same on all).</summary>
public enum BikeSilhouette { Motocross, Trial, Enduro, Supermoto, Scrambler, Sport, Bobber }

/// <summary>The colours of one bike: plastics, second plastics, seat, frame tubes, engine, bright metal, fork legs, rims and spokes.</summary>
public sealed record BikePalette(Color Body, Color Trim, Color Seat, Color Frame, Color Engine, Color Metal, Color Fork, Color Rim, Color Spoke);

/// <summary>
/// One bike of the garage: its name and line, its look, its price (0 or less is free) and the stats its panel shows.
/// Every bike rides on the same tuned physics, so each level can be finished on each of them; the stats are the showroom's talk.
/// </summary>
public sealed record BikeModel(string Name, string Tagline, BikeSilhouette Silhouette, BikePalette Colors, int Price, bool Unlocked,
    float MaxSpeed, float MaxHandling, float MaxBraking);

/// <summary>The garage's row of bikes, in showroom order.</summary>
public static class BikeCatalog
{
    static Color C(string hex) => Color.FromHex(hex);

    static readonly Color Tyre = C("#202022"), Ink = C("#18181B"), Steel = C("#B9BEC6"), Dark = C("#3C3F46");

    public static readonly BikeModel[] Bikes =
    {
        new("Kestrel MX", "The first bike: light, loud and ready.", BikeSilhouette.Motocross,
            new(C("#F26A12"), C("#F2F2EE"), Ink, Ink, Dark, Steel, C("#D9A420"), Steel, C("#F26A12")), 0, true, 160f, 4f, 4f),
        new("Marmot Trial", "Slim and nimble: made for steps and ledges.", BikeSilhouette.Trial,
            new(C("#3DBA4E"), C("#F4F4F0"), C("#26302A"), C("#E8E8E8"), C("#4A4F55"), Steel, C("#2B2D31"), C("#D62F2F"), Steel), 600, false, 130f, 5f, 4.5f),
        new("Ridge Enduro", "Lights on, tank full, all day in the hills.", BikeSilhouette.Enduro,
            new(C("#1F63D6"), C("#FFD23F"), Ink, C("#2A2F3A"), Dark, Steel, C("#C9CDD3"), Ink, C("#FFD23F")), 1500, false, 175f, 4f, 4.5f),
        new("Quicksilver SM", "Street wheels, race heart, no mercy.", BikeSilhouette.Supermoto,
            new(C("#D7263D"), C("#E9ECEF"), Ink, C("#9AA1AB"), Dark, C("#DDE2E8"), C("#D9A420"), C("#E9ECEF"), C("#D7263D")), 2800, false, 190f, 4.5f, 5f),
        new("Dune Scrambler", "Round tank, flat seat, high pipes.", BikeSilhouette.Scrambler,
            new(C("#C8A165"), C("#6B3F22"), C("#4A2E1C"), Ink, C("#55504A"), C("#E3E5E8"), C("#2B2D31"), C("#8C8F94"), C("#E3E5E8")), 4500, false, 170f, 3.5f, 3.5f),
        new("Vortex RR", "Full fairing, low bars, top speed.", BikeSilhouette.Sport,
            new(C("#6A2BC2"), C("#15151A"), Ink, C("#2A2A30"), Dark, C("#C0C4CC"), C("#D9A420"), C("#35D0E8"), C("#15151A")), 7000, false, 220f, 3.5f, 5f),
        new("Night Bobber", "Black and gold, slung low, loud.", BikeSilhouette.Bobber,
            new(C("#16161A"), C("#D9A420"), C("#5A3A22"), C("#16161A"), C("#2E2E33"), C("#E8E1C8"), Ink, C("#D9A420"), C("#E8E1C8")), 10000, false, 180f, 3f, 3.5f),
    };

    public static Color TyreColor => Tyre;
    public static Color BarsColor => Ink;

    public static int Count => Bikes.Length;

    /// <summary>The bike at a stored index; an index outside the row is logged and gives bike 0.</summary>
    public static int Checked(int index, string key)
    {
        if (index >= 0 && index < Bikes.Length) return index;
        Log.Warning($"\"{key}\" holds {index}, outside the {Bikes.Length} bikes: bike 0 is used");
        return 0;
    }
}
