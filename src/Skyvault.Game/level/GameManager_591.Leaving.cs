using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The four ways out of a ride, and the continue action that rides on from the last checkpoint.</summary>
public sealed partial class GameManager_591
{
    /// <summary>
    /// Rides the level again. The checkpoint keys are left as they are: after <see cref="Checkpoint.Reset"/>
    /// the ride goes on at the checkpoint, after a dialog it starts from the level's start.
    /// </summary>
    public void OnTapRestart()
    {
        Time.timeScale = 1f;
        var button = Need(ContinueButton, nameof(ContinueButton)).transform;
        if (button.childCount > 0) button.GetChild(0).gameObject.SetActive(false);
        Dialogs.Btn_Restart();
        var scenes = Runtime.Current.Scenes;
        scenes.LoadSceneAsync(scenes.ActiveScene.name);
    }

    public void OnTapNext()
    {
        CheckpointKeys.Clear();
        Dialogs.Btn_Next();
        if (GlobalScripts.CurrLevelIndex > SceneIndices.LastLevel) GlobalScripts.CurrLevelIndex = 0;
        var scenes = Runtime.Current.Scenes;
        scenes.LoadScene(scenes.ActiveScene.name);
    }

    public void OnTapMain()
    {
        Dialogs.Btn_Main();
        Time.timeScale = 1f;
        Prefs.SetInt(PrefKeys.MainMenuIndex, 1);
        Runtime.Current.Scenes.LoadScene(SceneIndices.MainMenu);
    }

    public void OnLevelSelection()
    {
        Time.timeScale = 1f;
        lvlOpen = true;
        Runtime.Current.Scenes.LoadScene(SceneIndices.MainMenu);
    }

    /// <summary>
    /// The continue action, bound to the crash countdown's button and to a watched rewarded video:
    /// stops the countdown and rides on from the last checkpoint. Shaped as an event handler; both arguments are ignored.
    /// </summary>
    public void increasetext(object? sender, EventArgs? e)
    {
        cont = false;
        Need(continuePanel, nameof(continuePanel)).SetActive(false);
        Checkpoint.Reset();
        Ring.FillAmount = 0f;
    }
}
