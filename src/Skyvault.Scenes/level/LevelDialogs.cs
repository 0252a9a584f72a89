using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Every dialog of the level scene on its own canvas above the ride overlay: success, failure (with the
/// watch-video offer), pause, time-up, rating, the player-choice panel, the play button and the advert panel.
/// </summary>
public sealed class LevelDialogs
{
    public const int SortingOrder = 10;

    public required SuccessPanel Success { get; init; }
    public required GameObject Failed { get; init; }
    public required Label FlipPoints { get; init; }
    public required Label FailCoins { get; init; }
    public required GameObject WatchVideo { get; init; }
    public required GameObject Paused { get; init; }
    public required GameObject TimesUp { get; init; }
    public required GameObject RateUs { get; init; }
    public required GameObject Player { get; init; }
    public required GameObject PlayButton { get; init; }
    public required GameObject CAdd { get; init; }

    public static LevelDialogs Build(GameManager_591 manager, GameDialogs_Bike591 dialogs)
    {
        var root = Widgets.Canvas("Dialogs", SortingOrder).transform;
        var success = SuccessPanel.Build(root, manager);
        Scope(success.Dialog, success.Buttons, FocusMenuButton(success.Buttons));

        var (failed, failCard) = DialogKit.Dialog(root, "failedPanel", "RIDE OVER", 470);
        var flips = DialogKit.Figure(failCard, "onFailScore", "Flip points earned", 80);
        var failCoins = DialogKit.Figure(failCard, "onFailTotal", DialogKit.BalanceCaption, 124);
        var watch = BuildWatchVideo(failCard);
        var failRow = Widgets.Rect(failCard, "ways out", Anchors.Top, new Vector2(0, 300), new Vector2(DialogKit.CardWidth, 2 * DialogKit.ButtonHeight + DialogKit.ButtonGap));
        var failButtons = DialogKit.Buttons(failRow.transform, 0, WaysOut(manager).Append(("WatchReplay", "Watch replay", () => RideReplays.WatchReplay(success: false))).ToArray());
        Scope(failed, failButtons, FocusMenuButton(failButtons));
        var layout = failed.AddComponent<FailureCardLayout>();
        (layout.offer, layout.card, layout.buttons) = (watch, failCard.gameObject.GetComponent<UIRect>(), failRow);
        (layout.withOffer, layout.withoutOffer) = ((300f, 470f), (190f, 360f));

        var (paused, pauseCard) = DialogKit.Dialog(root, "pausedPanel", "PAUSED", 362);
        var settings = SettingsPanel.Build();
        var pauseButtons = DialogKit.Buttons(pauseCard, 90, WaysOut(manager).Prepend(("Resume", "Resume", manager.OnTapResume))
            .Append(("Settings", "Settings", () => SettingsPanel.Open(settings))).ToArray());
        Scope(paused, pauseButtons, manager.OnTapResume);

        var (timesUp, timeCard) = DialogKit.Dialog(root, "TimesUpPanel", "TIME UP", 330);
        DialogKit.Note(timeCard, "The clock ran out before the finish line.", 80);
        var timeButtons = DialogKit.Buttons(timeCard, 170, WaysOut(manager));
        Scope(timesUp, timeButtons, FocusMenuButton(timeButtons));

        // The rating panel opens over the success dialog.
        var (rate, rateCard) = DialogKit.Dialog(root, "RateUsPanel", "ENJOYING SKYVAULT?", 290);
        DialogKit.Note(rateCard, "A rating on the store helps us build more tracks.", 80);
        var rateButtons = DialogKit.Buttons(rateCard, 170,
            ("Rate", "Rate now", manager.OnRated),
            ("Later", "Later", manager.OnLater));
        Scope(rate, rateButtons, manager.OnLater);

        var (player, playerCard) = DialogKit.Dialog(root, "PlayerPanel", "READY?", 260);
        Scope(player, DialogKit.Buttons(playerCard, 110, ("Ride", "Ride on", dialogs.Dia_ResumePlayerPanel)), dialogs.Dia_ResumePlayerPanel);

        var (play, playCard) = DialogKit.Dialog(root, "PlayButton", "SKYVAULT", 240);
        // The start itself leaves the panel up: its button takes it down before the ride starts.
        Scope(play, DialogKit.Buttons(playCard, 100, ("Play", "Play", () => { play.SetActive(false); manager.StartGame(); })), null);

        var (cAdd, adCard) = DialogKit.Dialog(root, "CAdd", "", 300);
        Widgets.Rect(adCard, "advert", Anchors.Top, new Vector2(0, 20), new Vector2(DialogKit.CardWidth - 40, 190));
        Scope(cAdd, DialogKit.Buttons(adCard, 222, ("Close", "Close", manager.closeCAdds)), manager.closeCAdds);

        return new LevelDialogs
        {
            Success = success, Failed = failed, FlipPoints = flips, FailCoins = failCoins, WatchVideo = watch,
            Paused = paused, TimesUp = timesUp, RateUs = rate, Player = player, PlayButton = play, CAdd = cAdd,
        };
    }

    /// <summary>The ways out of a ride that ended or stands paused.</summary>
    private static (string name, string text, Action onClick)[] WaysOut(GameManager_591 manager) => new (string, string, Action)[]
    {
        ("Restart", "Ride again", manager.OnTapRestart),
        ("Menu", "Main menu", manager.OnTapMain),
        ("Levels", "Choose a level", manager.OnLevelSelection),
    };

    /// <summary>
    /// Escape on a dialog at a ride's end leaves nothing behind that cannot be had back: it shows the way to the
    /// menu, its "Main menu" button, which Enter then presses.
    /// </summary>
    private static Action FocusMenuButton(List<Button> buttons)
    {
        var menu = buttons.Find(b => b.gameObject.name == "Menu")!;
        return menu.Focus;
    }

    /// <summary>
    /// Keys work the dialog while it is in front: the first button of its grid is the default (the safe
    /// answer), and Escape is <paramref name="onBack"/>.
    /// </summary>
    private static void Scope(GameObject dialog, List<Button> buttons, Action? onBack) =>
        Widgets.FocusScope(dialog.GetComponent<UIRect>()!, buttons[0], onBack);

    /// <summary>The offer on the failure dialog: a rewarded video buys a ride on from the last checkpoint.</summary>
    private static GameObject BuildWatchVideo(Transform card)
    {
        var offer = Widgets.Rect(card, "watchVideoPanel", Anchors.Top, new Vector2(0, 178), new Vector2(DialogKit.CardWidth - 60, 104));
        var watch = offer.gameObject.AddComponent<WatchVideoOffer>();
        Widgets.Label(offer.transform, "note", "Watch a short video to ride on from your last checkpoint.", Anchors.Top, Vector2.Zero, new Vector2(DialogKit.CardWidth - 80, 34), 20f).Color = UITheme.TextDim;
        Widgets.Button(offer.transform, "WatchVideo", "Watch video", Anchors.Top, new Vector2(0, 40), new Vector2(260, 54), watch.OnWatchVideo);
        offer.gameObject.SetActive(false);
        return offer.gameObject;
    }
}
