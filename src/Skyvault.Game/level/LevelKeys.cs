using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The desktop's keys for a ride: pause and resume, the instant restarts (from the last checkpoint or
/// from the start, both through the level manager's restart), and continue during the crash countdown.
/// Gamepad: Start pauses, Y goes back to the checkpoint, Back restarts, A continues. In a dialog the
/// focus keys come first: Escape there is the dialog's back action, Enter its focused button.
/// </summary>
public sealed class LevelKeys : Component
{
    public const Key PauseKey = Key.Escape, PauseKeyToo = Key.P;
    public const Key CheckpointKey = Key.Backspace;
    public const Key RestartKey = Key.R;
    public const Key ContinueKey = Key.Enter;
    public const int PadContinue = 0, PadCheckpoint = 3, PadRestart = 6, PadPause = 7;

    /// <summary>The key legend shown at the start of a ride names exactly these keys.</summary>
    public const string Legend = "Arrows / WASD ride    Esc / P pause    R restart\nBackspace last checkpoint    Enter continue after a crash";

    public GameObject? pausedPanel;
    public GameObject? pauseButton;
    /// <summary>A restart is loading the scene again: further keys would only request it twice.</summary>
    private bool leaving;

    protected override void OnFrame()
    {
        var manager = GameManager_591.instance;
        if (manager is null || leaving) return;
        var ui = Runtime.Current.UI;
        if (Pressed(RestartKey, PadRestart))
        {
            leaving = true;
            CheckpointKeys.Clear();
            manager.OnTapRestart();
        }
        else if (Pressed(CheckpointKey, PadCheckpoint))
        {
            leaving = true;
            Checkpoint.Reset();
        }
        else if (manager.cont && ui.ActiveFocusScope is null && Pressed(ContinueKey, PadContinue))
        {
            leaving = true;
            manager.increasetext(this, EventArgs.Empty);
        }
        else if (Input.GetKeyDown(PauseKeyToo) || Input.GetGamepadButtonDown(PadPause) || Input.GetKeyDown(PauseKey) && !ui.BackHandled) TogglePause(manager);
    }

    /// <summary>Pausing works where the pause button shows (during play); the pause dialog's keys resume.</summary>
    private void TogglePause(GameManager_591 manager)
    {
        if (pausedPanel is not null && pausedPanel.activeInHierarchy) manager.OnTapResume();
        else if (pauseButton is not null && pauseButton.activeInHierarchy) manager.OnTapPause();
    }

    private static bool Pressed(Key key, int padButton) => Input.GetKeyDown(key) || Input.GetGamepadButtonDown(padButton);
}
