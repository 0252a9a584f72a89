/*
 * Exercises the engine's UI layer in a headless game: which widget takes a click, how listeners
 * are called, where anchored rectangles land, how size markup is split, and where sliders and
 * scroll views stop. A test that needs widgets builds them inside Harness.Load, steps frames, then
 * reads what was recorded or laid out. Click scripts go to the Harness constructor before any
 * widget exists, so their coordinates must match the positions given to the widgets later. The
 * markup test needs no game and calls the parser directly.
 */
using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class UITests
{
    /// <summary>Button handlers that write what they received into a journal.</summary>
    private sealed class Handlers : Component
    {
        public readonly List<string> journal = new();
        public void OnNone() => journal.Add("none");
        public void OnInt(int v) => journal.Add($"int {v}");
        public void OnBool(bool v) => journal.Add($"bool {v}");
        public void OnString(string v) => journal.Add($"string {v}");
        /// <summary>
        /// Leaves no journal entry, so its call can be seen only through the logged exception
        /// message.
        /// </summary>
        public void OnThrow() => throw new InvalidOperationException("handler broke");
    }

    /// <summary>
    /// Stands in for an advert: it draws nothing but claims the pointer inside Area, which a test
    /// can place over a button.
    /// </summary>
    private sealed class Grabber : IOverlay
    {
        public RectF Area;
        public int Order => 0;
        public void Draw(IDraw2D draw) { }
        public bool CapturesPointer(Vector2 screenPoint) => Area.Contains(screenPoint);
    }

    /// <summary>
    /// The name serves as object name, label and click entry, so a test tells buttons apart by the
    /// strings in the shared list. Each button is 200 by 100: one placed at (400, 300) covers x 400
    /// to 600 and y 300 to 400.
    /// </summary>
    private static Button MakeButton(Transform parent, string name, Vector2 position, List<string> clicks)
    {
        var b = Widgets.Button(parent, name, name, Anchors.TopLeft, position, new Vector2(200, 100));
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// "under" spans x 400 to 600 and "top" 480 to 680, so x = 500 hits both and x = 420 hits
    /// "under" alone. At x = 900 the two buttons placed at 850 coincide, one on each canvas.
    /// </summary>
    [Theory]
    [InlineData("500 320", new[] { "top" })]      // both buttons there: only the later sibling (drawn on top)
    [InlineData("420 320", new[] { "under" })]    // only the lower one
    [InlineData("900 320", new[] { "front canvas" })] // a higher sorting order beats build order
    [InlineData("40 700", new string[0])]         // nothing there
    public void A_click_goes_to_the_topmost_widget_only(string at, string[] expected)
    {
        using var h = new Harness($"3 click {at}");
        var clicks = new List<string>();
        h.Load(_ =>
        {
            // Built before the back canvas on purpose: if build order decided between canvases,
            // "hidden by front" would get the click at x = 900.
            var front = Widgets.Canvas("Front", sortingOrder: 5);
            MakeButton(front.transform, "front canvas", new Vector2(850, 300), clicks);
            var root = Widgets.Canvas("Back").transform;
            MakeButton(root, "under", new Vector2(400, 300), clicks);
            MakeButton(root, "top", new Vector2(480, 300), clicks);
            MakeButton(root, "hidden by front", new Vector2(850, 300), clicks);
        });
        // Runs past frame 3, where the script clicks. The list is compared whole, so a click that
        // also reached a lower button would fail the test.
        h.Frames(8);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_disabled_button_swallows_the_click_and_an_overlay_keeps_its_area()
    {
        // Frame 3 clicks inside the two stacked buttons, frame 10 inside the overlay's area, which
        // covers "under advert" exactly. Fifteen frames play both.
        using var h = new Harness("3 click 450 350\n10 click 950 350");
        var clicks = new List<string>();
        var grabber = new Grabber { Area = new RectF(900, 300, 200, 100) };
        h.Runtime.Overlays.Add(grabber);
        Button? locked = null;
        h.Load(_ =>
        {
            var root = Widgets.Canvas("UI").transform;
            MakeButton(root, "below", new Vector2(400, 300), clicks);
            // Same place as "below" but built later, so it lies on top. Disabling it must not let
            // the click fall through to "below".
            locked = MakeButton(root, "locked", new Vector2(400, 300), clicks);
            locked.Interactable = false;
            MakeButton(root, "under advert", new Vector2(900, 300), clicks);
        });
        h.Frames(15);
        Assert.Empty(clicks);
        Assert.True(h.Runtime.UI.IsPointerOverWidget(new Vector2(950, 350))); // the advert counts as UI for the pointer
        Assert.True(h.Runtime.UI.IsPointerOverWidget(new Vector2(450, 350)));
        Assert.False(h.Runtime.UI.IsPointerOverWidget(new Vector2(50, 650)));
    }

    [Fact]
    public void Listeners_get_their_bound_arguments_in_order_and_a_failing_one_does_not_stop_the_rest()
    {
        // The point (100, 100) is the middle of the 200 by 200 button at the window's top left
        // corner.
        using var h = new Harness("2 click 100 100");
        Handlers? handlers = null;
        h.Load(_ =>
        {
            handlers = new GameObject("Handlers").AddComponent<Handlers>();
            var b = Widgets.Button(Widgets.Canvas("UI").transform, "Bound", "Bound", Anchors.TopLeft, Vector2.Zero, new Vector2(200, 200));
            Assert.True(b.OnClick.AddListener(handlers, nameof(Handlers.OnNone)));
            Assert.True(b.OnClick.AddListener(handlers, nameof(Handlers.OnInt), 7));
            // Registered in the middle, so the entries after "int 7" show that the calls go on
            // past the exception.
            Assert.True(b.OnClick.AddListener(handlers, nameof(Handlers.OnThrow)));
            Assert.True(b.OnClick.AddListener(handlers, nameof(Handlers.OnBool), true));
            Assert.True(b.OnClick.AddListener(handlers, nameof(Handlers.OnString), "Spin"));
            // Binding by a name that the target lacks returns false and logs the name with its
            // argument types, here Int32 for the 3. Nothing is added, so the other listeners keep
            // their order.
            Assert.False(b.OnClick.AddListener(handlers, "NoSuchHandler", 3));
            b.OnClick.AddListener(() => handlers.journal.Add("run time"));
        });
        h.Frames(5);
        Assert.Equal(new[] { "none", "int 7", "bool True", "string Spin", "run time" }, handlers!.journal);
        Assert.True(h.Logged("has no method NoSuchHandler(Int32)"));
        Assert.True(h.Logged("handler broke"));
    }

    /// <summary>
    /// The widget sits 20 units in from the right and bottom edges. With scale s, x = w - (20 +
    /// 200) * s and y = hgt - (20 + 100) * s. For 1920 by 1080, s = 1.5 gives 1920 - 330 = 1590 and
    /// 1080 - 180 = 900. A match of 0 takes the scale from the width (640 / 1280 = 0.5), a match of
    /// 1 from the height.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1060, 600, 200, 100)]  // the reference size
    [InlineData(1920, 1080, 0.5f, 1590, 900, 300, 150)] // same shape, bigger: everything scales by 1.5
    [InlineData(2560, 720, 1f, 2340, 600, 200, 100)]  // wider, matching height: the corner widget keeps its size and corner
    [InlineData(640, 720, 0f, 530, 660, 100, 50)]      // narrower, matching width: half scale, pinned to the bottom right
    public void Anchored_rectangles_follow_the_window(int w, int hgt, float match, float x, float y, float rw, float rh)
    {
        using var h = new Harness(registerGame: false);
        UIRect? corner = null;
        UIRect? stretched = null;
        Canvas? canvas = null;
        h.Load(_ =>
        {
            canvas = Widgets.Canvas("UI");
            canvas.MatchWidthOrHeight = match;
            corner = Widgets.Rect(canvas.transform, "Corner", Anchors.BottomRight, new Vector2(-20, -20), new Vector2(200, 100));
            stretched = Widgets.Fill(canvas.transform, "Stretched", 10);
        });
        ((HeadlessDisplay)h.Runtime.Display).Size = new Vector2(w, hgt);
        // The window got its size after the scene was built, so this frame has to bring an
        // existing canvas to the new size before the rectangles are read.
        h.Frames(1);
        var r = corner!.ScreenRect;
        Assert.Equal(new[] { x, y, rw, rh }, new[] { r.x, r.y, r.width, r.height }, new Tolerance(0.01f));
        float s = canvas!.Scale;
        var f = stretched!.ScreenRect;
        // The margin of 10 is in canvas units and scales too: at s = 1.5 it is 15 pixels on each
        // side, which leaves 1920 - 30 = 1890 in width.
        Assert.Equal(new[] { 10 * s, 10 * s, w - 20 * s, hgt - 20 * s }, new[] { f.x, f.y, f.width, f.height }, new Tolerance(0.01f));
    }

    /// <summary>
    /// Expected strings list the runs as text@size, joined by "|". Sizes nest: in the third row,
    /// closing the 20 goes back to 10 for "d", and closing the 10 goes back to the base size of 20
    /// for "e". A malformed tag stays in the text as written.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain@20")]
    [InlineData("<size=35>37%</size>", "37%@35")]
    [InlineData("a<size=10>b<size=20>c</size>d</size>e", "a@20|b@10|c@20|d@10|e@20")]
    [InlineData("x</size>y", "x</size>y@20")]                 // a closing tag with nothing open is text
    [InlineData("<size=big>t</size>", "<size=big>t</size>@20")] // not a number: text
    [InlineData("<size=0>t", "<size=0>t@20")]                 // sizes must be positive
    [InlineData("<size=12 no end", "<size=12 no end@20")]
    [InlineData("<size=12.5>t", "t@12.5")]                    // an unclosed tag runs to the end
    public void The_size_markup_splits_text_into_sized_runs(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, 20f, runs);
        // Start and Length index the source text with its tags, so a run is cut from the original
        // string. The invariant culture keeps 12.5 from printing with a comma on some machines.
        var got = string.Join("|", runs.Select(r => $"{text.Substring(r.Start, r.Length)}@{r.Size.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Sliders_clamp_and_follow_the_pointer_and_scroll_views_stop_at_their_edges()
    {
        // The slider spans x 200 to 600, so a click at x = 300 gives (300 - 200) / 400 = 0.25.
        using var h = new Harness("2 click 300 400");
        Slider? slider = null;
        ScrollView? scroll = null;
        var values = new List<float>();
        h.Load(_ =>
        {
            var root = Widgets.Canvas("UI").transform;
            slider = Widgets.Slider(root, "Slider", Anchors.TopLeft, new Vector2(200, 390), new Vector2(400, 20), 0.5f);
            slider.OnValueChanged.AddListener(values.Add);
            scroll = Widgets.ScrollView(root, "List", Anchors.TopLeft, new Vector2(800, 100), new Vector2(300, 200), 500);
        });
        h.Frames(4);
        Assert.Equal(0.25f, slider!.Value, 3);
        // One entry only: the starting value of 0.5 must not be reported as a change.
        Assert.Equal(new[] { 0.25f }, values);
        slider.Value = 3f;
        Assert.Equal(1f, slider.Value);
        // NaN fails every comparison, so a plain min and max clamp could let it through; the
        // slider has to turn it into 0.
        slider.Value = float.NaN;
        Assert.Equal(0f, slider.Value);

        var content = scroll!.Content!;
        // Content moves by negative Y to show what lies further down. The range is -(500 - 200) =
        // -300 to 0, so -120 is taken as it is, while the next two steps stop at the ends.
        scroll.ScrollBy(new Vector2(0, -120));
        Assert.Equal(-120f, content.AnchoredPosition.Y, 3);
        scroll.ScrollBy(new Vector2(0, -1000)); // past the end: 500 of content shows its last 200
        Assert.Equal(-300f, content.AnchoredPosition.Y, 3);
        scroll.ScrollBy(new Vector2(0, 5000));
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// Lets Assert.Equal compare float arrays element by element, with an absolute difference of up
    /// to eps counted as equal.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<float>
    {
        private readonly float eps;
        public Tolerance(float eps) { this.eps = eps; }
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= eps;
        /// <summary>
        /// Values within eps count as equal and equal values must share a hash code, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}
