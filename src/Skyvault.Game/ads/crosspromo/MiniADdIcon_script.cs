using System.Collections;
using System.Numerics;
using BrimoraAdSdk;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// An on-screen promotion icon: picks a random promoted game, shows its icon, opens its store page when pressed
/// and, with rotation on, slides to another game's icon (held in the first child) every few seconds. The close
/// button hides it for 11 seconds. Nothing shows until an icon is loaded; an empty game list hides it.
/// </summary>
public sealed class MiniADdIcon_script : Component
{
    /// <summary>Picks of the next game before the shown one is accepted again (a list of one game slides to itself).</summary>
    public const int MaxPicksForAnother = 13;
    /// <summary>Empty picks or failed loads of the next icon in a row before the widget stops trying this time.</summary>
    public const int MaxFruitlessTries = 3;
    public const float CloseSeconds = 11f;

    public bool switchadicon;
    public string url = "", miniicon_url = "", tempaddpackage = "", switchtempaddpackage = "", switchurl = "", tempurl = "";
    public Sprite? tempaddsprite, switchtempaddsprite;
    public bool checkurl, checkshowadd, isNicon, isTransicon, checktransition;
    public GameObject? child;
    public float journeyLength, startTime;
    public float speed = 200f;
    public Vector2 startMarker, endMarker;
    public int recursivecalls;
    /// <summary>The close button; it shows only with an icon.</summary>
    public GameObject? closeButton;

    private Image? image;
    private UIRect? rect;
    private Button? button;
    private int fruitlessTries;
    private bool startedOnce;

    private static List<string> Games => VantrelAds.arlist;

    protected override void OnStart()
    {
        checktransition = false;
        recursivecalls = 0;
        rect = GetComponent<UIRect>();
        image = GetComponent<Image>();
        button = GetComponent<Button>();
        if (transform.childCount == 0 || rect is null) switchadicon = false;
        else
        {
            child = transform.GetChild(0).gameObject;
            startMarker = rect.AnchoredPosition;
            endMarker = new Vector2(startMarker.X - rect.Size.X, startMarker.Y); // one width to the left, wherever it sits in its frame
        }
        checkurl = false;
        checkshowadd = true;
        url = miniicon_url = tempaddpackage = switchtempaddpackage = "";
        Hide();
        if (image is null) checkshowadd = false;
        startedOnce = true;
        if (Games.Count == 0) gameObject.SetActive(false);
    }

    /// <summary>Becoming active again (the first activation is the start's business).</summary>
    protected override void OnEnabled()
    {
        if (!startedOnce) return;
        if (Games.Count == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!checkurl) return;
        if (isNicon) switchicontransitionmanager();
        else
        {
            Hide();
            checkurl = false;
            tempurl = "";
        }
    }

    protected override void OnFrame()
    {
        if (!checkurl && tempurl.Length == 0) Pick();
        else if (!checkurl) ShowPicked();
        if (checktransition) do_transition();
    }

    private void Pick()
    {
        if (Games.Count == 0)
        {
            // The list emptied while shown: stop asking instead of retrying every frame.
            if (++fruitlessTries >= MaxFruitlessTries) gameObject.SetActive(false);
            return;
        }
        Log.Info("Count-" + Games.Count);
        tempurl = RandomGame();
        if (!switchadicon) return;
        StartRoutine(AfterRealSeconds(2f, ManageswitchController));
        StartRoutine(AfterRealSeconds(4f, switchicontransitionmanager));
    }

    private void ShowPicked()
    {
        url = tempurl;
        tempaddpackage = GetProductName(url);
        checkurl = true;
        miniicon_url = PromoSettings.Current.StorePage(tempaddpackage);
        if (checkshowadd) StartRoutine(GetAddPackage());
        else gameObject.SetActive(false);
    }

