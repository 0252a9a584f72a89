using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The consent screen drawn with widgets, for when its pictures cannot be read: the same words and the same
/// places as the pictures, so the buttons laid over the pictures work on it unchanged.
/// </summary>
public static class ConsentFallback
{
    /// <summary>The unticked screen, under the buttons of <paramref name="picture"/> (build it before them).</summary>
    public static GameObject Screen(Transform picture)
    {
        var root = Widgets.Fill(picture, "Fallback").gameObject;
        var t = root.transform;
        var card = ConsentLayout.Card;
        var panel = Widgets.Panel(t, "Card", Anchors.TopLeft, new Vector2(card.x, card.y), new Vector2(card.width, card.height));
        MenuWidgets.Title(panel.transform, "Title", ConsentLayout.Title, Anchors.Top, new Vector2(0, 36), new Vector2(card.width - 80, 60), 44f, TextAlign.Center);
        Widgets.Label(panel.transform, "Subtitle", ConsentLayout.Subtitle, Anchors.Top, new Vector2(0, 100), new Vector2(card.width - 80, 40), 28f, TextAlign.Center, HouseColors.Gold).Bold = true;
        Widgets.Label(panel.transform, "Body", ConsentLayout.Body, Anchors.Top, new Vector2(0, 160), new Vector2(card.width - 120, 220), 23f, TextAlign.TopLeft);

        var box = Widgets.Image(t, "Box", Anchors.TopLeft, Corner(ConsentLayout.TickBox), Size(ConsentLayout.TickBox), Color.Clear);
        box.OutlineColor = UITheme.Text;
        box.OutlineWidth = 3f;
        box.CornerRadius = 6f;
        var row = ConsentLayout.TickRow;
        Widgets.Label(t, "Tick caption", ConsentLayout.TickCaption, Anchors.TopLeft, new Vector2(ConsentLayout.TickBox.xMax + 20, row.y), new Vector2(row.xMax - ConsentLayout.TickBox.xMax - 20, row.height), 24f, TextAlign.Left);
        Drawn(t, "Privacy look", ConsentLayout.PrivacyButton, ConsentLayout.PrivacyCaption, MenuWidgets.Second);
        Drawn(t, "Accept look", ConsentLayout.AcceptButton, ConsentLayout.AcceptCaption, UITheme.Accent);
        return root;
    }

    /// <summary>The tick in the box, over the unticked screen or its fallback.</summary>
    public static GameObject Tick(Transform picture)
    {
        var inset = new RectF(ConsentLayout.TickBox.x + 9, ConsentLayout.TickBox.y + 9, ConsentLayout.TickBox.width - 18, ConsentLayout.TickBox.height - 18);
        var mark = Widgets.Image(picture, "Fallback tick", Anchors.TopLeft, Corner(inset), Size(inset), UITheme.Accent);
        mark.CornerRadius = 4f;
        mark.RaycastTarget = false;
        return mark.gameObject;
    }

    private static void Drawn(Transform parent, string name, RectF where, string caption, Color color)
    {
        var look = Widgets.Image(parent, name, Anchors.TopLeft, Corner(where), Size(where), color);
        look.CornerRadius = UITheme.ButtonCorner;
        look.RaycastTarget = false;
        Widgets.FillLabel(look.transform, "Label", caption, 26f).Bold = true;
    }

    private static Vector2 Corner(RectF r) => new(r.x, r.y);
    private static Vector2 Size(RectF r) => new(r.width, r.height);
}
