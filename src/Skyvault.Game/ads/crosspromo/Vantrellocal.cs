using System.Collections;
using BrimoraAdSdk;
using EncryptStringSample;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// The cross-promotion client of a scene. Once a run, within a 10-second window after its scene starts, it reads
/// the local configuration document, fetches the AUR document and then the UR document, and hands the promoted
/// games to the icon loader ("LoadAdIcon"). A failed AUR fetch ends the run without icons; a failed UR fetch
/// loads the icons of the AGlobal list. Nothing is retried within a run.
/// </summary>
public sealed class Vantrellocal : BrimoraNetworkHandlerDelegate
{
    public const string LocalDocument = "UserDetails.xml", TextData = "LoadText.txt", DisclaimerPicture = "Disclaimer.png";

    public static XML xmltype;
    public static Vantrellocal? Vantrellocal_ins;
    /// <summary>The client is still active this run.</summary>
    public static bool onetimecall = true;
    /// <summary>The start-up window is still open.</summary>
    public static bool onetimetimer = true;
    public static bool fourthcheck;

    public string filePath = "";
    public string result = "";
    public bool firstcheck, secondcheck, thirdcheck;
    public float time;
    public float scenetime = 10f;
    public string imagePath = "", loadtextPath = "";
    public string[] loading_Words = [];
    public bool NetConnected;
    /// <summary>The disclaimer picture; nothing in the game shows it.</summary>
    public Texture2D? disclaimer;

    public static void Reset()
    {
        xmltype = XML.Local;
        Vantrellocal_ins = null;
        onetimecall = true;
        onetimetimer = true;
        fourthcheck = false;
    }

    protected override void OnCreate()
    {
        Vantrellocal_ins = this;
        if (!onetimecall) return;
        filePath = DataFileLocation.Of(LocalDocument);
        xmltype = XML.Local;
    }

    protected override void OnStart()
    {
        Time.timeScale = 1f;
        time = 0f;
        if (onetimecall)
        {
            ReadLocalDocument();
            firstcheck = secondcheck = thirdcheck = onetimecall = fourthcheck = true;
        }
        loadtextPath = "file:///" + GameData.Root + "/" + TextData;
        loading_Words = Decrypted(GameData.ReadText(TextData), TextData)?.Split('\n') ?? [];
        imagePath = "file:///" + DataFileLocation.Of(DisclaimerPicture);
        disclaimer = GameData.ReadBytes(DataFileLocation.Relative(DisclaimerPicture)) is { } bytes ? Texture2D.Decode(bytes, DisclaimerPicture) : null;
        StartRoutine(ProbeConnectivity());
    }

    /// <summary>Extends the start-up window.</summary>
    public void setnextscentimer(float settime) => scenetime += settime;

    private void ReadLocalDocument()
    {
        if (Decrypted(GameData.ReadText(DataFileLocation.Relative(LocalDocument)), LocalDocument) is not { } text) return;
        result = text;
        try { VantrelAds.temp_parsingxml(text); }
        catch (Exception e) when (e is VantrelAds.MissingAttribute or FormatException)
        {
            Log.Error($"The local promotion document '{LocalDocument}' is incomplete ({e.Message}); no promotion this run");
        }
    }

    private static string? Decrypted(string? cipherText, string name)
    {
        if (cipherText is null) return null;
        try { return StringCipher.Decrypt(cipherText, AGameUtils.Cipher_Passwords); }
        catch (StringCipher.CipherError e)
        {
            Log.Error($"Data file '{name}' could not be decrypted: {e.Message}");
            return null;
        }
    }

    private IEnumerator ProbeConnectivity()
    {
        var probe = Runtime.Current.Web.Get(PromoSettings.Current.ProbeUrl, PromoSettings.Current.PictureLimits);
        yield return probe;
        NetConnected = probe.Error is null;
        if (NetConnected) NetworkReachability.ProbeAnswered = true;
    }

    protected override void OnFrame()
    {
        if (!onetimetimer) return;
        if (time <= scenetime) time += Time.deltaTime;
        if (time > scenetime)
        {
            onetimetimer = false;
            onetimecall = false;
        }

        if (onetimecall && xmltype == XML.Global)
        {
            if (VantrelAds.UR.Length > 0 && thirdcheck)
            {
                thirdcheck = false;
                Fetch();
            }
            UtilsSdk.Log("VantrelAds.isadIDS_loadcounter   ", VantrelAds.isadIDS_loadcounter);
            if (VantrelAds.isadIDS_loadcounter is 1 or 2 && secondcheck)
            {
                onetimecall = secondcheck = false;
                StartIconLoader();
            }
        }
        else if (onetimecall && xmltype == XML.AGlobal && VantrelAds.AUR.Length > 0)
        {
            if (firstcheck)
            {
                firstcheck = false;
                Fetch();
            }
            else if (VantrelAds.isadIDS_loadcounter == 1 && secondcheck)
                onetimecall = secondcheck = false; // the AUR fetch failed: no icons this run
        }
    }

    private void Fetch() =>
        VantrelAds.setConfig(false, AGameUtils.PACKAGE_NAME, AGameUtils.PRODUCT_NAME, "1", new NetworkHandler(this), VantrelAds.ScreenOrientation_Landscape);

    private static void StartIconLoader()
    {
        if (GameObject.Find(ObjectNames.LoadAdIcon)?.GetComponent<LoadAdIcon>() is { } loader) loader.loadAddsicon();
        else Log.Warning($"No '{ObjectNames.LoadAdIcon}' object to load the promotion icons");
    }

    public override void NetworkCallFailure(string errorMsg) => Guarded(() => VantrelAds.init(null));

    public override void NetworkCallSuccess(string data)
    {
        Log.Info("NetworkCallSuccess");
        Guarded(() => VantrelAds.init(data));
    }

    private static void Guarded(Action init)
    {
        try { init(); }
        catch (Exception e)
        {
            Log.Error($"Ads Not Initialized ({e.Message})");
        }
    }
}
