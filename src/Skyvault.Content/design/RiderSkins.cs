using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>One rider skin as it is drawn: a jersey in two colours, a helmet in two colours and the visor's colour.</summary>
public sealed record RiderSkin(string Name, Color Jersey, Color JerseyStripe, Color Helmet, Color HelmetStripe, Color Visor);

/// <summary>The rider skins, their jersey and helmet pictures made here, and the three parallel lists the rider figures wear.</summary>
public static class RiderSkins
{
    static Color C(string hex) => Color.FromHex(hex);

    public static readonly RiderSkin[] All =
    {
        new("Sky Blue", C("#1F5FD1"), C("#F2F2EE"), C("#F2F2EE"), C("#F26A12"), C("#101318")),
        new("Red Rocket", C("#D7263D"), C("#15151A"), C("#15151A"), C("#D7263D"), C("#D9A420")),
        new("Jungle", C("#2E7D32"), C("#C5E86C"), C("#3B4A2A"), C("#C5E86C"), C("#B9BEC6")),
        new("Midnight", C("#2A1B4D"), C("#35D0E8"), C("#6A2BC2"), C("#35D0E8"), C("#35D0E8")),
        new("Sunburst", C("#FFB81F"), C("#E0262B"), C("#F2F2EE"), C("#FFB81F"), C("#E0262B")),
    };

    private static Texture2D[]? bodies, heads;

    /// <summary>Jersey pictures, one per skin (made once).</summary>
    public static Texture2D[] Bodies => bodies ??= All.Select(s => Banded(s.Name + " jersey", s.Jersey, s.JerseyStripe, 10, 16)).ToArray();
    /// <summary>Helmet pictures, one per skin (made once).</summary>
    public static Texture2D[] Heads => heads ??= All.Select(s => Banded(s.Name + " helmet", s.Helmet, s.HelmetStripe, 13, 19)).ToArray();
    public static Color[] Eyes => All.Select(s => s.Visor).ToArray();

    /// <summary>A small picture in one colour with a band of the second across rows [from, to) of 32.</summary>
    private static Texture2D Banded(string name, Color main, Color band, int from, int to)
    {
        var t = new Texture2D(32, 32, name) { Filter = TextureFilter.Point };
        for (int y = 0; y < 32; y++)
        {
            var row = y >= from && y < to ? band : main;
            for (int x = 0; x < 32; x++) t.SetPixel(x, y, row);
        }
        return t;
    }
}
