using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The settings panel's rebinding: a key slot is picked, and the next key pressed (from the frame
/// after) becomes its key, or is refused with the reason; Escape cancels. Saved and put into force at once.
/// </summary>
public sealed class KeyRebinding : Component
{
    public Label? message;
    /// <summary>Shows each slot's key again after a change.</summary>
    public Action? refresh;
    private RideAction action;
    private int slot;
    private int pickedOnFrame = -1;

    public bool Waiting => pickedOnFrame >= 0;

    public void Pick(RideAction a, int s)
    {
        (action, slot) = (a, s);
        pickedOnFrame = Time.frameCount;
        Say($"Press the new key for {RideActions.Label(a)} (Escape cancels)", UITheme.Accent);
    }

    /// <summary>The panel's back key while a key is awaited: stop waiting, keep the old key.</summary>
    public void Cancel()
    {
        pickedOnFrame = -1;
        Say("Rebinding cancelled", UITheme.TextDim);
    }

    public void ResetAll()
    {
        pickedOnFrame = -1;
        GameSettings.Current.Keys.ResetAll();
        Commit();
        Say("Every key is back to its default", UITheme.TextDim);
    }

    protected override void OnFrame()
    {
        if (!Waiting || Time.frameCount == pickedOnFrame) return;
        for (int k = 1; k < InputState.KeyCount; k++)
        {
            var key = (Key)k;
            if (!Input.GetKeyDown(key) || key == Key.Escape) continue;
            pickedOnFrame = -1;
            if (GameSettings.Current.Keys.Rebind(action, slot, key) is { } refusal) { Say(refusal, SplitTimes.BehindColor); return; }
            Commit();
            Say($"{RideActions.Label(action)}: {KeyNames.Of(key)}", SplitTimes.AheadColor);
            return;
        }
    }

    private void Commit()
    {
        GameSettings.Current.Save(Runtime.Current.Prefs);
        GameSettings.Current.Apply(Runtime.Current);
        refresh?.Invoke();
    }

    private void Say(string text, Color color)
    {
        if (message is null) return;
        message.Text = text;
        message.Color = color;
    }
}
