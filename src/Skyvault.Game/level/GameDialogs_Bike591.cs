using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The panels and sounds of the level scene's pause and end-of-ride screens, and whether the play
/// controls show. It decides nothing about the ride; it also unlocks the next level when the success
/// dialog opens.
/// </summary>
public sealed class GameDialogs_Bike591 : Component
{
    public const float JingleVolume = 0.7f;

    public GameObject? successPanel, failedPanel, pausedPanel;
    /// <summary>The control overlay of the level (may be unset).</summary>
    public GameObject? GameControls;
    public GameObject? RateUsPanel;
    public GameObject? PlayerPanel;
    public GameObject? TimesUpPanel;
    public AudioSource? gameplaySound;
    public GameObject? PauseBtn;
    /// <summary>The riding buttons on the screen (may be unset).</summary>
    public GameObject? mobileControls;
    public AudioClip? lvlComplete, lvlFail;
    public AudioClip? buttonSound;
    /// <summary>A success or failure dialog has been opened in this ride.</summary>
    public bool diaCalled;

    /// <summary>
    /// Overwritten by each component as it is created, so after the level scene is loaded again it
    /// points at the new ride's dialogs.
    /// </summary>
    public static GameDialogs_Bike591? instance;

    /// <summary>
    /// For references the scene must supply; the fields reached with ?. are the optional ones.
    /// </summary>
    private static T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(GameDialogs_Bike591), reference);
    private AudioSource? OwnSource => GetComponent<AudioSource>();
    /// <summary>
    /// The search by tag runs again on each read, and both the tagged object and its audio source
    /// are required.
    /// </summary>
    private static AudioSource EngineSound => Need(Need(GameObject.FindWithTag(Tags.Body), "object tagged Body").GetComponent<AudioSource>(), "audio source on Body");
    private static AudioSource CameraSound => Need(Need(GameObject.FindWithTag(Tags.MainCamera), "object tagged MainCamera").GetComponent<AudioSource>(), "audio source on MainCamera");

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // The reference is required here only when sound is off.
        if (MainScene_Bike591.soundOff) Need(gameplaySound, nameof(gameplaySound)).Enabled = false;
        diaCalled = false;
    }

    public void ClearUI() => SetUI(false);

    public void ShowUI() => SetUI(true);

    private void SetUI(bool visible)
    {
        // Either overlay may be unset and is then skipped, but the pause button has to be there.
        mobileControls?.SetActive(visible);
        Need(PauseBtn, nameof(PauseBtn)).SetActive(visible);
        GameControls?.SetActive(visible);
    }

    /// <summary>The ride was won.</summary>
    public void Dia_Success()
    {
        // 1. The success panel, with the engine silent.
        Need(successPanel, nameof(successPanel)).SetActive(true);
        // Stands before the guard, so a repeated call (OnLater leads to one) silences the engine
        // again without unlocking another level.
        EngineSound.Enabled = false;
        // 2. Opened once, however often the finish is reported.
        if (diaCalled) return;
        diaCalled = true;
        ClearUI();
        // 3. The success jingle loops until the scene is left.
        if (OwnSource is { } own)
        {
            own.Clip = lvlComplete;
            own.Loop = true;
            own.Volume = JingleVolume;
            own.Play();
        }
        // 4. The next level is unlocked.
        int unlocked = Prefs.GetInt(PrefKeys.UL, 0);
        // With 3 stored, winning at index 3 stores 4, while winning at index 2 leaves 3. The value
        // rises by one at most, however far ahead the index is.
        if (GlobalScripts.CurrLevelIndex >= unlocked) Prefs.SetInt(PrefKeys.UL, ++unlocked);
        Log.Info($"CuurLevel: {GlobalScripts.CurrLevelIndex} and {unlocked}");
        // 5. The success jingle.
        PlayJingle(lvlComplete);
        // 6. The game stands still behind the dialog.
        Need(PauseBtn, nameof(PauseBtn)).SetActive(false);
        Time.timeScale = 0f;
    }

    /// <summary>The ride was lost.</summary>
    public void Dia_Failed()
    {
        // 1. The level music and the engine fall silent.
        Need(gameplaySound, nameof(gameplaySound)).Enabled = false;
        // The sound changes and the jingle run on every call; the panel and the freeze wait behind
        // the guard.
        EngineSound.Enabled = false;
        // 2. The camera's sound stops; the fail jingle plays.
        GameObject.FindWithTag(Tags.MainCamera)?.GetComponent<AudioSource>()?.Stop();
        PlayJingle(lvlFail);
        // 3. Opened once, however often the crash is reported.
        if (diaCalled) return;
        diaCalled = true;
        GameControls?.SetActive(false);
        ClearUI();
        Need(failedPanel, nameof(failedPanel)).SetActive(true);
        Need(PauseBtn, nameof(PauseBtn)).SetActive(false);
        Time.timeScale = 0f;
    }

    private static void PlayJingle(AudioClip? clip)
    {
        // Held in a local because each read of CameraSound searches by tag. The jingle replaces
        // the clip this source held before.
        var camera = CameraSound;
        camera.Clip = clip;
        camera.Volume = JingleVolume;
        camera.Play();
    }

    public void Dia_Paused()
    {
        EngineSound.Enabled = false;
        if (OwnSource is { } own) own.PlayOneShot(buttonSound);
        Time.timeScale = 0f;
        GameControls?.SetActive(false);
        Need(pausedPanel, nameof(pausedPanel)).SetActive(true);
        ClearUI();
    }

    /// <summary>The caller (the level manager's resume) has set the time scale back to 1.</summary>
    public void Dia_Resume()
    {
        // Dia_Paused disabled this source, so closing the pause screen has to bring it back.
        SoundSwitch.On(EngineSound);
        Need(OwnSource, "own audio source").PlayOneShot(buttonSound);
        Need(PauseBtn, nameof(PauseBtn)).SetActive(true);
        ShowUI();
        GameControls?.SetActive(true);
        Need(pausedPanel, nameof(pausedPanel)).SetActive(false);
    }

    public void Dia_TimesUp()
    {
        StopAllRoutines();
        Time.timeScale = 0f;
        GameControls?.SetActive(false);
        Need(PauseBtn, nameof(PauseBtn)).SetActive(false);
        ClearUI();
        Need(TimesUpPanel, nameof(TimesUpPanel)).SetActive(true);
    }

    public void Dia_Rate() => Need(RateUsPanel, nameof(RateUsPanel)).SetActive(true);

    public void Dia_SelectPlayer()
    {
        Time.timeScale = 0f;
        GameControls?.SetActive(false);
        Need(PlayerPanel, nameof(PlayerPanel)).SetActive(true);
        ClearUI();
    }

    public void Dia_ResumePlayerPanel()
    {
        // Sets the time scale itself, unlike Dia_Resume, which leaves that to its caller.
        Time.timeScale = 1f;
        Need(PauseBtn, nameof(PauseBtn)).SetActive(true);
        ShowUI();
        GameControls?.SetActive(true);
        Need(PlayerPanel, nameof(PlayerPanel)).SetActive(false);
    }

    public void Btn_Main()
    {
        if (OwnSource is { } own) own.PlayOneShot(buttonSound);
    }

    public void Btn_Restart() => Time.timeScale = 1f;

    public void Btn_Next()
    {
        // No upper bound is applied here: OnTapNext calls this first, then wraps an index past
        // SceneIndices.LastLevel to 0 before loading the scene.
        GlobalScripts.CurrLevelIndex++;
        Time.timeScale = 1f;
    }

    public void Btn_Resume()
    {
        // Without an audio source on this object the click is skipped and the rest still runs.
        if (OwnSource is { } own) own.PlayOneShot(buttonSound);
        Need(PauseBtn, nameof(PauseBtn)).SetActive(true);
        Time.timeScale = 1f;
        ShowUI();
    }
}
