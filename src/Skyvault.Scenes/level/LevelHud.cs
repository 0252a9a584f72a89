using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>
/// The level scene's ride overlay: score, pause button, key legend, the start countdown with the
/// level's objective, the crash countdown ring and the finish banner. Everything in the top band sits
/// in the corners, clear of the level's banner advert (a strip at the top centre); where a narrow or tall
/// window brings the banner over a corner, that corner moves down below it.
/// </summary>
public sealed class LevelHud
{
    /// <summary>Widest a top-corner item may be (canvas units) and stay clear of the top banner at 4:3.</summary>
    public const float CornerWidth = 250f;
    public const float Margin = 16f;

    public required Canvas Canvas { get; init; }
    public required Label Score { get; init; }
    /// <summary>Where a ride timer goes: under the score, in the same corner.</summary>
    public required UIRect TimerSlot { get; init; }
    public required GameObject PauseButton { get; init; }
    /// <summary>The control overlay (hidden until play starts, when the ride ends and while paused).</summary>
    public required GameObject Controls { get; init; }
    /// <summary>The on-screen riding arrows of the desktop (null in touch mode, whose touch areas always stay).</summary>
    public required GameObject? MobileControls { get; init; }
    public required GameObject CountDownText { get; init; }
    public required Label CountDownLabel { get; init; }
    public required Label Objective { get; init; }
    public required GameObject ContinuePanel { get; init; }
    public required GameObject ContinueButton { get; init; }
    public required Label WinText { get; init; }

    public static LevelHud Build(bool touch)
    {
        var canvas = Widgets.Canvas("Canvas");
        var root = canvas.transform;

        var score = Widgets.Label(root, "scoreText", Motorcycle_Controller.ScoreLabelPrefix + "0", Anchors.TopLeft, new Vector2(Margin, 12), new Vector2(CornerWidth, 48), 30f, TextAlign.Left);
        score.Bold = true;
        score.ShadowColor = new Color(0, 0, 0, 0.55f);
        var timerSlot = Widgets.Rect(root, "ride timer", Anchors.TopLeft, new Vector2(Margin, 62), new Vector2(CornerWidth, 40));

        var pause = Widgets.Button(root, "PauseBtn", "II", Anchors.TopRight, new Vector2(-Margin, 14), new Vector2(64, 64), null, 30f);
        pause.gameObject.SetActive(false);
        var clearance = canvas.gameObject.AddComponent<BannerClearance>();
        clearance.canvas = canvas;
        clearance.corners = new[] { new UIRect[] { score.GetComponent<UIRect>()!, timerSlot }, new UIRect[] { pause.GetComponent<UIRect>()! } };

        // The riding controls: the touch areas always exist (the bike reads them); the arrows are the desktop's.
        TouchAreas.Build(root, visible: touch);
        var controls = Widgets.Fill(root, "Controls").gameObject;
        controls.SetActive(false);
        var legend = touch ? null : BuildLegend(root); // keys are the desktop's
        GameObject? arrows = null;
        if (!touch)
        {
            arrows = new GameObject("on-screen arrows");
            legend!.arrows = arrows.AddComponent<OnScreenArrows>();
            arrows.SetActive(false);
        }

        var (countDownText, countDownLabel, objective) = BuildCountDown(root);
        // Over the rest of the overlay (a crash may come during the start countdown), under the dialogs.
        var crashCanvas = Widgets.Canvas("Crash countdown", LevelDialogs.SortingOrder - 1);
        var (continuePanel, continueButton) = BuildContinuePanel(crashCanvas.transform);

        var win = Widgets.Label(root, "winText", "FINISH!", Anchors.Center, new Vector2(0, -150), new Vector2(700, 120), 96f);
        win.Bold = true;
        win.Color = UITheme.Accent;
        win.ShadowColor = new Color(0, 0, 0, 0.6f);
        win.gameObject.SetActive(false);

        return new LevelHud
        {
            Canvas = canvas, Score = score, TimerSlot = timerSlot, PauseButton = pause.gameObject, Controls = controls, MobileControls = arrows,
            CountDownText = countDownText, CountDownLabel = countDownLabel, Objective = objective,
            ContinuePanel = continuePanel, ContinueButton = continueButton, WinText = win,
        };
    }

    /// <summary>The keys of a ride, shown at its start at the bottom, between the on-screen arrows.</summary>
    private static BetweenArrows BuildLegend(Transform parent)
    {
        var panel = Widgets.Panel(parent, "key legend", Anchors.Bottom, new Vector2(0, -20), new Vector2(640, 96)); // names the bound keys, which can be long
        var text = Widgets.FillLabel(panel.transform, "keys", LevelKeys.Legend(GameSettings.Current.Keys), 18f, TextAlign.Center, 10f);
        text.Color = UITheme.TextDim;
        panel.gameObject.AddComponent<KeyLegend>();
        var fit = panel.gameObject.AddComponent<BetweenArrows>();
        fit.text = text;
        return fit;
    }

    private static (GameObject root, Label count, Label objective) BuildCountDown(Transform parent)
    {
        var count = Widgets.Label(parent, "countDownText", "3", Anchors.Center, new Vector2(0, -190), new Vector2(500, 150), 130f);
        count.Bold = true;
        count.ShadowColor = new Color(0, 0, 0, 0.6f);
        // The objective goes with the countdown: a restart at a checkpoint shows neither.
        var card = Widgets.Panel(count.transform, "mission", Anchors.Center, new Vector2(0, 350), new Vector2(720, 110));
        var objective = Widgets.FillLabel(card.transform, "missionstatement", "", 22f, TextAlign.Center, 16f);
        count.gameObject.SetActive(false);
        return (count.gameObject, count, objective);
    }

    /// <summary>The crash countdown: a ring that fills around the continue button.</summary>
    private static (GameObject panel, GameObject button) BuildContinuePanel(Transform parent)
    {
        var panel = Widgets.PanelWithLabel(parent, "continuePanel", "CRASHED!", Anchors.Center, Vector2.Zero, new Vector2(420, 330), 34f);
        panel.Color = UITheme.Panel.WithAlpha(0.96f); // it may come up over the start countdown's texts
        var track = Widgets.Image(panel.transform, "ring track", Anchors.Center, new Vector2(0, 10), new Vector2(170, 170), UITheme.Track, RingSprite.Get());
        track.RaycastTarget = false;
        var ring = Widgets.Image(panel.transform, "ContinueButton", Anchors.Center, new Vector2(0, 10), new Vector2(170, 170), UITheme.Accent, RingSprite.Get());
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0f;
        ring.gameObject.AddComponent<Button>();
        var label = Widgets.FillLabel(ring.transform, "Continue", "CONTINUE", 24f, TextAlign.Center, 24f);
        label.Bold = true;
        var hint = Widgets.Label(panel.transform, "hint", "Enter: ride on from the last checkpoint", Anchors.Bottom, new Vector2(0, -18), new Vector2(380, 30), 18f);
        hint.Color = UITheme.TextDim;
        panel.gameObject.SetActive(false);
        return (panel.gameObject, ring.gameObject);
    }
}
