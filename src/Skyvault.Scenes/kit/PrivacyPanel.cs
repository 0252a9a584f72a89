using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The privacy text over a dimmer: a scrolling text, a row of extra buttons a scene may add, and Close.</summary>
public static class PrivacyPanel
{
    public sealed record Parts(GameObject Panel, Transform Card, GameObject Scroll, Label Text, Button Close);

    public const float Width = 900f, Height = 600f;
    private const float TextWidth = 840f;

    /// <summary>
    /// Builds the panel hidden. Close (or Escape, pad B) runs <paramref name="onClose"/>, which hides it (by default
    /// it only hides it). The label shows <see cref="MenuTexts.PrivacyFallback"/> until the privacy text is read.
    /// </summary>
    public static Parts Build(Transform canvas, string name, Action? onClose = null)
    {
        // Over a dimmer like the other dialogs, so nothing behind the card shows through its text.
        var dim = MenuWidgets.Dim(canvas, name);
        var card = Widgets.PanelWithLabel(dim.transform, "Card", "PRIVACY", Anchors.Center, new Vector2(0, 0), new Vector2(Width, Height), 36f);
        card.Color = UITheme.Panel with { a = 0.97f }; // a long text reads on a card that shows nothing through it
        var scroll = Widgets.ScrollView(card.transform, "Privacy text", Anchors.Top, new Vector2(0, 76), new Vector2(TextWidth + 20, 372), 372f);
        var text = Widgets.Label(scroll.Content!.transform, "Text", MenuTexts.PrivacyFallback, Anchors.TopLeft, new Vector2(16, 12), new Vector2(TextWidth - 32, 360), 21f, TextAlign.TopLeft);
        var fit = scroll.Content.gameObject.AddComponent<FitContentToLabel>();
        fit.Label = text;
        var close = MenuWidgets.Button(card.transform, "Close", "Close", Anchors.BottomRight, new Vector2(-30, -24), new Vector2(200, 60), onClose ?? (() => dim.SetActive(false)), main: true, fontSize: 24f);
        Widgets.FocusScope(card, close, () => close.OnClick.Invoke());
        dim.SetActive(false);
        return new Parts(dim, card.transform, scroll.gameObject, text, close);
    }
}
