using System.Globalization;
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The settings panel, over whatever opened it (the main menu, the pause dialog): sound and display
/// on the left, the key bindings on the right with each action's gamepad button, a line for what just
/// happened, "Reset keys" and "Done". Mouse, keyboard and gamepad all work it; every change is saved
/// and put into force at once (anti-aliasing at the next launch).
/// </summary>
public static class SettingsPanel
{
    public const int SortingOrder = 30;
    // 1024 wide leaves a margin on 4:3 and 5:4 screens too, whose canvas is only about 1110 and 1070 units across.
    const float CardWidth = 1024f, CardHeight = 560f, RowHeight = 40f, Top = 92f;
    // Centres of the columns, from the card's middle: sound and display on the left, keys on the right.
    const float LeftCaption = -413f, LeftControl = -218f, ActionCaption = 18f, FirstKey = 181f, KeyStep = 116f, PadCaption = 428f;
    const float LeftCaptionWidth = 150f, ActionWidth = 196f, KeyWidth = 110f, PadWidth = 120f;
    static readonly Vector2 ControlSize = new(220, 38);

    /// <summary>Builds the panel hidden; <paramref name="onClose"/> runs when it closes.</summary>
    public static GameObject Build(Action? onClose = null)
    {
        var canvas = Widgets.Canvas("Settings", SortingOrder);
        var dim = Widgets.Image(canvas.transform, "settingsPanel", Anchors.Center, Vector2.Zero, Vector2.Zero, new Color(0.02f, 0.03f, 0.06f, 0.85f));
        dim.Rect.Stretch();
        var cardImage = Widgets.PanelWithLabel(dim.transform, "card", "SETTINGS", Anchors.Center, new Vector2(0, -4), new Vector2(CardWidth, CardHeight), 40f); // clear of a top and a bottom banner
        cardImage.Color = DialogKit.SolidCard; // the pause dialog's buttons showed through
        var card = cardImage.transform;
        card.Find("Title")!.gameObject.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0, 10); // room above the column headers
        var s = GameSettings.Current;
        var panel = dim.gameObject;

        var rebinding = panel.AddComponent<KeyRebinding>();
        rebinding.message = Widgets.Label(card, "message", "Pick a key to change it", Anchors.Top,
            new Vector2(FirstKey + KeyStep / 2, Top + RideActions.All.Length * RowHeight + 70), new Vector2(500, 60), 21f);
        rebinding.message.Color = UITheme.TextDim;

        // Left: sound and display.
        int row = 0;
        var first = Volume(card, row++, "Master volume", () => s.MasterVolume, v => s.MasterVolume = v);
        Volume(card, row++, "Music volume", () => s.MusicVolume, v => s.MusicVolume = v);
        Volume(card, row++, "Effects volume", () => s.EffectsVolume, v => s.EffectsVolume = v);
        Choice(card, row++, "Fullscreen", () => OnOff(s.Fullscreen), () => s.Fullscreen = !s.Fullscreen);
        Choice(card, row++, "Window size", () => $"{s.WindowWidth} x {s.WindowHeight}", () => NextWindowSize(s));
        Choice(card, row++, "Anti-aliasing", () => s.Antialias + (Runtime.Current.Display.Antialiased ? " (on now)" : " (off now)"), () =>
        {
            s.Antialias = (GameSettings.Antialiasing)(((int)s.Antialias + 1) % 3);
            Say(rebinding, "Anti-aliasing changes at the next launch (Auto: on unless the renderer is a software one)");
        });
        Choice(card, row++, "Frame cap", () => s.FrameCap == 0 ? "Off" : s.FrameCap.ToString(CultureInfo.InvariantCulture),
            () => s.FrameCap = GameSettings.FrameCaps[(Array.IndexOf(GameSettings.FrameCaps, s.FrameCap) + 1) % GameSettings.FrameCaps.Length]);
        Choice(card, row++, "Vsync", () => OnOff(s.Vsync), () => s.Vsync = !s.Vsync);
        Choice(card, row++, "Controls", () => Prefs.GetInt(PrefKeys.AutoAccelerate, 0) == 1 ? "Automatic" : "On a key", ToggleControlMode);
        Choice(card, row++, "Ghosts", () => OnOff(s.Ghosts), () => s.Ghosts = !s.Ghosts);

