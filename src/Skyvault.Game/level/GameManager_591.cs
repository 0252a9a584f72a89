using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Runs one ride of the level scene: starts play after the countdown, pauses and resumes by the time
/// scale, reacts to the finish line and to a crash, shows the crash countdown, settles the ride's
/// points into the coin balance and leaves the level (see GameManager_591.Leaving.cs).
/// </summary>
public sealed partial class GameManager_591 : Component
{
    /// <summary>What the crash countdown adds to the ring's fill every frame.</summary>
    public const float CountdownStep = 0.005f;
    public const float SuccessDelay = 5f;
    public const float ContinueDelay = 1f;
    public const float FailDelay = 1f;

    public GameObject? PlayButton;
    public GameObject? CAdd;
    public GameObject? gameDesign;
    public GameObject? watchVideoPanel;
    public GameObject? rateAppbtn;
    public AudioSource? applauseSound, ooo_Sound, cheeringSound;
    public AudioSource[] snd = Array.Empty<AudioSource>();
    public Label? gameScore;
    public Label? onFailScore;
    public int failCount;
    public Label? totalScore;
    public Label? onFailTotal;
    public Label? cashReward;
    public GameObject? continuePanel;
    public GameObject? ContinueButton;
    public bool cont;
    public GameObject? obj1;
    public GameObject? Controls;

    public static GameManager_591? instance;
    public static bool lvlOpen;

    /// <summary>The ride's points went into "Score" already: a ride pays once, however often its end is reported.</summary>
    private bool pointsSettled;

    /// <summary>Between the finish line and the success dialog: the won ride is not thrown away by a restart key.</summary>
    public bool Finishing { get; private set; }

