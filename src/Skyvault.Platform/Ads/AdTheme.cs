/*
 * Defines the fixed colour sets for house adverts and looks them up by the theme name given in the
 * placement file.
 */
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>The colours of a house advert: a two-colour sky, an accent for buttons and the bike, and ink for text.</summary>
public sealed record AdTheme(string Name, Color Top, Color Bottom, Color Accent, Color Ink)
{
    public static readonly AdTheme Sky = new("sky", Color.FromHex("#1E5BC6"), Color.FromHex("#5FD3F5"), Color.FromHex("#FF8A1F"), Color.White);
    public static readonly AdTheme Sunset = new("sunset", Color.FromHex("#4B1D6B"), Color.FromHex("#F2704A"), Color.FromHex("#FFD23F"), Color.White);
    public static readonly AdTheme Mint = new("mint", Color.FromHex("#0B5D5B"), Color.FromHex("#37C98B"), Color.FromHex("#FF4F79"), Color.White);
    public static readonly AdTheme Lava = new("lava", Color.FromHex("#2A0A0A"), Color.FromHex("#C8321E"), Color.FromHex("#FFC233"), Color.White);

    /// <summary>
    /// Must stay below the four themes: static fields initialise in textual order, so placed above
    /// them it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<AdTheme> All = new[] { Sky, Sunset, Mint, Lava };

    /// <summary>
    /// Ignores case, so "LAVA" finds Lava. An unknown name gives null, which AdConfigFile turns
    /// into a malformed-file error.
    /// </summary>
    public static AdTheme? Named(string name)
    {
        foreach (var t in All)
            if (string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)) return t;
        return null;
    }
}
