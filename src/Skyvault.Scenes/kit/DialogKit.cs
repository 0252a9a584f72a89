using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The level scene's dialog look: a dimmed screen with a card in the middle, the card's title, rows of
/// figures and a grid of buttons. Cards are laid out in canvas units and stay centred at any window size.
/// </summary>
public static class DialogKit
{
    public const float CardWidth = 600f;
    public const float ButtonHeight = 58f;
    public const float ButtonGap = 14f;
    /// <summary>The coin balance after the ride, as against what the ride earned.</summary>
    public const string BalanceCaption = "Coin balance";
    static readonly Color Dim = new(0.02f, 0.03f, 0.06f, 0.55f);
    /// <summary>A card nothing beneath shows through: its figures and buttons stay legible over any HUD text or dialog.</summary>
    public static readonly Color SolidCard = UITheme.Panel.WithAlpha(1f);

    /// <summary>A hidden full-screen dialog (it takes every click) holding a card with a title.</summary>
    public static (GameObject dialog, Transform card) Dialog(Transform parent, string name, string title, float height)
    {
        var dim = Widgets.Image(parent, name, Anchors.Center, Vector2.Zero, Vector2.Zero, Dim);
        dim.Rect.Stretch();
        var card = Widgets.PanelWithLabel(dim.transform, "card", title, Anchors.Center, Vector2.Zero, new Vector2(CardWidth, height), 40f);
        card.Color = SolidCard; // the HUD's big "FINISH!" showed through the success card's figures
        dim.gameObject.SetActive(false);
        return (dim.gameObject, card.transform);
    }

    /// <summary>A caption on the left and a figure on the right, <paramref name="y"/> below the card's top; returns the figure.</summary>
    public static Label Figure(Transform card, string name, string caption, float y)
    {
        var row = Widgets.Rect(card, name + " row", Anchors.Top, new Vector2(0, y), new Vector2(CardWidth - 80, 44));
        Widgets.FillLabel(row.transform, "caption", caption, 26f, TextAlign.Left).Color = UITheme.TextDim;
        var value = Widgets.FillLabel(row.transform, name, "0", 30f, TextAlign.Right);
        value.Bold = true;
        return value;
    }

    /// <summary>Buttons two to a row from <paramref name="top"/> down; the first is the default.</summary>
    public static List<Button> Buttons(Transform card, float top, params (string name, string text, Action onClick)[] buttons)
    {
        float width = (CardWidth - 60 - ButtonGap) / 2;
        var made = new List<Button>(buttons.Length);
        for (int i = 0; i < buttons.Length; i++)
        {
            int row = i / 2, column = i % 2;
            bool alone = column == 0 && i == buttons.Length - 1;
            float x = alone ? 0 : (column == 0 ? -1 : 1) * (width + ButtonGap) / 2;
            var b = buttons[i];
            made.Add(Widgets.Button(card, b.name, b.text, Anchors.Top, new Vector2(x, top + row * (ButtonHeight + ButtonGap)), new Vector2(width, ButtonHeight), b.onClick));
        }
        return made;
    }

    /// <summary>A line of explanation across the card.</summary>
    public static Label Note(Transform card, string text, float y, float height = 60f)
    {
        var note = Widgets.Label(card, "note", text, Anchors.Top, new Vector2(0, y), new Vector2(CardWidth - 80, height), 22f);
        note.Color = UITheme.TextDim;
        return note;
    }
}
