using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The menus' house widgets on top of the engine's: main and second buttons, titles, cards, dimmers and a coin badge.</summary>
public static class MenuWidgets
{
    public static readonly Color Second = Color.FromHex("#2E3D5C");
    public static readonly Color Dimmer = new(0.02f, 0.03f, 0.07f, 0.72f);
    public static readonly Color Backdrop = Color.FromHex("#0E1526");

    /// <summary>A button in the accent colour (the screen's main action) or the quieter second colour.</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, bool main = false, float fontSize = 26f)
    {
        var button = Widgets.Button(parent, name, text, anchor, position, size, onClick, fontSize);
        if (!main) button.GetComponent<Image>()!.Color = Second;
        return button;
    }

    public static Label Title(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 44f, TextAlign align = TextAlign.Left)
    {
        var label = Widgets.Label(parent, name, text, anchor, position, size, fontSize, align);
        label.Bold = true;
        label.ShadowColor = new Color(0, 0, 0, 0.5f);
        return label;
    }

    /// <summary>A full-screen layer that darkens what lies below and catches every click meant for it.</summary>
    public static GameObject Dim(Transform parent, string name, Color? color = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Stretch();
        go.AddComponent<Image>().Color = color ?? Dimmer;
        return go;
    }

    /// <summary>
    /// A 16:9 picture that covers the whole screen at any window shape (its edges are cropped rather than the picture stretched):
    /// 1480x832 units covers the 1280x720 canvas and the taller ones of 4:3 and 16:10 windows.
    /// </summary>
    public static Image Cover(Transform parent, string name, Sprite picture)
    {
        var image = Widgets.Image(parent, name, Anchors.Center, Vector2.Zero, new Vector2(1480, 832), Color.White, picture);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A round coin: a gold disc with a darker rim.</summary>
    public static Image Coin(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var coin = Widgets.Image(parent, "Coin", anchor, position, new Vector2(size, size), HouseColors.Gold);
        coin.CornerRadius = size * 0.5f;
        coin.OutlineColor = Color.FromHex("#B8860B");
        coin.OutlineWidth = 3f;
        coin.RaycastTarget = false;
        return coin;
    }

    /// <summary>A bar showing <paramref name="share"/> (0 to 1) of its width in the accent colour.</summary>
    public static void Bar(Transform parent, string name, string caption, float share, Vector2 position, float width)
    {
        Widgets.Label(parent, name + " caption", caption, Anchors.TopLeft, position, new Vector2(150, 28), 20f, TextAlign.Left, UITheme.TextDim);
        var track = Widgets.Image(parent, name, Anchors.TopLeft, position + new Vector2(150, 8), new Vector2(width - 150, 14), UITheme.Track);
        track.CornerRadius = 7f;
        var fill = Widgets.Image(track.transform, "Fill", Anchors.Left, Vector2.Zero, new Vector2((width - 150) * Math.Clamp(share, 0.05f, 1f), 14), UITheme.Accent);
        fill.CornerRadius = 7f;
        fill.Rect.Pivot = new Vector2(0, 0.5f);
    }
}
