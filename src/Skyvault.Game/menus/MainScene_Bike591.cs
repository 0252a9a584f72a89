using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The main menu: switches its panels (main, play, garage, level selection, privacy, exit, loading), the sound, the control
/// mode and the bike and rider indices, shows the coin balance, hands rate and more-games to the advert facade and starts a level.
/// </summary>
public sealed partial class MainScene_Bike591 : Component
{
    public Slider? loadingSlider;
    public Label? loadingText;
    public GameObject? loading;
    public GameObject? MainCameraOn;
    public GameObject? mainBiker;
    public GameObject? PlayPanel;
    public GameObject? ExitPanel;
    public GameObject? MainMenuPanel;
    public GameObject? LevelSelection;
    public GameObject? SelectionPanel;
    public GameObject? PrivacySubPanel;
    public GameObject? Playbtn, RateBtn, Morebtn, ExitBtn, PrivacyBtn;
    public List<GameObject> Bikes = new();
    public List<GameObject> Rider = new();
    public Label? Score;
    public GameObject? prmotionPanel, prmotionPanelCross;
    public GameObject? mainSound;
    public GameObject? cam;
    public GameObject? testpoint;
    public GameObject? rateButton;

    public static MainScene_Bike591? instance;
    public static bool soundOff, soundOn;

    public const float GarageFieldOfView = 55f;
    public const float MenuFieldOfView = 60f;

    protected override void OnCreate()
    {
        Need(Score, nameof(Score)).Text = Num(Prefs.GetInt(PrefKeys.Score, 0));
        instance = this;
        GlobalScripts.CurrLevelIndex = Prefs.GetInt(PrefKeys.CurrentMission, 0);
    }

    protected override void OnStart()
    {
        Prefs.SetInt(PrefKeys.MainMenuIndex, 1);
        Prefs.SetFloat(PrefKeys.CheckPoint, 0f);
        Prefs.SetInt(PrefKeys.VideoRestart, 0);
        if (GameManager_591.lvlOpen)
        {
            Hide(mainBiker, nameof(mainBiker));
            Hide(MainMenuPanel, nameof(MainMenuPanel));
            Show(LevelSelection, nameof(LevelSelection));
        }
        if (Prefs.GetInt(PrefKeys.Rated, 0) == 1 && Need(rateButton, nameof(rateButton)).GetComponent<Button>() is { } rate) rate.Interactable = false;
        if (soundOn) SetSoundSources(true);
        if (soundOff) SetSoundSources(false);
        HideBikes();
    }

    protected override void OnFrame()
    {
        // The back key opens the exit dialog on the main panel only; it never closes it and never leaves a sub-screen.
        // A panel over the menu (the settings, the news, the privacy text, the play card, the rating prompt) that took
        // Escape as its own back key, to close itself, has used it up: the exit dialog never comes up over another one.
        if (Input.GetKeyDown(Key.Escape) && !Runtime.Current.UI.BackHandled && !Need(ExitPanel, nameof(ExitPanel)).activeInHierarchy && Prefs.GetInt(PrefKeys.MainMenuIndex, 0) == 1)
            ExitPanel!.SetActive(true);
    }

    public void OnPlayButtonClicked()
    {
        HideBikes();
        Show(PlayPanel, nameof(PlayPanel));
        Hide(MainMenuPanel, nameof(MainMenuPanel));
        MenuClick.Play();
    }

    public void OnStore()
    {
        Show(PlayPanel, nameof(PlayPanel));
        MenuClick.Play();
    }

    public void OnMainFromStore()
    {
        Hide(PlayPanel, nameof(PlayPanel));
        MenuClick.Play();
    }

    public void OnOkay()
    {
        Show(MainCameraOn, nameof(MainCameraOn));
        Prefs.SetInt(PrefKeys.MainMenuIndex, 0);
        ShowroomReset();
        Hide(MainMenuPanel, nameof(MainMenuPanel));
        Show(SelectionPanel, nameof(SelectionPanel));
        FieldOfView = GarageFieldOfView;
        Hide(PlayPanel, nameof(PlayPanel));
        MenuClick.Play();
    }

