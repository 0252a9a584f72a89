using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Builds widgets in code for scene builders: each call makes a named object under a parent, places its
/// rectangle and returns the main component. Positions and sizes are in canvas units.
/// </summary>
public static class Widgets
{
    /// <summary>A screen canvas (1280x720 reference, scaled to the window).</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A bare rectangle to group widgets.</summary>
    public static UIRect Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var r = new GameObject(name, parent).AddComponent<UIRect>();
        r.Place(anchor, position, size);
        return r;
    }

    /// <summary>A rectangle stretched over its parent, inset by a margin.</summary>
    public static UIRect Fill(Transform parent, string name, float margin = 0f)
    {
        var r = new GameObject(name, parent).AddComponent<UIRect>();
        r.Stretch(margin, margin, margin, margin);
        return r;
    }

    /// <summary>A rounded panel in the house colours (or <paramref name="color"/>).</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = Image(parent, name, anchor, position, size, color ?? UITheme.Panel);
        img.CornerRadius = UITheme.PanelCorner;
        img.OutlineColor = UITheme.PanelOutline;
        img.OutlineWidth = 1.5f;
        return img;
    }

    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Place(anchor, position, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.Sprite = sprite;
        return img;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 28f, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Place(anchor, position, size);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Color = color ?? UITheme.Text;
        return label;
    }

    /// <summary>A label that fills its parent, inset by a margin.</summary>
    public static Label FillLabel(Transform parent, string name, string text, float fontSize, TextAlign align = TextAlign.Center, float margin = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Stretch(margin, margin, margin, margin);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Color = UITheme.Text;
        return label;
    }

    /// <summary>A panel with a title at its top.</summary>
    public static Image PanelWithLabel(Transform parent, string name, string title, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 30f)
    {
        var panel = Panel(parent, name, anchor, position, size);
        var label = Label(panel.transform, "Title", title, Anchors.Top, new Vector2(0, 18), new Vector2(size.X - 40, fontSize * 1.4f), fontSize);
        label.Bold = true;
        return panel;
    }

    /// <summary>A rounded accent button with a bold label, calling <paramref name="onClick"/> when clicked.</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null, float fontSize = 26f)
    {
        var bg = Image(parent, name, anchor, position, size, UITheme.Accent);
        bg.CornerRadius = UITheme.ButtonCorner;
        var button = bg.gameObject.AddComponent<Button>();
        var label = FillLabel(bg.transform, "Label", text, fontSize, TextAlign.Center, 6f);
        label.Bold = true;
        label.ShadowColor = new Color(0, 0, 0, 0.25f);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A horizontal slider: a track, an accent fill and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float value = 0.5f)
    {
        var track = Image(parent, name, anchor, position, size, UITheme.Track);
        track.CornerRadius = size.Y * 0.5f;
        var fill = Image(track.transform, "Fill", Anchors.Left, Vector2.Zero, Vector2.Zero, UITheme.Accent);
        fill.CornerRadius = size.Y * 0.5f;
        fill.RaycastTarget = false;
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        float knob = size.Y * 2f;
        var handle = Image(track.transform, "Handle", Anchors.Left, Vector2.Zero, new Vector2(knob, knob), Color.White);
        handle.CornerRadius = knob * 0.5f;
        handle.RaycastTarget = false;
        handle.Rect.Pivot = Anchors.Center;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetGraphic = handle;
        slider.PressedScale = 1f;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A clipped scroll view with a content rectangle as wide as the view and <paramref name="contentHeight"/>
    /// tall, anchored at its top; add the items under <see cref="ScrollView.Content"/>.
    /// </summary>
    public static ScrollView ScrollView(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float contentHeight, Color? background = null)
    {
        var view = Image(parent, name, anchor, position, size, background ?? new Color(0, 0, 0, 0.18f));
        view.CornerRadius = 10f;
        var scroll = view.gameObject.AddComponent<ScrollView>();
        var content = new GameObject("Content", view.transform).AddComponent<UIRect>();
        content.AnchorMin = Anchors.TopLeft;
        content.AnchorMax = Anchors.TopRight;
        content.Pivot = Anchors.Top;
        content.SizeDelta = new Vector2(0, contentHeight);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return scroll;
    }

    /// <summary>
    /// Makes a canvas or panel a focus scope: the keyboard and gamepad work its widgets while it is the
    /// frontmost one, starting at <paramref name="defaultFocus"/>; Escape or pad B runs <paramref name="onBack"/>.
    /// </summary>
    public static FocusScope FocusScope(Component panel, Selectable? defaultFocus = null, Action? onBack = null)
    {
        var scope = panel.GetComponent<FocusScope>() ?? panel.AddComponent<FocusScope>();
        scope.DefaultFocus = defaultFocus;
        if (onBack is not null) scope.OnBack.AddListener(onBack);
        return scope;
    }
}
