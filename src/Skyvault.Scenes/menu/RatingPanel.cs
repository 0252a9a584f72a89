/*
 * Builds the rating prompt as UI objects under the given canvas and ties them to one RateGame
 * component, which holds the prompt's state and receives its button clicks. Build creates the star
 * card and gives that component references to the panels and buttons. Notice then makes the two
 * follow-up panels, which start hidden and hang beside the card's dimmer under the same root. The
 * menu's own rate button and the store link are passed in by the caller.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The rating prompt over the menu: five stars, accept or thanks, later, store page and never; the feedback and store panels.</summary>
public static class RatingPanel
{
    /// <summary>Openings between showings of the prompt.</summary>
    public const int RemindEvery = 3;

    public static void Build(Transform canvas, GameObject rateButton, string storeLink)
    {
        var root = new GameObject("RatePrompt", canvas);
        root.AddComponent<UIRect>().Stretch();
        var rate = root.AddComponent<RateGame>();
        rate.remindRating = RemindEvery;
        rate.link = storeLink;
        rate.rateButton = rateButton;
        root.AddComponent<StarRate>().rateGame = rate;

        var dim = MenuWidgets.Dim(root.transform, "mainPanel");
        rate.mainPanel = dim;
        var card = Widgets.Panel(dim.transform, "Card", Anchors.Center, new Vector2(0, -30), new Vector2(640, 380));
        card.Color = DialogKit.SolidCard; // the menu's bike showed through behind the stars
        var top = Widgets.Rect(card.transform, "topmainpanel", Anchors.Top, Vector2.Zero, new Vector2(640, 200));
        rate.topmainpanel = top.gameObject;
        MenuWidgets.Title(top.transform, "Title", "ENJOYING SKYVAULT?", Anchors.Top, new Vector2(0, 22), new Vector2(600, 48), 36f, TextAlign.Center);
        Widgets.Label(top.transform, "Ask", "Tap a star to rate the game; tap another to change it.", Anchors.Top, new Vector2(0, 72), new Vector2(600, 34), 22f, TextAlign.Center, UITheme.TextDim);
        for (int s = 1; s <= 5; s++)
        {
            // A for loop has one shared variable, so the lambda needs its own copy; without it
            // each star would send 6, the value after the loop ends.
            int stars = s;
            // Star 3 sits in the middle: s = 1 gives x = -168, s = 3 gives 0 and s = 5 gives 168.
            // At 70 wide and 84 apart, neighbours keep a gap of 14.
            var star = Widgets.Image(top.transform, $"Star {s}", Anchors.Top, new Vector2((s - 3) * 84, 116), new Vector2(70, 70), UITheme.Track, MenuArt.Star);
            var button = star.gameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => rate.RateApplication(stars));
            // The gold star covers the grey one exactly, so it must not be a raycast target or it
            // would lie between the pointer and the button beneath.
            var filled = Widgets.Image(star.transform, "Filled", Anchors.Center, Vector2.Zero, new Vector2(70, 70), HouseColors.Gold, MenuArt.Star);
            filled.RaycastTarget = false;
            filled.gameObject.SetActive(false);
            // Added in rising order, so index 0 is star 1 and index 4 is star 5.
            rate.starButton.Add(button);
        }
        // Shares its place and size with the thanks button below, which starts hidden; the two are
        // meant to be shown in turn. The rating is accepted before the window closes.
        rate.acceptButton = MenuWidgets.Button(card.transform, "acceptButton", "RATE SKYVAULT", Anchors.Top, new Vector2(0, 212), new Vector2(360, 64), () => { rate.AcceptRating(); rate.CloseWindow(true); }, main: true, fontSize: 28f);
        rate.ThanksButton = MenuWidgets.Button(card.transform, "ThanksButton", "THANK YOU", Anchors.Top, new Vector2(0, 212), new Vector2(360, 64), rate.ShowFeedBack, main: true, fontSize: 28f).gameObject;
        rate.ThanksButton.SetActive(false);
        var later = MenuWidgets.Button(card.transform, "Later", "Later", Anchors.Bottom, new Vector2(-200, -22), new Vector2(180, 52), rate.RateLater, fontSize: 22f);
        // Focus starts on Later, and cancelling counts as Later, not as Never.
        Widgets.FocusScope(card, later, rate.RateLater);
        MenuWidgets.Button(card.transform, "Store page", "Store page", Anchors.Bottom, new Vector2(0, -22), new Vector2(180, 52), rate.ShowRateMarket, fontSize: 22f);
        MenuWidgets.Button(card.transform, "Never", "Never", Anchors.Bottom, new Vector2(200, -22), new Vector2(180, 52), () => rate.CloseWindow(true), fontSize: 22f);

        rate.feedBackPanel = Notice(root.transform, "feedBackPanel", "THANK YOU", MenuTexts.Feedback, ("Close", () => rate.CloseWindow(true)));
        rate.ratingMarketPanel = Notice(root.transform, "ratingMarketPanel", "STORE PAGE", MenuTexts.Market,
            ("Open store", () => { rate.RateMarket(); rate.CloseWindow(true); }), ("Not now", () => rate.CloseWindow(true)));
    }

    /// <summary>
    /// Button order carries meaning: the first is the highlighted one and takes the focus, the last
    /// supplies the cancel action. With a single button it is both.
    /// </summary>
    private static GameObject Notice(Transform parent, string name, string title, string text, params (string caption, Action onClick)[] buttons)
    {
        var dim = MenuWidgets.Dim(parent, name);
        var card = Widgets.PanelWithLabel(dim.transform, "Card", title, Anchors.Center, new Vector2(0, -30), new Vector2(600, 300), 36f);
        card.Color = DialogKit.SolidCard;
        Widgets.Label(card.transform, "Text", text, Anchors.Top, new Vector2(0, 82), new Vector2(520, 100), 24f);
        // Centres the row: one button lands at 0, two at -115 and 115 with a gap of 20. Three
        // would span 670, wider than the 600 card.
        float step = 230f, left = -(buttons.Length - 1) * step / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = MenuWidgets.Button(card.transform, buttons[i].caption, buttons[i].caption, Anchors.Bottom, new Vector2(left + i * step, -24), new Vector2(210, 56), buttons[i].onClick, main: i == 0, fontSize: 24f);
            if (i == 0) Widgets.FocusScope(card, button, buttons[^1].onClick); // Escape: the last, most cautious answer
        }
        dim.SetActive(false);
        return dim;
    }
}
