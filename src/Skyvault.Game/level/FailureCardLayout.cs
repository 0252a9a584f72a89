using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The failure dialog's card makes room for the video offer only while the offer shows: without it the
/// buttons move up under the figures and the card is that much shorter, so no empty gap is left.
/// </summary>
public sealed class FailureCardLayout : Component
{
    public GameObject? offer;
    public UIRect? card;
    public UIRect? buttons;
    /// <summary>Where the buttons start and how tall the card is, with the offer and without it.</summary>
    public (float buttonsTop, float cardHeight) withOffer, withoutOffer;

    protected override void OnLateFrame()
    {
        if (offer is null || card is null || buttons is null) return;
        var (top, height) = offer.activeSelf ? withOffer : withoutOffer;
        if (buttons.AnchoredPosition.Y == top) return;
        buttons.AnchoredPosition = new Vector2(buttons.AnchoredPosition.X, top);
        card.SizeDelta = new Vector2(card.SizeDelta.X, height);
    }
}