    private static T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(GameManager_591), reference);
    private static GameDialogs_Bike591 Dialogs => Need(GameDialogs_Bike591.instance, "GameDialogs_Bike591.instance");
    private Image Ring => Need(Need(ContinueButton, nameof(ContinueButton)).GetComponent<Image>(), "image of ContinueButton");

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // 1. The continue ring starts empty.
        Ring.FillAmount = 0f;
        cont = false;
        // 2. No continue offer yet.
        Need(continuePanel, nameof(continuePanel)).SetActive(false);
        lvlOpen = false;
        // 3. A new ride's scores start from nothing; the fail count is kept for the video offer.
        Prefs.SetInt(PrefKeys.WatchVid, failCount);
        Prefs.SetInt(PrefKeys.BackScore, 0);
        Prefs.SetInt(PrefKeys.ForwardScore, 0);
        Prefs.SetInt(PrefKeys.CompleteScore, 0);
        // 4. The game runs.
        Time.timeScale = 1f;
    }

    /// <summary>A start that waits for the play button.</summary>
    public void Startfunc()
    {
        GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>()?.Stop();
        Time.timeScale = 0f;
        Need(PlayButton, nameof(PlayButton)).SetActive(true);
    }

    public void StartGame()
    {
        var countDown = Need(Need(gameDesign, nameof(gameDesign)).GetComponent<CountDown>(), "CountDown on gameDesign");
        countDown.Enabled = false;
        StartTheGamePlay();
    }

    private static void StartTheGamePlay()
    {
        Time.timeScale = 1f;
        Dialogs.ShowUI();
    }

    public void OnTapPause()
    {
        // A replay shows the ride without its pauses: they are out of its script, and a recorded press of the pause keys does nothing.
        if (ReplaySession.Playing is not null) return;
        CheckpointKeys.Clear();
        Need(Controls, nameof(Controls)).SetActive(false);
        Time.timeScale = 0f;
        Dialogs.Dia_Paused();
        GameObject.FindObjectOfType<RideRecorder>()?.Paused();
    }

    public void OnTapResume()
    {
        Time.timeScale = 1f;
        Dialogs.Dia_Resume();
        GameObject.FindObjectOfType<RideRecorder>()?.Resumed();
    }

    /// <summary>The finish line was crossed: the success dialog follows in five seconds of game time.</summary>
    public void OnSuccessAfter()
    {
        Finishing = true;
        Invoke(nameof(OnSuccess), SuccessDelay);
        CheckpointKeys.Clear();
        Need(Controls, nameof(Controls)).SetActive(false);
        SetCrowd(true);
    }

    public void OnSuccess()
    {
        Finishing = false;
        Dialogs.Dia_Success();
        if (Prefs.GetInt(PrefKeys.Rated, 0) == 1) Need(rateAppbtn, nameof(rateAppbtn)).SetActive(false);
        SetCrowd(false);
        int ridePoints = RidePoints();
        Need(gameScore, nameof(gameScore)).Text = Number(ridePoints);
        Settle(ridePoints);
        Need(totalScore, nameof(totalScore)).Text = Number(Prefs.GetInt(PrefKeys.Score, 0));
        Need(cashReward, nameof(cashReward)).Text = Number(Prefs.GetInt(PrefKeys.CompleteScore, 0));
    }

    private void SetCrowd(bool on)
    {
        foreach (var sound in new[] { Need(applauseSound, nameof(applauseSound)), Need(ooo_Sound, nameof(ooo_Sound)), Need(cheeringSound, nameof(cheeringSound)) })
        {
            sound.Enabled = on;
            if (on) sound.Play(); // the crowd plays from the start each time the line is crossed
        }
    }

    /// <summary>The rider crashed (the argument, a time, is not used): the continue offer follows in a second.</summary>
    public void OnFailAfter(float time) => Invoke(nameof(ContinueGame), ContinueDelay);

    public void ContinueGame()
    {
        Need(continuePanel, nameof(continuePanel)).SetActive(true);
        cont = true;
    }

    /// <summary>The crash countdown counts frames, not game time, so it runs on while the game stands still.</summary>
    protected override void OnFrame()
    {
        if (!cont) return;
        var ring = Ring;
        ring.FillAmount = MathF.Min(1f, ring.FillAmount + CountdownStep);
        if (ring.FillAmount != 1f) return;
        Need(continuePanel, nameof(continuePanel)).SetActive(false);
        Invoke(nameof(OnFail), FailDelay);
        cont = false;
    }

    public void OnFail()
    {
        // 1. The crash ends a restart; the continue offer closes.
        Prefs.SetInt(PrefKeys.VideoRestart, 0);
        Need(continuePanel, nameof(continuePanel)).SetActive(false);
        // 2. Logged for the support log.
        Log.Info("failcount: " + Number(failCount));
        // 3. Every second failure offers a video.
        if (Prefs.GetInt(PrefKeys.WatchVid, 0) % 2 == 1) Need(watchVideoPanel, nameof(watchVideoPanel)).SetActive(true);
        // 4. The ride's flip points on the failure card.
        int flipPoints = Prefs.GetInt(PrefKeys.BackScore, 0) + Prefs.GetInt(PrefKeys.ForwardScore, 0);
        Need(onFailScore, nameof(onFailScore)).Text = Number(flipPoints);
        // 5. The ride pays into the total, once.
        Settle(RidePoints());
        Need(onFailTotal, nameof(onFailTotal)).Text = Number(Prefs.GetInt(PrefKeys.Score, 0));
        // 6. The riding controls go.
        Need(Controls, nameof(Controls)).SetActive(false);
        // 7. Logged for the support log.
        int unlocked = Prefs.GetInt(PrefKeys.UL, 0);
        Log.Info("currlevel: " + Number(GlobalScripts.CurrLevelIndex));
        Log.Info("playerpref: " + Number(unlocked));
        // 8. A failure on the newest level offers a video.
        if (GlobalScripts.CurrLevelIndex == unlocked) Need(watchVideoPanel, nameof(watchVideoPanel)).SetActive(true);
        // 9. The failure dialog.
        Dialogs.Dia_Failed();
    }

    /// <summary>Time ran out: the bike falls silent and the time-up dialog opens; nothing is paid.</summary>
    public void OnTimeUp()
    {
        var player = Need(GameObject.FindWithTag(Tags.Player), "object tagged Player");
        var sources = new List<AudioSource>();
        CollectAudio(player.transform, sources);
        snd = sources.ToArray();
        foreach (var source in snd) source.Enabled = false;
        Need(Controls, nameof(Controls)).SetActive(false);
        Dialogs.Dia_TimesUp();
    }

    private static void CollectAudio(Transform t, List<AudioSource> into)
    {
        t.gameObject.GetComponents(into);
        foreach (var child in t.Children) CollectAudio(child, into);
    }

    public void OnSuccessRate() => Dialogs.Dia_Rate();

    public void OnRated() => BrimoraAds.Instance?.RateUs();

    public void OnLater()
    {
        Need(Dialogs.RateUsPanel, "RateUsPanel").SetActive(false);
        OnSuccess();
    }

    public void closeCAdds()
    {
        var dialogs = Dialogs;
        if (Need(obj1, nameof(obj1)).activeInHierarchy && dialogs.mobileControls is not null) dialogs.mobileControls.SetActive(true);
        Need(CAdd, nameof(CAdd)).SetActive(false);
        Need(dialogs.PauseBtn, "PauseBtn").SetActive(true);
        Time.timeScale = 1f;
    }

    /// <summary>"BackScore" + "ForwardScore" + "CompleteScore": what this ride earned.</summary>
    private static int RidePoints() =>
        Prefs.GetInt(PrefKeys.BackScore, 0) + Prefs.GetInt(PrefKeys.ForwardScore, 0) + Prefs.GetInt(PrefKeys.CompleteScore, 0);

    /// <summary>Adds the ride's points to the coin balance, once per ride.</summary>
    private void Settle(int ridePoints)
    {
        if (pointsSettled) return;
        pointsSettled = true;
        Prefs.SetInt(PrefKeys.Score, Prefs.GetInt(PrefKeys.Score, 0) + ridePoints);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
