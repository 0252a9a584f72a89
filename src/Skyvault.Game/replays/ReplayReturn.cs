using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The end-of-ride dialog a watched replay goes back to: which one it was and how it looked (every text on
/// it, the time and best line too, and which of its parts showed, such as the video offer), so the replayed
/// scene shows the same dialog with the real ride's figures and the same choices (restart, next, menu, levels).
/// </summary>
public sealed class ReplayReturn
{
    public bool Success { get; init; }
    public RideRecord Ride { get; init; } = new();
    private readonly List<string> texts = new();
    private readonly List<bool> shown = new();

    private static GameObject? Panel(GameDialogs_Bike591 dialogs, bool success) => success ? dialogs.successPanel : dialogs.failedPanel;

    /// <summary>Notes the dialog as it shows now, in the ride's own scene.</summary>
    public static ReplayReturn Note(bool success, RideRecord ride)
    {
        var back = new ReplayReturn { Success = success, Ride = ride };
        if (GameDialogs_Bike591.instance is { } dialogs && Panel(dialogs, success) is { } panel)
        {
            foreach (var label in Labels(panel)) back.texts.Add(label.Text);
            foreach (var part in Parts(panel)) back.shown.Add(part.activeSelf);
        }
        return back;
    }

    /// <summary>In the replayed scene: nothing of the replay may still pay out or open a dialog; the noted dialog opens as it was, on its default button.</summary>
    public void Show(GameManager_591 manager, GameDialogs_Bike591 dialogs)
    {
        manager.CancelInvoke();
        manager.cont = false;
        manager.continuePanel?.SetActive(false);
        manager.Controls?.SetActive(false);
        dialogs.diaCalled = true; // the replay's own success may not unlock again
        dialogs.ClearUI();
        dialogs.pausedPanel?.SetActive(false);
        dialogs.TimesUpPanel?.SetActive(false);
        dialogs.RateUsPanel?.SetActive(false);
        Panel(dialogs, !Success)?.SetActive(false);
        if (Panel(dialogs, Success) is not { } panel) return;
        // The replayed scene was built as the ride's was: its parts come in the same order.
        var labels = Labels(panel);
        if (labels.Count == texts.Count) for (int i = 0; i < labels.Count; i++) labels[i].Text = texts[i];
        var parts = Parts(panel);
        if (parts.Count == shown.Count) for (int i = 0; i < parts.Count; i++) parts[i].SetActive(shown[i]);
        panel.SetActive(true);
        panel.GetComponent<FocusScope>()?.DefaultFocus?.Focus(); // the keys work it from its default button again
        Time.timeScale = 0f;
    }

    private static List<Label> Labels(GameObject panel)
    {
        var labels = new List<Label>();
        panel.GetComponentsInChildren(labels);
        return labels;
    }

    private static List<GameObject> Parts(GameObject panel)
    {
        var parts = new List<GameObject>();
        Collect(panel.transform, parts);
        return parts;
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        foreach (var child in t.Children)
        {
            into.Add(child.gameObject);
            Collect(child, into);
        }
    }
}
