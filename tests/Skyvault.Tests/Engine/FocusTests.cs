using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>Keyboard and gamepad focus, driven by the input script as a player's keys would.</summary>
public class FocusTests
{
    /// <summary>
    /// One script line per step, three frames apart: "stab" is Shift+Tab, anything else a tapped key or pad button.
    /// </summary>
    private static string Keys(string steps, int first = 3)
    {
        var lines = new List<string>();
        int frame = first;
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "stab") lines.AddRange(new[] { $"{frame} hold leftshift", $"{frame} tap tab", $"{frame + 1} release leftshift" });
            else lines.Add($"{frame} tap {step}");
            frame += 3;
        }
        return string.Join('\n', lines);
    }

    private static Button Add(Transform parent, string name, float x, float y, List<string> clicks)
    {
        var b = Widgets.Button(parent, name, name, Anchors.TopLeft, new Vector2(x, y), new Vector2(200, 100));
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// A B C
    /// D E X   (X is locked)
    ///  F
    /// </summary>
    private static void Grid(Transform root, List<string> clicks)
    {
        Add(root, "A", 100, 100, clicks); Add(root, "B", 400, 100, clicks); Add(root, "C", 700, 100, clicks);
        Add(root, "D", 100, 300, clicks); Add(root, "E", 400, 300, clicks);
        Add(root, "X", 700, 300, clicks).Interactable = false;
        Add(root, "F", 250, 500, clicks);
    }

    [Theory]
    [InlineData("tab", "A")]                    // the first key focuses the first widget in reading order
    [InlineData("down", "A")]
    [InlineData("tab tab tab", "C")]
    [InlineData("tab tab tab tab", "D")]        // reading order runs on to the next row
    [InlineData("tab stab", "F")]               // and wraps backwards
    [InlineData("tab tab tab tab tab tab tab", "A")] // six focusable widgets, then round again
    [InlineData("tab down", "D")]
    [InlineData("tab down down", "F")]          // F overlaps D's column: straight ahead wins
    [InlineData("tab right right down", "E")]   // X right below C is locked, so the nearest open one
    [InlineData("tab up", "A")]                 // nothing above: focus stays
    [InlineData("pad14 pad13 pad13", "C")]      // the d-pad: down (first focus), right, right
    public void Arrows_and_tab_move_focus_in_a_sensible_order(string steps, string expected) => AssertFocusAfter(steps, Grid, expected);

    /// <summary>Lays the widgets on one focus scope, takes the steps and checks where focus ends, nothing clicked.</summary>
    private static void AssertFocusAfter(string steps, Action<Transform, List<string>> lay, string expected)
    {
        using var h = new Harness(Keys(steps));
        var clicks = new List<string>();
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Menu");
            Widgets.FocusScope(canvas);
            lay(canvas.transform, clicks);
        });
        h.Frames(3 * steps.Split(' ').Length + 6);
        Assert.Equal(expected, h.Runtime.UI.Focused?.name);
        Assert.Empty(clicks);
    }

    /// <summary>
    /// A dialog's grid: P Q
    ///                   R S
    ///                    T   (one button, centred under the last row, nearer R's middle than S is)
    /// </summary>
    [Theory]
    [InlineData("tab down right", "S")]           // the neighbour in the row, not the nearer button off the row
    [InlineData("tab down right left", "R")]
    [InlineData("tab right down down", "T")]
    [InlineData("tab down down right", "S")]      // nothing in line: then the nearest off to the side
    public void Arrows_in_a_grid_go_to_the_neighbour_in_line_before_a_nearer_one_off_the_line(string steps, string expected) =>
        AssertFocusAfter(steps, (root, clicks) =>
        {
            Add(root, "P", 100, 100, clicks); Add(root, "Q", 400, 100, clicks);
            Add(root, "R", 100, 220, clicks); Add(root, "S", 400, 220, clicks);
            Add(root, "T", 250, 340, clicks);
        }, expected);

    [Fact]
    public void A_key_held_as_the_scope_comes_to_the_front_moves_nothing_until_let_go_and_other_keys_still_move_focus()
    {
        // The rider's throttle (Up) still held as the pause dialog opens: the arrows must work meanwhile.
        using var h = new Harness("0 hold up\n" + Keys("tab right down") + "\n40 release up\n80 tap up");
        var clicks = new List<string>();
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Menu");
            Widgets.FocusScope(canvas);
            Grid(canvas.transform, clicks);
        });
        h.Frames(38);
        Assert.Equal("E", h.Runtime.UI.Focused?.name); // and no repeat of the held Up in all that time
        h.Frames(50);
        Assert.Equal("B", h.Runtime.UI.Focused?.name); // Up pressed again after letting go moves up
    }

    [Theory]
    [InlineData("enter", "Yes")]
    [InlineData("space", "Yes")]
    [InlineData("pad0", "Yes")]
    [InlineData("right enter", "No")]
    [InlineData("escape", "back")]
    [InlineData("pad1", "back")]
    public void Enter_space_and_pad_A_click_the_focused_button_and_escape_or_pad_B_is_the_scope_back_key(string steps, string expected)
    {
        using var h = new Harness(Keys(steps));
        var clicks = new List<string>();
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Dialog");
            var yes = Add(canvas.transform, "Yes", 300, 300, clicks);
            Add(canvas.transform, "No", 700, 300, clicks);
            Widgets.FocusScope(canvas, defaultFocus: yes, onBack: () => clicks.Add("back"));
        });
        h.Frames(3 * steps.Split(' ').Length + 6);
        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void A_dialog_over_a_menu_traps_focus_and_hands_it_back_when_closed()
    {
        using var h = new Harness(Keys("right enter tab tab tab enter down"));
        var clicks = new List<string>();
        var backSeen = new List<int>();
        GameObject? dialog = null;
        h.Load(_ =>
        {
            var menu = Widgets.Canvas("Menu");
            var play = Add(menu.transform, "Play", 300, 300, clicks);
            var options = Add(menu.transform, "Options", 700, 300, clicks);
            Add(menu.transform, "Quit", 500, 500, clicks);
            Widgets.FocusScope(menu, defaultFocus: play);

            var top = Widgets.Canvas("Dialogs", sortingOrder: 5);
            var panel = Widgets.Panel(top.transform, "Confirm", Anchors.Center, Vector2.Zero, new Vector2(700, 400));
            var ok = Add(panel.transform, "OK", 50, 250, clicks);
            var cancel = Add(panel.transform, "Cancel", 450, 250, clicks);
            dialog = panel.gameObject;
            Widgets.FocusScope(panel, defaultFocus: ok, onBack: () => dialog.SetActive(false));
            cancel.OnClick.AddListener(() => dialog.SetActive(false));
            options.OnClick.AddListener(() => dialog.SetActive(true));
            dialog.SetActive(false);
        });
        h.Frames(2);
        Assert.Equal("Play", h.Runtime.UI.Focused?.name); // the default is focused at once
        h.Frames(6);                                       // right, then enter opens the dialog
        Assert.Equal("OK", h.Runtime.UI.Focused?.name);
        Assert.Same(dialog!.GetComponent<FocusScope>(), h.Runtime.UI.ActiveFocusScope);
        h.Frames(8);                                       // tab three times: round the dialog, never into the menu
        Assert.Equal("Cancel", h.Runtime.UI.Focused?.name);
        h.Frames(4);                                       // enter on Cancel closes it
        Assert.False(dialog.activeSelf);
        Assert.Equal("Options", h.Runtime.UI.Focused?.name); // the menu's focus comes back where it was
        h.Frames(3);
        Assert.Equal("Quit", h.Runtime.UI.Focused?.name);
        Assert.Equal(new[] { "Options", "Cancel" }, clicks);
    }

    [Fact]
    public void A_dialog_closed_and_opened_again_starts_on_its_default_not_on_the_button_that_closed_it()
    {
        using var h = new Harness(Keys("enter tab enter enter"));
        var clicks = new List<string>();
        h.Load(_ =>
        {
            var menu = Widgets.Canvas("Menu");
            var options = Add(menu.transform, "Options", 500, 300, clicks);
            Widgets.FocusScope(menu, defaultFocus: options);
            var top = Widgets.Canvas("Dialogs", sortingOrder: 5);
            var panel = Widgets.Panel(top.transform, "Confirm", Anchors.Center, Vector2.Zero, new Vector2(700, 400));
            var ok = Add(panel.transform, "OK", 50, 250, clicks);
            var cancel = Add(panel.transform, "Cancel", 450, 250, clicks);
            var dialog = panel.gameObject;
            Widgets.FocusScope(panel, defaultFocus: ok);
            cancel.OnClick.AddListener(() => dialog.SetActive(false));
            options.OnClick.AddListener(() => dialog.SetActive(true));
            dialog.SetActive(false);
        });
        h.Frames(15);                                      // open, tab to Cancel, close, open again
        Assert.Equal(new[] { "Options", "Cancel", "Options" }, clicks);
        Assert.Equal("OK", h.Runtime.UI.Focused?.name);
    }

    [Fact]
    public void Back_handled_tells_game_code_that_the_ui_used_escape()
    {
        using var h = new Harness("3 tap escape\n6 tap escape");
        var seen = new List<bool>();
        FocusScope? scope = null;
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Menu");
            Add(canvas.transform, "Only", 300, 300, new List<string>());
            scope = Widgets.FocusScope(canvas, onBack: () => scope!.OnBack.RemoveAllListeners());
            new GameObject("Reader").AddComponent<EscapeReader>().Seen = seen;
        });
        h.Frames(9);
        Assert.Equal(new[] { true, false }, seen); // the second escape has no back action left: the game's to use
    }

    private sealed class EscapeReader : Component
    {
        public List<bool> Seen = new();
        protected override void OnFrame()
        {
            if (Input.GetKeyDown(Key.Escape)) Seen.Add(Runtime.Current.UI.BackHandled);
        }
    }

    [Fact]
    public void Hidden_or_locked_widgets_drop_focus_and_a_canvas_without_scope_ignores_the_keys()
    {
        using var h = new Harness(Keys("right right enter", first: 20));
        var clicks = new List<string>();
        Button? first = null, second = null;
        GameObject? group = null;
        h.Load(_ =>
        {
            var hud = Widgets.Canvas("Hud", sortingOrder: 9); // no scope: pointer only, like the riding HUD
            Add(hud.transform, "Pause", 40, 40, clicks);
            var canvas = Widgets.Canvas("Menu");
            group = Widgets.Rect(canvas.transform, "Group", Anchors.TopLeft, Vector2.Zero, new Vector2(1280, 720)).gameObject;
            first = Add(group.transform, "First", 100, 100, clicks);
            second = Add(group.transform, "Second", 400, 100, clicks);
            Widgets.FocusScope(canvas, defaultFocus: first);
        });
        h.Frames(3);
        second!.Focus();
        h.Frames(1);
        Assert.Equal("Second", h.Runtime.UI.Focused?.name);
        second.Interactable = false;
        h.Frames(1);
        Assert.Equal("First", h.Runtime.UI.Focused?.name); // back to the default
        group!.SetActive(false);
        h.Frames(1);
        Assert.Null(h.Runtime.UI.Focused);
        Assert.False(first!.IsFocused);
        Assert.Null(h.Runtime.UI.ActiveFocusScope);       // nothing left to focus: the scope is out of play
        h.Frames(20);
        Assert.Null(h.Runtime.UI.Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Sliders_step_with_left_and_right_and_focus_scrolls_a_list_to_the_focused_item()
    {
        // Right three times moves the slider; holding down runs down the list with the key's repeat.
        using var h = new Harness("3 tap right\n6 tap right\n9 tap right\n12 tap left\n15 hold down\n75 release down");
        var values = new List<float>();
        Slider? slider = null;
        ScrollView? list = null;
        var items = new List<Button>();
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Options");
            slider = Widgets.Slider(canvas.transform, "Volume", Anchors.TopLeft, new Vector2(100, 50), new Vector2(400, 20), 0.5f);
            slider.OnValueChanged.AddListener(values.Add);
            list = Widgets.ScrollView(canvas.transform, "Levels", Anchors.TopLeft, new Vector2(100, 150), new Vector2(400, 300), 20 * 80);
            for (int i = 0; i < 20; i++)
                items.Add(Widgets.Button(list.Content!.transform, $"Level {i}", $"Level {i}", Anchors.Top, new Vector2(0, i * 80 + 10), new Vector2(360, 60)));
            Widgets.FocusScope(canvas, defaultFocus: slider);
        });
        h.Frames(14);
        Assert.Equal(0.7f, slider!.Value, 4);
        Assert.Equal(4, values.Count);
        h.Frames(62);                                     // one second held: the first move, then repeats
        var focused = Assert.IsType<Button>(h.Runtime.UI.Focused);
        int index = items.IndexOf(focused);
        Assert.InRange(index, 5, 9);
        var view = list!.Viewport.ScreenRect;
        var shown = focused.GetComponent<UIRect>()!.ScreenRect;
        Assert.True(shown.y >= view.y - 0.01f && shown.yMax <= view.yMax + 0.01f, $"focused item at {shown} outside the view {view}");
    }

    [Fact]
    public void A_scroll_view_of_text_takes_focus_itself_and_scrolls_until_its_edge_before_letting_go()
    {
        using var h = new Harness("3 tap tab\n" + string.Join('\n', Enumerable.Range(0, 6).Select(i => $"{6 + 3 * i} tap down")));
        ScrollView? text = null;
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Credits");
            text = Widgets.ScrollView(canvas.transform, "Text", Anchors.TopLeft, new Vector2(100, 100), new Vector2(400, 200), 400);
            Widgets.FillLabel(text.Content!.transform, "Body", "Made by the Skyvault team", 24f);
            Add(canvas.transform, "Close", 150, 400, new List<string>());
            Widgets.FocusScope(canvas);
        });
        h.Frames(7);
        Assert.Same(text, h.Runtime.UI.Focused);
        Assert.True(text!.Content!.AnchoredPosition.Y < 0f);   // the first down scrolled the text
        h.Frames(20);                                            // 200 units to scroll at 60 a press, then out
        Assert.Equal(-200f, text.Content.AnchoredPosition.Y, 3);
        Assert.Equal("Close", h.Runtime.UI.Focused?.name);
    }

    [Fact]
    public void A_mouse_press_focuses_what_it_pressed_and_hides_the_ring_until_the_next_key()
    {
        using var h = new Harness("3 click 500 150\n6 tap right\n9 tap right\n12 click 200 150\n15 tap enter");
        var clicks = new List<string>();
        var painter = new RingRecorder();
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Menu");
            Widgets.FocusScope(canvas);
            Grid(canvas.transform, clicks);
        });
        h.Frames(5);
        Assert.Equal("B", h.Runtime.UI.Focused?.name);
        Assert.False(h.Runtime.UI.FocusRingVisible);
        CanvasPainter.DrawAll(h.Runtime.UI, painter);
        Assert.Empty(painter.Outlines);
        h.Frames(3);                                       // the first key only shows the ring
        Assert.Equal("B", h.Runtime.UI.Focused?.name);
        CanvasPainter.DrawAll(h.Runtime.UI, painter);
        var b = h.Runtime.UI.Focused!.GetComponent<UIRect>()!.ScreenRect;
        Assert.Contains(painter.Outlines, r => r.x < b.x && r.y < b.y && r.xMax > b.xMax && r.yMax > b.yMax && r.width < b.width + 40);
        h.Frames(3);
        Assert.Equal("C", h.Runtime.UI.Focused?.name);
        h.Frames(8);                                       // a click on A, then Enter presses A at once
        Assert.True(h.Runtime.UI.FocusRingVisible);
        Assert.Equal(new[] { "B", "A", "A" }, clicks);
    }

    /// <summary>A painter that only keeps the outlines drawn, to find the focus ring.</summary>
    private sealed class RingRecorder : IUIPainter
    {
        public readonly List<RectF> Outlines = new();
        public void FillRect(RectF rect, Color color, float cornerRadius) { }
        public void OutlineRect(RectF rect, float thickness, Color color, float cornerRadius) => Outlines.Add(rect);
        public void Sprite(Sprite sprite, RectF rect, Color color) { }
        public void Fill(Sprite? sprite, RectF rect, Color color, FillMethod method, float amount, bool clockwise) { }
        public ITextMetrics Metrics(bool bold) => ApproximateMetrics.Instance;
        public void Glyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold) { }
        public void PushClip(RectF rect) { }
        public void PopClip() { }
    }
}
