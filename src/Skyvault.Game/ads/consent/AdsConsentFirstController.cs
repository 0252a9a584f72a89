using System.Collections;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The first scene: on the first launch (or after consent was withdrawn) the advertising consent screen, with its
/// tick box and accept button; otherwise, and once accepted, the splash with the top-left big banner, then the
/// main menu after 6 seconds.
/// </summary>
public sealed class AdsConsentFirstController : Component
{
    public const string SplashFile = "UserSplash.jpg", UntickedFile = "ConsentS1.jpg", TickedFile = "ConsentS2.jpg";
    public const float SplashSeconds = 6f;

    public GameObject? consentad_untickpanel;
    public GameObject? consenttad_tickpanel;
    public GameObject? UserSplash;
    /// <summary>Where the splash, and the consent picture last asked for, are read from.</summary>
    public string imagePath1 = "", imagePath2 = "";
    public static int firstcount;

    /// <summary>
    /// Drawn in place of the consent pictures while they are not there: a consent screen that misses its picture
    /// must still say what it asks and offer the way on.
    /// </summary>
    public GameObject? pictureFallback;
    /// <summary>Drawn in place of the ticked picture's tick while that picture is not there.</summary>
    public GameObject? tickFallback;

    protected override void OnStart()
    {
        if (Prefs.GetInt(PrefKeys.ConsentAd, 0) == 0)
        {
            LoadPicture(SplashFile, UserSplash);
            Need(UserSplash, nameof(UserSplash)).SetActive(false);
            LoadPicture(UntickedFile, consentad_untickpanel, ShowConsentPanel);
            LoadPicture(TickedFile, consenttad_tickpanel, picture => { if (picture is not null) tickFallback?.SetActive(false); });
        }
        else
        {
            Need(consentad_untickpanel, nameof(consentad_untickpanel)).SetActive(false);
            LoadPicture(SplashFile, UserSplash);
            StartRoutine(WaitForMainMenu());
        }
    }

    /// <summary>Shown once its picture is in, or (without one) over the drawn fallback; not once consent was given meanwhile.</summary>
    private void ShowConsentPanel(Sprite? picture)
    {
        if (picture is not null) pictureFallback?.SetActive(false);
        if (Prefs.GetInt(PrefKeys.ConsentAd, 0) == 0) Need(consentad_untickpanel, nameof(consentad_untickpanel)).SetActive(true);
    }

    public void On_tickbutton() => Need(consenttad_tickpanel, nameof(consenttad_tickpanel)).SetActive(true);

    public void On_Untickbutton() => Need(consenttad_tickpanel, nameof(consenttad_tickpanel)).SetActive(false);

    /// <summary>Accepts and goes on; the stored consent is 1 whether or not the box was ticked.</summary>
    public void On_consentokbutton()
    {
        Need(UserSplash, nameof(UserSplash)).SetActive(true);
        Need(consentad_untickpanel, nameof(consentad_untickpanel)).SetActive(false);
        Need(consenttad_tickpanel, nameof(consenttad_tickpanel)).SetActive(false);
        Prefs.SetInt(PrefKeys.ConsentAd, 1);
        StartRoutine(WaitForMainMenu());
    }

    /// <summary>The privacy panel's withdraw button: the next launch asks again.</summary>
    public void On_withdraw() => Prefs.SetInt(PrefKeys.ConsentAd, 0);

    /// <summary>The privacy panel's accept button.</summary>
    public void On_consentokMainbutton() => Prefs.SetInt(PrefKeys.ConsentAd, 1);

    /// <summary>Which consent picture shows: "untick", "tick", "splash", or null before any.</summary>
    public string? VisiblePanel =>
        consenttad_tickpanel is { activeInHierarchy: true } ? "tick"
        : consentad_untickpanel is { activeInHierarchy: true } ? "untick"
        : UserSplash is { activeInHierarchy: true } ? "splash"
        : null;

    private void LoadPicture(string fileName, GameObject? target, Action<Sprite?>? done = null)
    {
        if (fileName == SplashFile) imagePath1 = DataFileLocation.Of(fileName);
        else imagePath2 = DataFileLocation.Of(fileName);
        StartRoutine(DataPicture.Load(fileName, target, done));
    }

    private IEnumerator WaitForMainMenu()
    {
        BrimoraAds.Instance?.ShowBigBannerTopLeft();
        yield return new WaitForSeconds(SplashSeconds);
        Runtime.Current.Scenes.LoadScene(SceneIndices.MainMenu);
    }

    private static GameObject Need(GameObject? reference, string field) => MissingSceneReference.Need(reference, nameof(AdsConsentFirstController), field);
}