        // Right: the keys.
        var slots = new List<(Button button, RideAction action, int slot)>();
        Header(card, ActionCaption, "Action", ActionWidth);
        Header(card, FirstKey + KeyStep / 2, "Keys", KeyStep + KeyWidth);
        Header(card, PadCaption, "Gamepad", PadWidth);
        for (int i = 0; i < RideActions.All.Length; i++)
        {
            var action = RideActions.All[i];
            float y = Top + i * RowHeight;
            Caption(card, new Vector2(ActionCaption, y), RideActions.Label(action), ActionWidth);
            for (int slot = 0; slot < KeyBindings.Slots; slot++)
            {
                int at = slot;
                var b = Widgets.Button(card, $"key {action} {slot}", "", Anchors.Top, new Vector2(FirstKey + slot * KeyStep, y), new Vector2(KeyWidth, ControlSize.Y), () => rebinding.Pick(action, at), 17f);
                slots.Add((b, action, slot));
            }
            Caption(card, new Vector2(PadCaption, y), RideActions.PadLabel(action), PadWidth).Color = UITheme.TextDim;
        }
        rebinding.refresh = () =>
        {
            foreach (var (b, a, slot) in slots) LabelOf(b).Text = KeyNames.Of(s.Keys.Get(a, slot), "-");
        };
        rebinding.refresh();

        Widgets.Button(card, "Reset keys", "Reset keys", Anchors.Top, new Vector2(FirstKey + KeyStep / 2, Top + RideActions.All.Length * RowHeight + 10), new Vector2(260, 44), rebinding.ResetAll, 22f);
        void Close()
        {
            if (rebinding.Waiting) { rebinding.Cancel(); return; }
            panel.SetActive(false);
            onClose?.Invoke();
        }
        Widgets.Button(card, "Done", "Done", Anchors.Bottom, new Vector2(0, -14), new Vector2(260, 50), Close, 24f);
        Widgets.FocusScope(dim, first, Close);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Shows the panel with the settings in force (built once per scene).</summary>
    public static void Open(GameObject panel) => panel.SetActive(true);

    private static Slider Volume(Transform card, int row, string caption, Func<float> get, Action<float> set)
    {
        float y = Top + row * RowHeight;
        Caption(card, new Vector2(LeftCaption, y), caption, LeftCaptionWidth);
        var slider = Widgets.Slider(card, caption, Anchors.Top, new Vector2(LeftControl, y + 12), new Vector2(ControlSize.X, 14), get());
        slider.KeyboardStep = 0.1f;
        slider.OnValueChanged.AddListener(v => { set(MathF.Round(v, 2)); Commit(); });
        return slider;
    }

    private static void Choice(Transform card, int row, string caption, Func<string> value, Action change)
    {
        float y = Top + row * RowHeight;
        Caption(card, new Vector2(LeftCaption, y), caption, LeftCaptionWidth);
        Button? b = null;
        b = Widgets.Button(card, caption, value(), Anchors.Top, new Vector2(LeftControl, y), ControlSize, () =>
        {
            change();
            Commit();
            LabelOf(b!).Text = value();
        }, 20f);
    }

    /// <summary>A left-aligned caption <paramref name="width"/> wide, centred on <paramref name="at"/>.</summary>
    private static Label Caption(Transform card, Vector2 at, string text, float width) =>
        Widgets.Label(card, text, text, Anchors.Top, at, new Vector2(width, ControlSize.Y), 21f, TextAlign.Left);

    private static void Header(Transform card, float x, string text, float width) =>
        Widgets.Label(card, text, text, Anchors.Top, new Vector2(x, Top - 36), new Vector2(width, 30), 20f, TextAlign.Left, UITheme.Accent).Bold = true;

    private static Label LabelOf(Button b) => b.GetComponentInChildren<Label>()!;

    private static string OnOff(bool on) => on ? "On" : "Off";

    private static void NextWindowSize(GameSettings s)
    {
        int i = Array.FindIndex(GameSettings.WindowSizes, w => w.w == s.WindowWidth && w.h == s.WindowHeight);
        (s.WindowWidth, s.WindowHeight) = GameSettings.WindowSizes[(i + 1) % GameSettings.WindowSizes.Length];
    }

    /// <summary>The two stored choices of the menu's control mode, written as its own handlers write them.</summary>
    private static void ToggleControlMode()
    {
        bool auto = Prefs.GetInt(PrefKeys.AutoAccelerate, 0) == 1;
        Prefs.SetInt(PrefKeys.AutoAccelerate, auto ? 0 : 1);
        Prefs.SetInt(PrefKeys.Accelerate, auto ? 1 : 0);
    }

    private static void Say(KeyRebinding rebinding, string text)
    {
        if (rebinding.message is null) return;
        rebinding.message.Text = text;
        rebinding.message.Color = UITheme.TextDim;
    }

    private static void Commit()
    {
        var rt = Runtime.Current;
        GameSettings.Current.Save(rt.Prefs);
        GameSettings.Current.Apply(rt);
        GameSettings.Current.ApplyWindow(rt.Display);
    }
}
