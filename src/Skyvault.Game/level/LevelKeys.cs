using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The desktop's keys for a ride: pause and resume, the instant restarts (from the last checkpoint or
/// from the start, both through the level manager's restart), and continue during the crash countdown.
/// Gamepad: Start pauses, Y goes back to the checkpoint, Back restarts, A continues. In a dialog the
/// focus keys come first: Escape there is the dialog's back action, Enter its focused button.
/// The pause and restart keys are the player's bindings (settings; by default Escape / P, R, Backspace).
/// Between the finish line and the success dialog the restarts wait: they would throw the won ride away.
/// </summary>
public sealed class LevelKeys : Component
{
    public const Key ContinueKey = Key.Enter;
    public const int PadContinue = 0, PadCheckpoint = 3, PadRestart = 6, PadPause = 7;

    /// <summary>The key legend shown at the start of a ride names exactly the bound keys.</summary>
    public static string Legend(KeyBindings k) =>
        $"{Both(k, RideAction.Throttle)} throttle   {Both(k, RideAction.Brake)} brake   {Both(k, RideAction.LeanLeft)} / {Both(k, RideAction.LeanRight)} lean\n" +
        $"{Both(k, RideAction.Pause)} pause   {Both(k, RideAction.RestartStart)} restart   {Both(k, RideAction.RestartCheckpoint)} last checkpoint\n" +
        "Enter rides on after a crash";

    private static string Both(KeyBindings k, RideAction a) => string.Join(" / ", new[] { k.Get(a, 0), k.Get(a, 1) }.Where(key => key != Key.None).Select(key => KeyNames.Of(key)));

    public GameObject? pausedPanel;
    public GameObject? pauseButton;
    /// <summary>A restart is loading the scene again: further keys would only request it twice.</summary>
    private bool leaving;

    protected override void OnFrame()
    {
        var manager = GameManager_591.instance;
        if (manager is null || leaving) return;
        var ui = Runtime.Current.UI;
        var keys = GameSettings.Current.Keys;
        if (!manager.Finishing && Restart(manager, keys)) return;
        if (manager.cont && ui.ActiveFocusScope is null && Pressed(ContinueKey, PadContinue))
        {
            leaving = true;
            manager.increasetext(this, EventArgs.Empty);
        }
        else if (PauseDown(keys, ui) || Input.GetGamepadButtonDown(PadPause)) TogglePause(manager);
    }

    /// <summary>A restart key (from the start, or from the last checkpoint) rides again; true when one was pressed.</summary>
    private bool Restart(GameManager_591 manager, KeyBindings keys)
    {
        if (keys.Down(RideAction.RestartStart) || Input.GetGamepadButtonDown(PadRestart))
        {
            leaving = true;
            CheckpointKeys.Clear();
            manager.OnTapRestart();
            return true;
        }
        if (keys.Down(RideAction.RestartCheckpoint) || Input.GetGamepadButtonDown(PadCheckpoint))
        {
            leaving = true;
            Checkpoint.Reset();
            return true;
        }
        return false;
    }

    /// <summary>Pausing works where the pause button shows (during play); the pause dialog's keys resume.</summary>
    private void TogglePause(GameManager_591 manager)
    {
        if (pausedPanel is not null && pausedPanel.activeInHierarchy) manager.OnTapResume();
        else if (pauseButton is not null && pauseButton.activeInHierarchy) manager.OnTapPause();
    }

    private static bool Pressed(Key key, int padButton) => Input.GetKeyDown(key) || Input.GetGamepadButtonDown(padButton);

    /// <summary>A bound pause key went down; Escape counts only where no dialog took it as its back key.</summary>
    private static bool PauseDown(KeyBindings keys, UISystem ui)
    {
        for (int s = 0; s < KeyBindings.Slots; s++)
            if (keys.Get(RideAction.Pause, s) is var k && k != Key.None && Input.GetKeyDown(k) && (k != Key.Escape || !ui.BackHandled)) return true;
        return false;
    }
}
