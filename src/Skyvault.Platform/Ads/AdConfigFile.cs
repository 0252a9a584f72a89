using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Skyvault.Engine;

namespace Skyvault.Platform.Ads;

/// <summary>
/// Reads the advert set-up from "ads/placements.xml" in the game's data:
/// <code>
/// &lt;adverts rateUsUrl="https://…" moreGamesUrl="https://…" hideAds="false" failRequests="false"&gt;
///   &lt;placement index="3" banner="strip-top" theme="lava" slogan="…" /&gt;
///   &lt;default banner="smart" theme="sky" slogan="…" /&gt;
/// &lt;/adverts&gt;
/// </code>
/// Banners: strip-top, strip-bottom, smart, big-top-left, big-top-right. Themes: sky, sunset, mint, lava.
/// A missing or malformed file is logged and the built-in list is used instead.
/// </summary>
public static class AdConfigFile
{
    public const string RelativePath = "ads/placements.xml";

    /// <summary>
    /// Private, so code calling Parse directly can't catch it by type; Load can, and logs its
    /// message.
    /// </summary>
    private sealed class Malformed : Exception { public Malformed(string m) : base(m) { } }

    private static Task<AdConfig>? readingAhead;
    private static string? readingAheadFrom;

    /// <summary>
    /// Starts reading the set-up on a worker as a run starts, for the first advert scene to <see cref="Take"/>:
    /// the first XML document a run parses costs some milliseconds, which the scene's build no longer waits on.
    /// </summary>
    public static void ReadAhead()
    {
        readingAheadFrom = GameData.Root;
        readingAhead = Task.Run(Load);
    }

    /// <summary>The set-up read ahead from this data folder, or else read now.</summary>
    public static AdConfig Take()
    {
        var reading = readingAhead;
        readingAhead = null;
        return reading is not null && readingAheadFrom == GameData.Root ? reading.GetAwaiter().GetResult() : Load();
    }

    /// <summary>A run starts without a reading ahead of an earlier run's.</summary>
    public static void ForgetReadAhead() => readingAhead = null;

    public static AdConfig Load()
    {
        var text = GameData.ReadText(RelativePath);
        if (text is null)
        {
            Log.Warning("Advert placements not found; using the built-in list");
            return AdConfig.BuiltIn();
        }
        // Empty text is not null, so it gets here and fails as an XmlException. Other exception
        // types pass through to the caller.
        try { return Parse(text); }
        catch (Exception ex) when (ex is Malformed or XmlException)
        {
            Log.Error($"Advert placements in '{RelativePath}' are malformed ({ex.Message}); using the built-in list");
            return AdConfig.BuiltIn();
        }
    }

    public static AdConfig Parse(string text)
    {
        var root = XDocument.Parse(text).Root!;
        if (root.Name.LocalName != "adverts") throw new Malformed($"root element is <{root.Name.LocalName}>, not <adverts>");
        var placements = new Dictionary<int, AdPlacement>();
        foreach (var e in root.Elements("placement"))
        {
            int index = Index(e);
            // Placement runs before TryAdd, so a repeated entry with a bad banner is reported for
            // the banner, not as a duplicate.
            if (!placements.TryAdd(index, Placement(e, index))) throw new Malformed($"placement {index} is listed twice");
        }
        var fallbackElement = root.Element("default");
        return new AdConfig
        {
            RateUsUrl = WebAddress(root, "rateUsUrl"),
            MoreGamesUrl = WebAddress(root, "moreGamesUrl"),
            HideAds = Flag(root, "hideAds"),
            FailRequests = Flag(root, "failRequests"),
            Placements = placements,
            Fallback = fallbackElement is null ? AdConfig.BuiltIn().Fallback : Placement(fallbackElement, -1),
        };
    }

    private static AdPlacement Placement(XElement e, int index)
    {
        var banner = Required(e, "banner") switch
        {
            "strip-top" => BannerLook.StripTop,
            "strip-bottom" => BannerLook.StripBottom,
            "smart" => BannerLook.Smart,
            "big-top-left" => BannerLook.BigTopLeft,
            "big-top-right" => BannerLook.BigTopRight,
            var other => throw new Malformed($"unknown banner '{other}'"),
        };
        var themeName = Required(e, "theme");
        var theme = AdTheme.Named(themeName) ?? throw new Malformed($"unknown theme '{themeName}'");
        var slogan = (string?)e.Attribute("slogan");
        return new AdPlacement(index, banner, theme, string.IsNullOrWhiteSpace(slogan) ? AdConfig.DefaultSlogan : Capped(slogan.Trim(), index));
    }

    /// <summary>Longest slogan kept: a banner shows one short line, and laying out a long one every frame stalls the game.</summary>
    public const int SloganLimit = 80;

    private static string Capped(string slogan, int index)
    {
        if (slogan.Length <= SloganLimit) return slogan;
        Log.Warning($"Advert set-up: the slogan of placement {index} is {slogan.Length:N0} characters long; only its first {SloganLimit} are shown");
        return slogan[..SloganLimit];
    }

    private static int Index(XElement e)
    {
        var raw = Required(e, "index");
        // NumberStyles.None accepts digits only, so "-1", "+3" and " 3" are rejected, as is
        // "3000000000", which overflows int. "03" parses to 3 and so clashes with an entry for
        // "3".
        return int.TryParse(raw, NumberStyles.None, CultureInfo.InvariantCulture, out int i) ? i : throw new Malformed($"placement index '{raw}' is not a whole number >= 0");
    }

    private static string WebAddress(XElement e, string attribute)
    {
        var raw = Required(e, attribute);
        // The parsed address is discarded; the config keeps the text exactly as written.
        return UrlOpener.TryParseWebAddress(raw, out _) ? raw : throw new Malformed($"{attribute} '{raw}' is not an http or https address");
    }

    /// <summary>
    /// An absent flag means false, but matching is exact, so "True" or an empty value rejects the
    /// file.
    /// </summary>
    private static bool Flag(XElement e, string attribute) => (string?)e.Attribute(attribute) switch
    {
        null or "false" => false,
        "true" => true,
        var other => throw new Malformed($"{attribute} must be true or false, got '{other}'"),
    };

    /// <summary>
    /// Only an absent attribute fails here; an empty one is returned for the caller to judge.
    /// </summary>
    private static string Required(XElement e, string attribute) =>
        (string?)e.Attribute(attribute) ?? throw new Malformed($"<{e.Name.LocalName}> has no {attribute}");
}
