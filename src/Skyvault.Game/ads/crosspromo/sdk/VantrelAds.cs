using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using EncryptStringSample;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform;

namespace BrimoraAdSdk;

/// <summary>
/// The cross-promotion kit's configuration state: it takes decrypted configuration documents, reads the promoted
/// games out of them (those not installed go to <see cref="arlist"/>) and the addresses of the next documents,
/// and steps the document state Local → AGlobal → Global.
/// </summary>
public static class VantrelAds
{
    public const string Brimora_SDK_Version = "Version 1.10 Updated on 30/11/2019";
    public const int ScreenOrientation_Landscape = 1, ScreenOrientation_Portrait = 2;
    /// <summary>More promoted games than this in one document is a broken document; the count is clamped.</summary>
    public const int MaxPromotedGames = 100;

    public static string? dataObj;
    public static bool isDataRead;
    public static string packageName = "";
    public static string UR = "", AUR = "", GUR = "";
    public static string[] arrpackages = [];
    /// <summary>Kept as one list for the run (the icons read it as it fills).</summary>
    public static readonly List<string> arlist = new();
    public static int Current_ScreenOrientation = ScreenOrientation_Landscape;
    /// <summary>Outcome of the current fetch: 0 none yet, 1 no data (offline or failed), 2 data received.</summary>
    public static int isadIDS_loadcounter;
    public static XElement? xmlObj;
    public static bool HaltEverything;

    /// <summary>A document that lacks an attribute it must have: processing stops there.</summary>
    public sealed class MissingAttribute(string name) : Exception($"the document has no {name}");

    public static void Reset()
    {
        dataObj = null;
        isDataRead = false;
        packageName = "";
        UR = AUR = GUR = "";
        arrpackages = [];
        arlist.Clear();
        Current_ScreenOrientation = ScreenOrientation_Landscape;
        isadIDS_loadcounter = 0;
        xmlObj = null;
        HaltEverything = false;
    }

    /// <summary>Configures and starts one fetch of the document the client is on.</summary>
    public static void setConfig(bool debugMode, string mpackageName, string AppName, string AppBundleVersion, NetworkHandler networkHandObj, int screen_Orientation)
    {
        Current_ScreenOrientation = screen_Orientation;
        Log.Info("BRS SDK::" + Brimora_SDK_Version);
        HaltEverything = !UtilsSdk.isInternetConnected();
        UtilsSdk.isDebugOn = debugMode;
        if (HaltEverything)
        {
            isadIDS_loadcounter = 1;
            Log.Info("BRS SDK::Internet not Available. Dont Expect any ads.");
            return;
        }
        networkHandObj.seturl();
        packageName = mpackageName;
        networkHandObj.Package = mpackageName;
        AdIDs.AppName = AppName;
        AdIDs.AppBundleID = AppBundleVersion;
    }

    /// <summary>
    /// Takes the raw text of a fetched document, or null when none came. A text that does not decrypt counts as
    /// none (not as data received), so a garbage answer takes the failure path.
    /// </summary>
    public static void init(string? data)
    {
        if (HaltEverything) return;
        string? plain = null;
        if (data is not null)
        {
            try { plain = StringCipher.Decrypt(data, AGameUtils.Cipher_Passwords); }
            catch (StringCipher.CipherError e) { Log.Error($"Ads Not Initialized: the document could not be decrypted ({e.Message})"); }
        }
        isadIDS_loadcounter = plain is null ? 1 : 2;
        Log.Info("isadIDS_loadcounter " + isadIDS_loadcounter.ToString(CultureInfo.InvariantCulture));
        if (plain is not null) setDataObj(plain);
    }

    public static void setDataObj(string obj)
    {
        if (Vantrellocal.xmltype == XML.Global) isDataRead = false;
        if (HaltEverything) return;
        Log.Info("Setting Data for Parsing.");
        if (isDataRead)
        {
            Log.Info("Data Already Set..:");
            return;
        }
        dataObj = obj;
        isDataRead = true;
        ParseJson();
        Log.Info("Successfully Read::::");
    }

