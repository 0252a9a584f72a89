using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The star-rating prompt: shows from a number of openings on, takes one to five stars (four or five open the accept
/// button, fewer a thanks button), can be put off by the reminder interval or closed for good. The stars can be
/// changed until a choice is confirmed: a high rating counts as given ("Rated", the menu's rate button off) once it
/// is accepted, so a star tapped on the way to another, or a prompt put off, leaves the menu's rate button alone.
/// </summary>
public sealed class RateGame : Component
{
    /// <summary>The built-in store address, left for the scene to replace; while it stands, nothing is opened.</summary>
    public const string PlaceholderLink = "[Your application store link]";

    public string link = PlaceholderLink;
    public int remindRating;
    public List<Button> starButton = new();
    public GameObject? mainPanel;
    public GameObject? topmainpanel;
    public Button? acceptButton;
    public GameObject? ThanksButton;
    public GameObject? ratingMarketPanel;
    public GameObject? feedBackPanel;
    public GameObject? rateButton;
    public int ratedApp;

    public void Init(int gameOpenCounter)
    {
        int remindAt = Prefs.GetInt(PrefKeys.RemindRating, remindRating);
        bool rated = Prefs.GetInt(PrefKeys.IsAppRated, 0) == 1;
        Log.Info($"Game open: {gameOpenCounter}, remind rating: {remindAt}, is app rated: {(rated ? "True" : "False")}");
        if (gameOpenCounter < remindAt || rated)
        {
            Log.Info("NotRated");
            Need(mainPanel, nameof(mainPanel)).SetActive(false);
        }
        else
        {
            Log.Info("Rated");
            ratedApp = 0;
            RateApplication(0);
            Need(mainPanel, nameof(mainPanel)).SetActive(true);
            Need(acceptButton, nameof(acceptButton)).Interactable = false;
        }
        Need(ratingMarketPanel, nameof(ratingMarketPanel)).SetActive(false);
        Need(feedBackPanel, nameof(feedBackPanel)).SetActive(false);
    }

    public void RateApplication(int rate)
    {
        ratedApp = rate;
        if (rate >= 4)
        {
            Need(ThanksButton, nameof(ThanksButton)).SetActive(false);
            SetAcceptLook(true);
            Need(acceptButton, nameof(acceptButton)).Interactable = true;
        }
        else if (rate >= 1)
        {
            Need(ThanksButton, nameof(ThanksButton)).SetActive(true);
            SetAcceptLook(false);
            Need(acceptButton, nameof(acceptButton)).Interactable = false;
        }
        // The first stars filled, the others empty again; all stay there to be tapped.
        for (int i = 0; i < starButton.Count; i++)
            foreach (var child in starButton[i].transform.Children) child.gameObject.SetActive(i < rate);
    }

    /// <summary>The high rating is given: it counts from now on, and the store's rating page opens.</summary>
    public void AcceptRating()
    {
        if (ratedApp <= 3) return;
        if (Need(rateButton, nameof(rateButton)).GetComponent<Button>() is { } rate) rate.Interactable = false;
        Prefs.SetInt(PrefKeys.Rated, 1);
        Need(topmainpanel, nameof(topmainpanel)).SetActive(false);
        BrimoraAds.Instance?.RateUs();
    }

    public void ShowFeedBack()
    {
        Need(mainPanel, nameof(mainPanel)).SetActive(false);
        Need(feedBackPanel, nameof(feedBackPanel)).SetActive(true);
    }

    public void ShowRateMarket()
    {
        Need(mainPanel, nameof(mainPanel)).SetActive(false);
        Need(ratingMarketPanel, nameof(ratingMarketPanel)).SetActive(true);
    }

    public void RateLater()
    {
        Prefs.SetInt(PrefKeys.RemindRating, Prefs.GetInt(PrefKeys.RemindRating, remindRating) + remindRating);
        gameObject.SetActive(false);
    }

    public void CloseWindow(bool isRated)
    {
        if (isRated) gameObject.SetActive(false);
        Prefs.SetInt(PrefKeys.IsAppRated, 1);
    }

    /// <summary>Opens the store link through the safe opener (web addresses only); the placeholder opens nothing.</summary>
    public void RateMarket()
    {
        if (link == PlaceholderLink) Log.Warning("RateMarket: the store link is still the built-in placeholder, so nothing is opened");
        else UrlOpener.Open(link);
        Prefs.SetInt(PrefKeys.IsAppRated, 1);
    }

    /// <summary>The accept button's image and its child label, dimmed or lit.</summary>
    private void SetAcceptLook(bool lit)
    {
        var accept = Need(acceptButton, nameof(acceptButton));
        if (accept.GetComponent<Image>() is { } image) image.Enabled = lit;
        if (accept.GetComponentInChildren<Label>() is { } label) label.Enabled = lit;
    }

    private static T Need<T>(T? reference, string name) where T : class => MissingSceneReference.Need(reference, nameof(RateGame), name);
}
