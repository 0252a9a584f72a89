/*
 * Builds the menu's panels, one public method for each, and stores the objects in the fields of
 * the MainScene_Bike591 it is given, whose handlers the buttons call. Main must run before
 * Privacy, which adds a listener to the Privacy button that Main creates. Handlers that need
 * another panel read it from the menu on the click, so the news panel may be built after Main.
 * Play, Promotion and Exit leave their panels inactive, while Main leaves its own active. Captions
 * and highlights are set once while building and again after each click on their buttons.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The menu's main panel, play panel, privacy text, promotion card and exit dialog, bound to the menu's handlers.</summary>
public static class MenuPanels
{
    static readonly Vector2 ColumnButton = new(360, 56);
    /// <summary>
    /// Row r of the column starts at ColumnTop + r * ColumnStep: row 5 at 200 + 330 = 530. The step
    /// leaves 10 between buttons 56 high, so change it together with ColumnButton.
    /// </summary>
    const float ColumnLeft = 64f, ColumnTop = 200f, ColumnStep = 66f;

    /// <summary>Builds the main panel and returns the turntable stand of its rider figure.</summary>
    public static GameObject Main(Transform canvas, MainScene_Bike591 menu)
    {
        var panel = new GameObject("MainMenuPanel", canvas);
        panel.AddComponent<UIRect>().Stretch();
        menu.MainMenuPanel = panel;
        var t = panel.transform;
        MenuWidgets.Title(t, "Game name", MenuTexts.GameName, Anchors.TopLeft, new Vector2(ColumnLeft, 56), new Vector2(560, 84), 72f);
        Widgets.Label(t, "Tagline", MenuTexts.Tagline, Anchors.TopLeft, new Vector2(ColumnLeft + 4, 140), new Vector2(560, 34), 24f, TextAlign.Left, UITheme.TextDim);

        var play = ColumnEntry(t, 0, "Playbtn", "PLAY", menu.OnPlayButtonClicked, main: true);
        menu.Playbtn = play.gameObject;
        Widgets.FocusScope(panel.GetComponent<UIRect>()!, play);
        var rate = ColumnEntry(t, 1, "RateBtn", "Rate us", menu.OnRateButtonClicked);
        // Two fields of the menu refer to this one button, so hiding it through either affects
        // both.
        menu.RateBtn = menu.rateButton = rate.gameObject;
        menu.Morebtn = ColumnEntry(t, 2, "Morebtn", "More games", menu.OnMoreButtonClicked).gameObject;
        menu.PrivacyBtn = ColumnEntry(t, 3, "PrivacyBtn", "Privacy", menu.OnClickPrivacy).gameObject;
        // Built once here and captured by the handler, so each click opens the same settings
        // panel.
        var settings = SettingsPanel.Build();
        ColumnEntry(t, 4, "SettingsBtn", "Settings", () => SettingsPanel.Open(settings));
        menu.ExitBtn = ColumnEntry(t, 5, "ExitBtn", "Exit", menu.OnExit).gameObject;

        // Top right: the balance, the sound switch and the news card.
        var badge = Widgets.Panel(t, "Balance", Anchors.TopRight, new Vector2(-40, 40), new Vector2(220, 60));
        MenuWidgets.Coin(badge.transform, Anchors.Left, new Vector2(16, 0), 34);
        menu.Score = Widgets.Label(badge.transform, "Score", "0", Anchors.Left, new Vector2(62, 0), new Vector2(146, 44), 30f, TextAlign.Left);
        // With the pivot on its left edge the label's x of 62 is where the number begins, 12 clear
        // of the coin, which ends at 16 + 34 = 50.
        menu.Score.Rect.Pivot = new Vector2(0, 0.5f);
        menu.Score.Bold = true;
        SoundSwitch(t, menu);
        // The panel field is read on the click, so Promotion must have filled it by then. The
        // panel is made active before the menu's Promotion handler runs.
        MenuWidgets.Button(t, "News", "News", Anchors.TopRight, new Vector2(-40, 190), new Vector2(200, 56), () => { menu.prmotionPanel!.SetActive(true); menu.Promotion(); }, fontSize: 24f);
        MenuWidgets.Button(t, "RewardBtn", "Prize wheel", Anchors.TopRight, new Vector2(-40, 390), new Vector2(200, 56), () => Runtime.Current.Scenes.LoadScene(SceneIndices.RewardScreen), fontSize: 24f);

        menu.mainBiker = MenuStage.Stand("mainBiker", t);
        return menu.mainBiker;
    }

    /// <summary>
    /// Places one button by its row number; main gives the emphasised look and a larger font.
    /// </summary>
    private static Button ColumnEntry(Transform panel, int row, string name, string text, Action onClick, bool main = false) =>
        MenuWidgets.Button(panel, name, text, Anchors.TopLeft, new Vector2(ColumnLeft, ColumnTop + row * ColumnStep), ColumnButton, onClick, main, main ? 30f : 26f);

    /// <summary>One button that turns the sound off or on and says which it will do.</summary>
    private static void SoundSwitch(Transform panel, MainScene_Bike591 menu)
    {
        // Declared before it is created because the handler refers to the button it belongs to; by
        // the first click it is set.
        Button? button = null;
        // Names the present state, not what a click will do: with soundOff true it reads "Sound:
        // off", and the click then calls SoundOn.
        string Caption() => MainScene_Bike591.soundOff ? "Sound: off" : "Sound: on";
        button = MenuWidgets.Button(panel, "Sound", "", Anchors.TopRight, new Vector2(-40, 120), new Vector2(200, 56), () =>
        {
            if (MainScene_Bike591.soundOff) menu.SoundOn(); else menu.SoundOff();
            // Worked out after the switch, so that the text follows the new value of soundOff.
            button!.GetComponentInChildren<Label>()!.Text = Caption();
        }, fontSize: 24f);
        // The flag is static and may already be set when the menu is built, so the first caption
        // is read from it too.
        button.GetComponentInChildren<Label>()!.Text = Caption();
    }

    public static void Play(Transform canvas, MainScene_Bike591 menu)
    {
        var card = Widgets.PanelWithLabel(canvas, "PlayPanel", "READY TO RIDE?", Anchors.Center, new Vector2(0, -40), new Vector2(600, 420), 40f);
        menu.PlayPanel = card.gameObject;
        var t = card.transform;
        Widgets.Label(t, "Controls caption", "Throttle", Anchors.Top, new Vector2(0, 92), new Vector2(520, 32), 24f, TextAlign.Center, UITheme.TextDim);
        // Declared ahead of Mark, which uses both buttons, while their handlers in turn call Mark.
        Button? keys = null, auto = null;
        void Mark()
        {
            // The highlight comes from the stored setting, not from which button was clicked. With
            // nothing stored the default 0 marks "On a key"; 1 marks "Automatic".
            bool isAuto = Prefs.GetInt(PrefKeys.AutoAccelerate, 0) == 1;
            keys!.GetComponent<Image>()!.Color = isAuto ? MenuWidgets.Second : UITheme.Accent;
            auto!.GetComponent<Image>()!.Color = isAuto ? UITheme.Accent : MenuWidgets.Second;
        }
        keys = MenuWidgets.Button(t, "Controls buttons", "On a key", Anchors.Top, new Vector2(-130, 132), new Vector2(240, 56), () => { menu.ControlsOnButtons(); Mark(); }, fontSize: 24f);
        auto = MenuWidgets.Button(t, "Controls auto", "Automatic", Anchors.Top, new Vector2(130, 132), new Vector2(240, 56), () => { menu.ControlsOnAuto(); Mark(); }, fontSize: 24f);
        // Shows the stored choice from the start; it has to wait until both buttons exist.
        Mark();
        var garage = MenuWidgets.Button(t, "Garage", "GARAGE", Anchors.Top, new Vector2(0, 222), new Vector2(400, 70), menu.OnOkay, main: true, fontSize: 32f);
        // Shared by the Back button and the focus scope, so leaving by Escape does the same as
        // clicking Back.
        void Back() { menu.MainMenu(); menu.OnMainFromStore(); }
        Widgets.FocusScope(card, garage, Back);
        MenuWidgets.Button(t, "Back", "Back", Anchors.Top, new Vector2(0, 318), new Vector2(240, 56), Back, fontSize: 24f);
        card.gameObject.SetActive(false);
    }

    /// <summary>The privacy text (read from its data file when first opened), with the advertising consent's withdraw and give buttons.</summary>
    public static void Privacy(Transform canvas, MainScene_Bike591 menu)
    {
        // Closing involves three handlers: the menu's OnClickCross, handed to the builder, then
        // PrivacyEnd and OnExitButtonClicked, added to the close button below.
        var privacy = PrivacyPanel.Build(canvas, "PrivacySubPanel", menu.OnClickCross);
        menu.PrivacySubPanel = privacy.Panel;
        privacy.Panel.AddComponent<PrivacyPolicyAd>(); // the banner would cover the bottom of the card in a 16:9 window
        var text = privacy.Panel.AddComponent<Privacy_PolicyUIText>();
        text.privacyUI = [privacy.Text];
        privacy.Close.OnClick.AddListener(text.PrivacyEnd);
        var policy = privacy.Panel.AddComponent<privacypolicy>();
        policy.scrollview = privacy.Scroll;
        policy.crossbt = privacy.Close.gameObject;
        policy.privacyButton = menu.PrivacyBtn;
        // The button already calls the menu's OnClickPrivacy from Main; this adds a second
        // listener to it. PrivacyBtn is null until Main has run, and this line would then throw.
        menu.PrivacyBtn!.GetComponent<Button>()!.OnClick.AddListener(policy.OnPrivacyButtonClicked);
        privacy.Close.OnClick.AddListener(policy.OnExitButtonClicked);

        // Only the consent handlers of the first scene's controller serve here; its start-up belongs to that scene.
        var consent = privacy.Panel.AddComponent<AdsConsentFirstController>();
        // Disabling the component does not keep its methods from being called, so the two consent
        // buttons below can still use it.
        consent.Enabled = false;
        var status = Widgets.Label(privacy.Card, "Consent status", "", Anchors.BottomLeft, new Vector2(30, -96), new Vector2(560, 34), 21f, TextAlign.Left, UITheme.TextDim);
        // A stored 1 means consent given; any other value, or none stored, shows the withdrawn
        // text. The text is not live, so each handler that changes the consent must call this
        // afterwards.
        void ShowStatus() => status.Text = Prefs.GetInt(PrefKeys.ConsentAd, 0) == 1
            ? MenuTexts.ConsentGiven : MenuTexts.ConsentWithdrawn;
        ShowStatus();
        MenuWidgets.Button(privacy.Card, "Withdraw", "Withdraw consent", Anchors.BottomLeft, new Vector2(30, -24), new Vector2(260, 60), () => { consent.On_withdraw(); ShowStatus(); }, fontSize: 22f);
        MenuWidgets.Button(privacy.Card, "Consent", "Give consent", Anchors.BottomLeft, new Vector2(310, -24), new Vector2(240, 60), () => { consent.On_consentokMainbutton(); ShowStatus(); }, fontSize: 22f);
        // The first scene again: it asks for consent anew once it was withdrawn, else it shows the splash and comes back here.
        var first = privacy.Panel.AddComponent<MiniGameIndex>();
        MenuWidgets.Button(privacy.Card, "MiniGameIndex", "Start screen", Anchors.BottomRight, new Vector2(-30, -96), new Vector2(200, 44), () => { MenuClick.Play(); first.LoadScene(); }, fontSize: 20f);
    }

    public static void Promotion(Transform canvas, MainScene_Bike591 menu)
    {
        var dim = MenuWidgets.Dim(canvas, "prmotionPanel");
        menu.prmotionPanel = dim;
        var card = Widgets.PanelWithLabel(dim.transform, "Card", "NEWS", Anchors.Center, new Vector2(0, -30), new Vector2(620, 300), 36f);
        Widgets.Label(card.transform, "Text", MenuTexts.Promotion, Anchors.Top, new Vector2(0, 86), new Vector2(540, 110), 24f);
        void Close()
        {
            // Hides the button along with the panel, so the next opening again starts without it.
            // The field is read on the call, which lets Close be defined before the button is
            // made.
            menu.prmotionPanelCross!.SetActive(false);
            dim.SetActive(false);
        }
        var cross = MenuWidgets.Button(card.transform, "prmotionPanelCross", "Close", Anchors.Bottom, new Vector2(0, -24), new Vector2(220, 56), Close, main: true, fontSize: 24f);
        menu.prmotionPanelCross = cross.gameObject;
        Widgets.FocusScope(card, cross, Close); // before its close button shows, Escape closes the news too
        // Starts hidden, and nothing in this method shows it; that is left to the code holding
        // prmotionPanelCross.
        cross.gameObject.SetActive(false);
        dim.SetActive(false);
    }

    public static void Exit(Transform canvas, MainScene_Bike591 menu)
    {
        var dim = MenuWidgets.Dim(canvas, "ExitPanel");
        menu.ExitPanel = dim;
        var card = Widgets.PanelWithLabel(dim.transform, "Card", "LEAVE SKYVAULT?", Anchors.Center, new Vector2(0, -65), new Vector2(560, 330), 36f); // taller upwards: Leave and Stay keep their places
        Widgets.Label(card.transform, "Text", "Your garage and progress are kept.", Anchors.Top, new Vector2(0, 82), new Vector2(500, 40), 24f, TextAlign.Center, UITheme.TextDim);
        MenuWidgets.Button(card.transform, "Yes", "Leave", Anchors.Bottom, new Vector2(-130, -28), new Vector2(220, 60), menu.OnClickYes, fontSize: 26f);
        // Stay is the emphasised button and takes the focus below, so confirming without moving
        // the focus keeps the player in the game.
        var stay = MenuWidgets.Button(card.transform, "No", "Stay", Anchors.Bottom, new Vector2(130, -28), new Vector2(220, 60), menu.OnClickNo, main: true, fontSize: 26f);
        // A last word before leaving: rate the game or look at the others, each bound to the advert facade when it starts.
        MenuWidgets.Button(card.transform, "RateUS", "Rate us", Anchors.Bottom, new Vector2(-130, -104), new Vector2(220, 52), MenuClick.Play, fontSize: 22f).gameObject.AddComponent<RateUS>();
        MenuWidgets.Button(card.transform, "MoreGames", "More games", Anchors.Bottom, new Vector2(130, -104), new Vector2(220, 52), MenuClick.Play, fontSize: 22f).gameObject.AddComponent<MoreGames>();
        Widgets.FocusScope(card, stay);
        dim.SetActive(false);
    }
}