    public void OnLevelOk()
    {
        HideBikes();
        FieldOfView = MenuFieldOfView;
        Hide(SelectionPanel, nameof(SelectionPanel));
        Show(LevelSelection, nameof(LevelSelection));
        MenuClick.Play();
    }

    public void OnBackToMain()
    {
        // The garage looks the same however it is entered: after a level's way back to the level selection, this is the first entry.
        Show(MainCameraOn, nameof(MainCameraOn));
        FieldOfView = GarageFieldOfView;
        Show(SelectionPanel, nameof(SelectionPanel));
        // Every bike stands on the one turntable: show the bike on display, not all of them at once.
        Showroom.ShowBike(Showroom.currentBike);
        Hide(LevelSelection, nameof(LevelSelection));
        MenuClick.Play();
    }

    public void MainMenu()
    {
        Prefs.SetInt(PrefKeys.MainMenuIndex, 1);
        Need(cam, nameof(cam)).transform.Position = Need(testpoint, nameof(testpoint)).transform.Position;
        ShowroomReset();
        FieldOfView = MenuFieldOfView;
        // The rider figure is left as it is: hidden after a level opened the menu on its level selection, until the menu loads anew.
        Show(MainMenuPanel, nameof(MainMenuPanel));
        Hide(SelectionPanel, nameof(SelectionPanel));
        HideBikes();
        MenuClick.Play();
    }

    public void OnOK()
    {
        MenuClick.Play();
        if (loading) loading!.SetActive(true);
        Hide(MainMenuPanel, nameof(MainMenuPanel));
        Hide(LevelSelection, nameof(LevelSelection));
        MenuClick.Play();
        StartRoutine(LoadScene());
    }

    public void OnClickContinue()
    {
        if (loading) loading!.SetActive(true);
        MenuClick.Play();
        Runtime.Current.Scenes.LoadScene(SceneIndices.Level);
    }

    public void OnClickNewGame()
    {
        if (loading) loading!.SetActive(true);
        OnResetValues();
        MenuClick.Play();
        Runtime.Current.Scenes.LoadScene(SceneIndices.Level);
    }

    public void OnReset()
    {
        OnResetValues();
        MenuClick.Play();
    }

    public void startScene() => Runtime.Current.Scenes.LoadScene(SceneIndices.Level);
    public void LoadTheScene() => Runtime.Current.Scenes.LoadScene(SceneIndices.Level);

    public void OnRateButtonClicked()
    {
        BrimoraAds.Instance?.RateUs();
        MenuClick.Play();
    }

    public void OnMoreButtonClicked()
    {
        BrimoraAds.Instance?.MoreApps();
        MenuClick.Play();
    }

    public void OnExit()
    {
        Show(ExitPanel, nameof(ExitPanel));
        MenuClick.Play();
    }

    public void OnClickYes()
    {
        MenuClick.Play();
        Runtime.Current.Quit();
    }

    public void OnClickNo()
    {
        MenuClick.Play();
        Hide(ExitPanel, nameof(ExitPanel));
    }

    public void OnClickPrivacy()
    {
        MenuClick.Play();
        Show(PrivacySubPanel, nameof(PrivacySubPanel));
        SetMainButtons(false);
    }

    public void OnClickCross()
    {
        MenuClick.Play();
        Hide(PrivacySubPanel, nameof(PrivacySubPanel));
        SetMainButtons(true);
    }

    public void SoundOff()
    {
        soundOff = true;
        soundOn = false;
        SetSoundSources(false);
    }

    public void SoundOn()
    {
        soundOn = true;
        soundOff = false;
        SetSoundSources(true);
    }

    public void ControlsOnButtons()
    {
        Prefs.SetInt(PrefKeys.Accelerate, 1);
        Prefs.SetInt(PrefKeys.AutoAccelerate, 0);
    }

    public void ControlsOnAuto()
    {
        Prefs.SetInt(PrefKeys.AutoAccelerate, 1);
        Prefs.SetInt(PrefKeys.Accelerate, 0);
    }

