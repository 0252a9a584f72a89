using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// In a level scene that a replay drives: the "Replay" marker; the viewer's own keys (read from the
/// devices, which do not reach the ride): P, Space or the pad's Start pause and resume, Escape or the
/// pad's B goes back to the dialog's choices. When the replayed ride reaches that dialog, or at the script's
/// end, the replay goes back by itself (or the game quits, for a replay from the command line).
/// </summary>
public sealed class ReplayViewer : Component
{
    public const string Marker = "Replay";
    public Label? marker;
    private float timeScaleBeforePause = 1f;
    private bool ended;

    /// <summary>
    /// The player's keys and buttons do not ride a replay: their legend, the on-screen arrows and the pause
    /// button would only mislead. The arrows and the button stay where they are, unseen, since a recorded
    /// press on them is part of the ride replayed.
    /// </summary>
    protected override void OnStart()
    {
        GameObject.FindObjectOfType<KeyLegend>()?.gameObject.SetActive(false);
        var dialogs = GameDialogs_Bike591.instance;
        if (dialogs?.mobileControls?.GetComponent<OnScreenArrows>() is { } arrows) arrows.drawn = false;
        if (dialogs?.PauseBtn is { } pause)
        {
            if (pause.GetComponentInChildren<Label>() is { } label) label.Enabled = false;
            if (pause.GetComponent<Image>() is { } face) face.Color = Color.Clear;
        }
    }

    protected override void OnFrame()
    {
        var playback = Runtime.Current.Playback;
        if (ended || playback is null) return;
        var device = playback.Device;
        if (playback.Finished || BackAtTheDialog() || device.GetKeyDown(Key.Escape) || device.GetGamepadButtonDown(1)) { End(); return; }
        if (device.GetKeyDown(Key.P) || device.GetKeyDown(Key.Space) || device.GetGamepadButtonDown(7)) TogglePause(playback);
    }

    /// <summary>
    /// The replayed ride has come to the dialog it was watched from: the rest of its script is only the time the
    /// player spent on that dialog, so the replay hands the keys back now.
    /// </summary>
    private static bool BackAtTheDialog() =>
        ReplaySession.ReturnTo is { } back && GameDialogs_Bike591.instance is { } dialogs
        && (back.Success ? dialogs.successPanel : dialogs.failedPanel) is { activeInHierarchy: true };

    private void TogglePause(InputPlayback playback)
    {
        playback.Paused = !playback.Paused;
        if (playback.Paused) { timeScaleBeforePause = Time.timeScale; Time.timeScale = 0f; }
        else Time.timeScale = timeScaleBeforePause;
        if (marker is not null) marker.Text = playback.Paused ? Marker + " - paused (P resumes, Esc leaves)" : Marker;
    }

    private void End()
    {
        ended = true;
        if (ReplaySession.QuitAtEnd) { Runtime.Current.Quit(); return; }
        var back = ReplaySession.ReturnTo;
        ReplaySession.Stop(Runtime.Current);
        marker?.gameObject.SetActive(false);
        if (back is not null && GameManager_591.instance is { } manager && GameDialogs_Bike591.instance is { } dialogs) back.Show(manager, dialogs);
    }

    /// <summary>The marker on a canvas of its own at <paramref name="sortingOrder"/> (above the ride's overlay and below the dialogs).</summary>
    public static ReplayViewer Build(int sortingOrder)
    {
        var canvas = Widgets.Canvas("Replay marker", sortingOrder);
        var label = Widgets.Label(canvas.transform, "replay marker", Marker, Anchors.Top, new Vector2(0, 86), new Vector2(700, 44), 30f);
        label.Bold = true;
        label.Color = new Color(1f, 0.35f, 0.3f, 1f);
        label.ShadowColor = new Color(0, 0, 0, 0.6f);
        var viewer = canvas.gameObject.AddComponent<ReplayViewer>();
        viewer.marker = label;
        return viewer;
    }
}