    private IEnumerator GetAddPackage()
    {
        var fetch = new IconFetch();
        yield return fetch.Run(tempaddpackage, url);
        if (fetch.Icon is not { } icon)
        {
            Log.Info("this run");
            gameObject.SetActive(false);
            yield break;
        }
        tempaddsprite = IconSprite(icon);
        image!.Sprite = tempaddsprite;
        image.Enabled = true;
        if (button is not null) button.Enabled = true;
        closeButton?.SetActive(true);
    }

    public void ManageswitchController()
    {
        while (!isNicon && switchadicon)
        {
            if (Games.Count == 0) return;
            switchurl = RandomGame();
            recursivecalls++;
            if (GetProductName(switchurl) == tempaddpackage && recursivecalls < MaxPicksForAnother) continue;
            recursivecalls = 0;
            switchtempaddpackage = GetProductName(switchurl);
            StartRoutine(temporaryload_icon());
            return;
        }
    }

    private IEnumerator temporaryload_icon()
    {
        var fetch = new IconFetch();
        yield return fetch.Run(switchtempaddpackage, switchurl);
        if (fetch.Icon is not { } icon)
        {
            if (++fruitlessTries < MaxFruitlessTries) ManageswitchController();
            yield break;
        }
        fruitlessTries = 0;
        switchtempaddsprite = IconSprite(icon);
        if (child?.GetComponent<Image>() is { } next)
        {
            next.Sprite = switchtempaddsprite;
            next.Color = Color.White;
        }
        isNicon = true;
        if (isTransicon) switchicontransitionmanager();
    }

    public void switchicontransitionmanager()
    {
        if (!switchadicon) return;
        if (!isNicon)
        {
            isTransicon = true;
            return;
        }
        checktransition = true;
        startTime = Time.realtimeSinceStartup;
        isTransicon = false;
        journeyLength = Vector2.Distance(startMarker, endMarker);
    }

    private void do_transition()
    {
        float t = (Time.realtimeSinceStartup - startTime) * speed / journeyLength;
        rect!.AnchoredPosition = Vector2.Lerp(startMarker, endMarker, Math.Clamp(t, 0f, 1f));
        if (t <= 1f) return;
        checktransition = false;
        rect.AnchoredPosition = startMarker;
        tempaddsprite = switchtempaddsprite;
        image!.Sprite = tempaddsprite;
        rearrangethings();
    }

    private void rearrangethings()
    {
        tempaddpackage = switchtempaddpackage;
        miniicon_url = PromoSettings.Current.StorePage(tempaddpackage);
        isNicon = false;
        int listed = Games.Count(game => game.Contains(switchtempaddpackage, StringComparison.Ordinal));
        StartRoutine(AfterRealSeconds(2f * listed, switchicontransitionmanager));
        ManageswitchController();
    }

    /// <summary>Opens the shown game's store page.</summary>
    public void OnMiniaddicon()
    {
        Log.Info($"Promotion icon pressed: opening '{miniicon_url}'");
        UrlOpener.Open(miniicon_url);
    }

    public void OnCrossbtn()
    {
        if (!gameObject.activeInHierarchy) return;
        gameObject.SetActive(false);
        Invoke(nameof(OnthisObject), CloseSeconds);
    }

    public void OnthisObject() => gameObject.SetActive(true);

    /// <summary>The text after the last "/" without its extension; the argument itself when it has no "/" or no ".".</summary>
    public static string GetProductName(string getstringname) => PackageId.FromAddress(getstringname) ?? getstringname;

    private void Hide()
    {
        if (image is not null) image.Enabled = false;
        if (button is not null) button.Enabled = false;
        closeButton?.SetActive(false);
    }

    private static string RandomGame() => Games[Random.Shared.Next(Games.Count)];

    private static Sprite IconSprite(Texture2D icon) => Sprite.Create(icon, new RectF(0, 0, icon.Width, icon.Height), new Vector2(0.5f, 0.5f), 128f);

    private static IEnumerator AfterRealSeconds(float seconds, Action then)
    {
        yield return new WaitForRealSeconds(seconds);
        then();
    }
}
