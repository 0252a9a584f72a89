/*
 * Builds the reward screen's dialogs and covers while RewardScene assembles the scene, and leaves
 * their behaviour to the components and callbacks wired in here. A dialog starts in Modal, which
 * gives a dimmed layer to show or hide and a card to fill with labels and buttons. The coins, free
 * turn, exchange and gift builders switch their layer off as the last step, so other code has to
 * activate it; the intro is returned without that step. FreeTurn and Exchange also return a locked
 * button, which RewardScene passes on to RewardedVideo.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's dialogs, each a dimmed layer with a card beside the banner (never under it):
/// the intro, not enough coins, the free turn, the exchange, the welcome gift, and the covers shown
/// while the next scene loads and while an interstitial is on its way.
/// </summary>
public static class RewardPanels
{
    /// <summary>
    /// Dismissing this dialog leaves the screen instead of just closing the card: the Cancel button
    /// and the focus scope's cancel action both go to the main menu through swtichCancel. Keep the
    /// two in step when changing either.
    /// </summary>
    public static GameObject Intro(Transform canvas, Handling handling)
    {
        var (dim, card) = Modal(canvas, "Intro panel", "PRIZE VAULT", new Vector2(560, 400));
        Widgets.Label(card, "Text", "Spend wheel coins on spins and chests, and win coins, diamonds and gems.\nA new game waits for you on every visit.",
            Anchors.Top, new Vector2(0, 84), new Vector2(500, 120), 23f);
        var go = MenuWidgets.Button(card, "Go", "GO!", Anchors.Bottom, new Vector2(0, -110), new Vector2(300, 64), handling.on_go, main: true, fontSize: 32f);
        MenuWidgets.Button(card, "Cancel", "Back to menu", Anchors.Bottom, new Vector2(0, -28), new Vector2(300, 56), () => handling.swtichCancel(SceneIndices.MainMenu), fontSize: 24f);
        Widgets.FocusScope(card.gameObject.GetComponent<Image>()!, go, () => handling.swtichCancel(SceneIndices.MainMenu));
        return dim;
    }

    /// <summary>
    /// The exchange dialog comes in as a function, so it is looked up when the button is clicked
    /// and not while this panel is being built.
    /// </summary>
    public static GameObject NotEnoughCoins(Transform canvas, Func<GameObject> exchange)
    {
        var (dim, card) = Modal(canvas, "No_Enough_Coins", "NOT ENOUGH COINS", new Vector2(560, 330));
        var text = Widgets.Label(card, "Text", "", Anchors.Top, new Vector2(0, 84), new Vector2(500, 90), 23f);
        // The label is created empty because its sentence travels separately: PopUp receives the
        // card, the label and the text to show in it.
        var popUp = dim.AddComponent<PopUp>();
        popUp.pop_up_panel = card.gameObject;
        popUp.pop_up_text = text;
        popUp.text_to_show = "This spin costs more coins than your wallet holds. Exchange your diamonds and gems, or come back after a free turn.";
        var swap = MenuWidgets.Button(card, "Exchange", "Exchange gems", Anchors.Bottom, new Vector2(-130, -28), new Vector2(240, 56), () =>
        {
            // Hide this layer first: RewardScene creates it after the exchange under the same
            // parent, so it would be drawn over the exchange if it stayed on.
            dim.SetActive(false);
            exchange().SetActive(true);
        }, main: true, fontSize: 24f);
        var close = MenuWidgets.Button(card, "Close", "Close", Anchors.Bottom, new Vector2(130, -28), new Vector2(240, 56), () => dim.SetActive(false), fontSize: 24f);
        Widgets.FocusScope(card.gameObject.GetComponent<Image>()!, swap, () => dim.SetActive(false));
        dim.SetActive(false);
        return dim;
    }

    public static (GameObject panel, Button freeTurn) FreeTurn(Transform canvas, RewardedVideo videos)
    {
        var (dim, card) = Modal(canvas, "NotEnoughTries", "OUT OF TURNS", new Vector2(560, 360));
        // This local is the GetFreeTurn component, whereas the tuple's panel is the dimmed layer.
        // It has to exist before the Free turn button, which binds its OnFreeTurn.
        var panel = dim.AddComponent<GetFreeTurn>();
        Widgets.Label(card, "Text", "Watch a short video to unlock a free turn.", Anchors.Top, new Vector2(0, 84), new Vector2(500, 60), 23f);
        var watch = MenuWidgets.Button(card, "Watch", "Watch video", Anchors.Top, new Vector2(-130, 170), new Vector2(240, 60), videos.OnShowRewardedVideo, main: true, fontSize: 24f);
        var free = MenuWidgets.Button(card, "FreeTurnButton", "Free turn", Anchors.Top, new Vector2(130, 170), new Vector2(240, 60), panel.OnFreeTurn, main: true, fontSize: 24f);
        // Nothing here unlocks the button. It is returned so that RewardScene can store it as the
        // FreeTurnButton of RewardedVideo, the same object whose video the Watch button starts.
        free.Interactable = false;
        MenuWidgets.Button(card, "Close", "Close", Anchors.Bottom, new Vector2(0, -24), new Vector2(240, 56), () => dim.SetActive(false), fontSize: 24f);
        Widgets.FocusScope(card.gameObject.GetComponent<Image>()!, watch, () => dim.SetActive(false));
        dim.SetActive(false);
        return (dim, free);
    }

    public static (GameObject panel, Button exchange) Exchange(Transform canvas, RewardedVideo videos)
    {
        // Rows are placed by hand from the card's top, and each offset plus height stays within
        // the next offset: 78 + 34 = 112 before 120, 120 + 30 = 150, 150 + 56 = 206 before 214,
        // 214 + 34 = 248 before 268. A taller row must push down those below it.
        var (dim, card) = Modal(canvas, "Exchange panel", "EXCHANGE", new Vector2(600, 430));
        var exchange = dim.AddComponent<ExchangeCoins>();
        // The rates are read from ExchangeCoins, so the sentence follows those values when they
        // change.
        Widgets.Label(card, "Rates", $"Every diamond becomes {ExchangeCoins.CoinsPerDiamond} coins, every gem {ExchangeCoins.CoinsPerGem}.",
            Anchors.Top, new Vector2(0, 78), new Vector2(540, 34), 22f, TextAlign.Center, UITheme.TextDim);
        Widgets.Label(card, "Diamonds caption", "Diamonds", Anchors.Top, new Vector2(-120, 120), new Vector2(200, 30), 22f);
        Widgets.Label(card, "Gems caption", "Gems", Anchors.Top, new Vector2(120, 120), new Vector2(200, 30), 22f);
        // These two labels and the result line below are handed to ExchangeCoins; the amounts read
        // "0" until something writes to them.
        exchange.Diamonds = Big(card, "Diamonds", new Vector2(-120, 150), Color.FromHex("#7FE9FF"));
        exchange.Crystals = Big(card, "Crystals", new Vector2(120, 150), Color.FromHex("#FF6FBF"));
        exchange.showed_text = Widgets.Label(card, "Result", "Watch a short video, then exchange.", Anchors.Top, new Vector2(0, 214), new Vector2(540, 34), 22f, TextAlign.Center, HouseColors.Gold);
        var watch = MenuWidgets.Button(card, "Watch", "Watch video", Anchors.Top, new Vector2(-140, 268), new Vector2(250, 60), videos.OnShowRewardedVideo, main: true, fontSize: 24f);
        var swap = MenuWidgets.Button(card, "ExchnageCoinsButton", "Exchange", Anchors.Top, new Vector2(140, 268), new Vector2(250, 60), exchange.onExchange, main: true, fontSize: 24f);
        swap.Interactable = false;
        MenuWidgets.Button(card, "Close", "Close", Anchors.Bottom, new Vector2(0, -22), new Vector2(240, 52), () => dim.SetActive(false), fontSize: 24f);
        Widgets.FocusScope(card.gameObject.GetComponent<Image>()!, watch, () => dim.SetActive(false));
        dim.SetActive(false);
        return (dim, swap);
    }

    /// <summary>
    /// RewardScene builds this after the intro under the same parent, so that the gift is drawn on
    /// top when both are showing.
    /// </summary>
    public static GameObject WelcomeGift(Transform canvas)
    {
        var (dim, card) = Modal(canvas, "Welcome gift", "WELCOME GIFT", new Vector2(520, 300));
        var text = Widgets.Label(card, "Text", "", Anchors.Top, new Vector2(0, 84), new Vector2(460, 90), 23f);
        var popUp = dim.AddComponent<PopUp>();
        popUp.pop_up_panel = card.gameObject;
        popUp.pop_up_text = text;
        popUp.text_to_show = "The vault adds a bag of coins to your first wallet. Good luck!";
        dim.AddComponent<GiveReward>();
        var thanks = MenuWidgets.Button(card, "Thanks", "Thanks!", Anchors.Bottom, new Vector2(0, -28), new Vector2(240, 56), () => dim.SetActive(false), main: true, fontSize: 24f);
        Widgets.FocusScope(card.gameObject.GetComponent<Image>()!, thanks, () => dim.SetActive(false));
        dim.SetActive(false);
        return dim;
    }

    /// <summary>Shown while the next scene loads.</summary>
    public static GameObject Leaving(Transform canvas)
    {
        // Uses the bare layer without a card or focus scope, since there is nothing to press while
        // loading.
        var dim = MenuWidgets.Dim(canvas, "Leaving");
        Widgets.Label(dim.transform, "Text", "Loading...", Anchors.Center, Vector2.Zero, new Vector2(400, 60), 34f).Bold = true;
        dim.SetActive(false);
        return dim;
    }

    /// <summary>The interstitial's cover, on a canvas of its own that <see cref="MiniGamesAds"/> brings to the front.</summary>
    public static MiniGamesAds AdvertCover()
    {
        var canvas = Widgets.Canvas("Advert cover", -1);
        // Scales with the height like the main canvas, so WheelOffset puts the text at the same
        // spot on both.
        canvas.MatchWidthOrHeight = 1f;
        var cover = MenuWidgets.Dim(canvas.transform, "loadingPanal", new Color(0.02f, 0.03f, 0.07f, 0.9f));
        Widgets.Label(cover.transform, "Text", "A short advert is on its way...", Anchors.Center, RewardScene.WheelOffset, new Vector2(560, 60), 30f).Bold = true;
        var ads = new GameObject("MiniGamesAds").AddComponent<MiniGamesAds>();
        ads.canvas = canvas;
        ads.loadingPanal = cover;
        return ads;
    }

    private static Label Big(Transform card, string name, Vector2 at, Color color)
    {
        var label = Widgets.Label(card, name, "0", Anchors.Top, at, new Vector2(200, 56), 44f, TextAlign.Center, color);
        label.Bold = true;
        return label;
    }

    /// <summary>
    /// Returns the layer to toggle and the card to fill. The card's object must carry an Image,
    /// because the dialogs pass that component to FocusScope without a null check. Centring on
    /// WheelOffset is what keeps cards clear of the banner.
    /// </summary>
    private static (GameObject dim, Transform card) Modal(Transform canvas, string name, string title, Vector2 size)
    {
        var dim = MenuWidgets.Dim(canvas, name);
        var card = Widgets.PanelWithLabel(dim.transform, "Card", title, Anchors.Center, RewardScene.WheelOffset, size, 36f);
        return (dim, card.transform);
    }
}