    public void NextBike() => Step(PrefKeys.SelectedBike, +1, Bikes.Count);
    public void PrevBike() => Step(PrefKeys.SelectedBike, -1, Bikes.Count);
    public void NextRider() => Step(PrefKeys.SelectedRider, +1, Rider.Count);
    public void PrevRider() => Step(PrefKeys.SelectedRider, -1, Rider.Count);

    public void shocoin()
    {
        int balance = Prefs.GetInt(PrefKeys.Score, 0);
        Log.Info("SCORE:" + Num(balance));
        Need(Score, nameof(Score)).Text = Num(balance);
    }

    public void Promotion() => Invoke(nameof(ClosePromotionPanel), 2f);

    public void ClosePromotionPanel() => Show(prmotionPanelCross, nameof(prmotionPanelCross));

    /// <summary>The panel in front, for run reports: exit, loading, levelSelection, garage, play, privacy or main.</summary>
    public string VisiblePanel
    {
        get
        {
            if (ExitPanel is { activeInHierarchy: true }) return "exit";
            if (loading is { activeInHierarchy: true }) return "loading";
            if (LevelSelection is { activeInHierarchy: true }) return "levelSelection";
            if (SelectionPanel is { activeInHierarchy: true }) return "garage";
            if (PlayPanel is { activeInHierarchy: true }) return "play";
            if (PrivacySubPanel is { activeInHierarchy: true }) return "privacy";
            return MainMenuPanel is { activeInHierarchy: true } ? "main" : "none";
        }
    }

    /// <summary>Steps a stored index by one, wrapping round a list of <paramref name="count"/>.</summary>
    private static void Step(string key, int by, int count)
    {
        int i = Prefs.GetInt(key, 0) + by;
        if (i >= count) i = 0;
        if (i < 0) i = count - 1;
        Prefs.SetInt(key, i);
    }

    private static void OnResetValues()
    {
        Prefs.SetInt(PrefKeys.CurrentMission, 0);
        GlobalScripts.CurrLevelIndex = 0;
    }

    private BikeRotate Showroom => MissingSceneReference.Need(Need(SelectionPanel, nameof(SelectionPanel)).GetComponent<BikeRotate>(), nameof(MainScene_Bike591), nameof(BikeRotate));

    /// <summary>Back to the first bike of the row, on display with its stats.</summary>
    private void ShowroomReset()
    {
        var showroom = Showroom;
        showroom.currentBike = 0;
        showroom.carIndex = 0;
        showroom.ShowBike(0);
        showroom.SpawnCar();
    }

    private float FieldOfView
    {
        set => MissingSceneReference.Need(Need(cam, nameof(cam)).GetComponent<Camera>(), nameof(MainScene_Bike591), "camera on cam").FieldOfView = value;
    }

    private void HideBikes()
    {
        foreach (var bike in Bikes) bike.SetActive(false);
    }

    private void SetMainButtons(bool visible)
    {
        Need(RateBtn, nameof(RateBtn)).SetActive(visible);
        Need(Morebtn, nameof(Morebtn)).SetActive(visible);
        Need(PrivacyBtn, nameof(PrivacyBtn)).SetActive(visible);
        Need(ExitBtn, nameof(ExitBtn)).SetActive(visible);
        Need(Playbtn, nameof(Playbtn)).SetActive(visible);
    }

    private void SetSoundSources(bool on)
    {
        var music = Need(mainSound, nameof(mainSound)).GetComponent<AudioSource>();
        if (music is not null) music.Enabled = on;
        MenuClick.SetEnabled(on);
    }

    private static T Need<T>(T? reference, string name) where T : class => MissingSceneReference.Need(reference, nameof(MainScene_Bike591), name);
    /// <summary>Shows a panel; one the keys work opens on its default widget, not on the one last pressed there (often its way out).</summary>
    private static void Show(GameObject? go, string name)
    {
        var panel = Need(go, name);
        panel.SetActive(true);
        panel.GetComponent<FocusScope>()?.DefaultFocus?.Focus();
    }
    private static void Hide(GameObject? go, string name) => Need(go, name).SetActive(false);
    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
