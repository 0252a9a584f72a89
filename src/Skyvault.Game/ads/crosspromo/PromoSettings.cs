using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The cross-promotion settings in "ads/crosspromo.xml": the connectivity probe's page, the store's pages and the
/// download time-out. A missing or malformed file is logged and the built-in values are used.
/// </summary>
public sealed record PromoSettings(string ProbeUrl, string StorePageUrl, TimeSpan Timeout)
{
    public const string RelativePath = "ads/crosspromo.xml";
    /// <summary>A configuration document is a few hundred bytes; an icon a few kilobytes.</summary>
    public const int MaxDocumentBytes = 64 * 1024, MaxPictureBytes = 1024 * 1024;

    public static readonly PromoSettings BuiltIn = new(
        "https://example.com/", "https://example.com/store/apps/details", TimeSpan.FromSeconds(15));

    private static PromoSettings? current;

    public static PromoSettings Current => current ??= Load();

    public static void Reset() => current = null;

    public WebLimits DocumentLimits => new(Timeout, MaxDocumentBytes);
    public WebLimits PictureLimits => new(Timeout, MaxPictureBytes);

    /// <summary>The store page of a promoted game.</summary>
    public string StorePage(string package) => $"{StorePageUrl}?id={Uri.EscapeDataString(package)}";

    private static PromoSettings Load()
    {
        var text = GameData.ReadText(RelativePath);
        if (text is null) return BuiltIn;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            var root = XDocument.Load(reader).Root!;
            return new PromoSettings(Address(root, "probeUrl"), Address(root, "storePageUrl"), Seconds(root));
        }
        catch (Exception e) when (e is XmlException or FormatException)
        {
            Log.Error($"Cross-promotion settings in '{RelativePath}' are malformed ({e.Message}); using the built-in ones");
            return BuiltIn;
        }
    }

    private static string Address(XElement root, string name)
    {
        var value = (string?)root.Attribute(name);
        return UrlOpener.TryParseWebAddress(value, out _) ? value! : throw new FormatException($"{name} is not an http or https address");
    }

    private static TimeSpan Seconds(XElement root) =>
        double.TryParse((string?)root.Attribute("timeoutSeconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s is >= 0.1 and <= 60
            ? TimeSpan.FromSeconds(s) : throw new FormatException("timeoutSeconds is not a number from 0.1 to 60");
}
