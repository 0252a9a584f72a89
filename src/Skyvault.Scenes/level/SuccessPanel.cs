/*
 * Lays out the success dialog on a DialogKit card and returns handles to its labels, spare row and
 * buttons. Build stacks everything down the card by fixed offsets, from 80 for the first figure to
 * 300 for the buttons, so moving one row means checking its neighbours. The first four buttons
 * call the manager; the replay button goes to RideReplays.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The success dialog: the ride's points, the finish bonus, the coin balance, and next, restart, menu
/// and rate. <see cref="Extras"/> is the row kept free for a ride's time and medal.
/// </summary>
public sealed class SuccessPanel
{
    public const string Title = "LEVEL COMPLETE";

    public required GameObject Dialog { get; init; }
    public required Label RidePoints { get; init; }
    public required Label FinishBonus { get; init; }
    public required Label Coins { get; init; }
    public required UIRect Extras { get; init; }
    public required GameObject RateButton { get; init; }
    public required List<Button> Buttons { get; init; }

    public static SuccessPanel Build(Transform parent, GameManager_591 manager)
    {
        var (dialog, card) = DialogKit.Dialog(parent, "successPanel", Title, 540);
        var ride = DialogKit.Figure(card, "gameScore", "Ride total (flips + bonus)", 80);
        var bonus = DialogKit.Figure(card, "cashReward", "Finish bonus", 124);
        var coins = DialogKit.Figure(card, "totalScore", DialogKit.BalanceCaption, 168);
        var extras = Widgets.Rect(card, "extras", Anchors.Top, new System.Numerics.Vector2(0, 218), new System.Numerics.Vector2(DialogKit.CardWidth - 80, 60));
        // The order matters: RateButton is taken below as buttons[3], so an entry added or moved
        // ahead of the rate one would make it point at another button.
        var buttons = DialogKit.Buttons(card, 300,
            ("Next", "Next level", manager.OnTapNext),
            ("Restart", "Ride again", manager.OnTapRestart),
            ("Menu", "Main menu", manager.OnTapMain),
            ("rateAppbtn", "Rate us", manager.OnSuccessRate),
            ("WatchReplay", "Watch replay", () => RideReplays.WatchReplay(success: true)));
        return new SuccessPanel
        {
            Dialog = dialog, RidePoints = ride, FinishBonus = bonus, Coins = coins, Extras = extras,
            RateButton = buttons[3].gameObject, Buttons = buttons,
        };
    }
}
