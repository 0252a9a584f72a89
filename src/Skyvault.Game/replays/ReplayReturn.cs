using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The end-of-ride dialog a watched replay goes back to: which one it was and what its figures said,
/// so the replayed scene shows the same choices (restart, next, menu, levels) with the real ride's figures.
/// </summary>
public sealed class ReplayReturn
{
    public bool Success { get; init; }
    public RideRecord Ride { get; init; } = new();
    private readonly List<string> texts = new();

    private static IEnumerable<Label?> Figures(GameManager_591 m) => new[] { m.gameScore, m.cashReward, m.totalScore, m.onFailScore, m.onFailTotal };

    /// <summary>Notes the dialog as it shows now, in the ride's own scene.</summary>
    public static ReplayReturn Note(GameManager_591 manager, bool success, RideRecord ride)
    {
        var back = new ReplayReturn { Success = success, Ride = ride };
        foreach (var label in Figures(manager)) back.texts.Add(label?.Text ?? "");
        return back;
    }

    /// <summary>In the replayed scene: nothing of the replay may still pay out or open a dialog; the noted dialog opens as it was.</summary>
    public void Show(GameManager_591 manager, GameDialogs_Bike591 dialogs)
    {
        manager.CancelInvoke();
        manager.cont = false;
        manager.continuePanel?.SetActive(false);
        manager.Controls?.SetActive(false);
        dialogs.diaCalled = true; // the replay's own success may not unlock again
        dialogs.ClearUI();
        int i = 0;
        foreach (var label in Figures(manager)) { if (label is not null) label.Text = texts[i]; i++; }
        dialogs.pausedPanel?.SetActive(false);
        dialogs.TimesUpPanel?.SetActive(false);
        (Success ? dialogs.failedPanel : dialogs.successPanel)?.SetActive(false);
        (Success ? dialogs.successPanel : dialogs.failedPanel)?.SetActive(true);
        Time.timeScale = 0f;
    }
}