    /// <summary>Parses an already decrypted document at once (the local one).</summary>
    public static void temp_parsingxml(string obj)
    {
        dataObj = obj;
        ParseJson();
    }

    /// <summary>Parses <see cref="dataObj"/>; a document that does not parse leaves the previous one in force.</summary>
    public static void ParseJson()
    {
        try { xmlObj = Parse(dataObj ?? ""); }
        catch (XmlException e) { Log.Error($"The promotion document does not parse: {e.Message}"); }
        if (xmlObj is null) return;
        getIDs();
    }

    // No DTD: a document is attributes on plain elements, and entities could blow it up.
    private static XElement? Parse(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        return XDocument.Load(reader).Root;
    }

    public static void getIDs()
    {
        foreach (var ids in xmlObj!.Elements("IDs").ToList())
        {
            int count = PromotedCount(ids);
            AdIDs.NativePopupCount = count;
            arrpackages = Enumerable.Repeat("", count).ToArray();
            arlist.Clear();
            for (int i = 1; i <= count; i++)
            {
                if (ids.Attribute("Package" + i.ToString(CultureInfo.InvariantCulture)) is not { } package) continue;
                GUR = package.Value;
                if (GetProductName(GUR) is { } name && Acceptable(name) && !isapppresent(name)) arlist.Add(GUR);
            }
            if (Vantrellocal.xmltype is XML.Local or XML.Global)
            {
                AGameUtils.MORE_APPS_DN = Required(ids, "DN");
                UR = Required(ids, "UR");
                AUR = Required(ids, "AUR");
            }
            AdvanceState();
        }
    }

    private static int PromotedCount(XElement ids)
    {
        if (ids.Attribute("NativePopupCount") is not { } attribute) return 0;
        if (!int.TryParse(attribute.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new FormatException($"NativePopupCount '{LogText.Show(attribute.Value)}' is not a whole number");
        return Math.Clamp(n, 0, MaxPromotedGames);
    }

    private static bool Acceptable(string package)
    {
        if (PackageId.IsValid(package)) return true;
        Log.Warning($"Promoted game '{LogText.Show(package)}' refused: not a plain store identifier");
        return false;
    }

    private static string Required(XElement ids, string name) => (string?)ids.Attribute(name) ?? throw new MissingAttribute(name);

    private static void AdvanceState()
    {
        switch (Vantrellocal.xmltype)
        {
            case XML.Global:
                Log.Info("Globalxml type complete");
                break;
            case XML.Local:
                Vantrellocal.xmltype = XML.AGlobal;
                Log.Info("XML Type Changed Local to AGlobal");
                break;
            case XML.AGlobal when isadIDS_loadcounter != 0:
                Vantrellocal.xmltype = XML.Global;
                isadIDS_loadcounter = 0;
                Log.Info("Acount type complete");
                break;
        }
    }

    /// <summary>A random slot of <see cref="arrpackages"/> (null when there is none).</summary>
    public static string? getaddsurlpackage() =>
        arrpackages.Length == 0 ? null : arrpackages[Random.Shared.Next(Math.Min(AdIDs.NativePopupCount, arrpackages.Length))];

    /// <summary>The store identifier an icon address names: its last path part without the extension; null when it has no "/" or ".".</summary>
    public static string? GetProductName(string url)
    {
        Log.Info("getstringname     " + url);
        return PackageId.FromAddress(url);
    }

    /// <summary>Whether the player has the game installed (the desktop's stand-in for the package query).</summary>
    public static bool isapppresent(string appname) => InstalledApps.IsInstalled(appname);

    /// <summary>The installation's identifier, made once from the local and UTC clocks and kept in the store.</summary>
    public static string getUniqueID()
    {
        var id = Prefs.GetString(PrefKeys.GetUniqueIDs, "");
        if (id.Length > 0) return id;
        id = (DateTime.Now.Ticks / 10000).ToString(CultureInfo.InvariantCulture) + DateTime.UtcNow.ToString("HH:mm dd MMMM,yyyy", CultureInfo.InvariantCulture);
        Prefs.SetString(PrefKeys.GetUniqueIDs, id);
        return id;
    }
}
