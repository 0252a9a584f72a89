using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// The running game's canvases and the pointer's work on them. At the start of every frame it finds
/// the topmost widget under the mouse, keeps hover and press states, and turns a press and release over
/// the same button into a click, drags into slider values and scrolling, and the wheel into scrolling.
/// A press that an overlay (an advert) claims never reaches the UI. Then the keyboard and gamepad move
/// focus in the frontmost <see cref="FocusScope"/> (see FocusScope.cs).
/// </summary>
public sealed class UISystem
{
    /// <summary>Pixels the pointer may travel before a press inside a scroll view becomes a drag.</summary>
    private const float DragThreshold = 8f;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    private ITextMetrics? regular, bold;
    private Selectable? pressed;
    private ScrollView? pressScroll;
    private bool dragging;
    private Vector2 pressPoint, lastPoint;

    internal UISystem(Runtime runtime)
    {
        this.runtime = runtime;
        Focus = new FocusNavigator(this);
        runtime.FrameStarted += ProcessEvents;
    }

    internal FocusNavigator Focus { get; }

    /// <summary>The widget the keyboard and gamepad work, or null.</summary>
    public Selectable? Focused => Focus.Focused;
    /// <summary>The scope whose widgets take the keys this frame, or null.</summary>
    public FocusScope? ActiveFocusScope => Focus.ActiveScope;
    /// <summary>Whether the focused widget is ringed (hidden after a pointer press until the next navigation key).</summary>
    public bool FocusRingVisible => Focus.RingVisible;
    /// <summary>True in a frame where Escape or pad B ran the front scope's back action.</summary>
    public bool BackHandled => Focus.BackHandled;

    internal static UISystem Current => Runtime.Current.UI;

    /// <summary>Canvases in drawing order (ascending sorting order).</summary>
    internal List<Canvas> Canvases { get { SortCanvases(); return canvases; } }

    /// <summary>The raycast target under the mouse at the start of this frame, or null.</summary>
    public Graphic? Hovered { get; private set; }

    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) canvases.Add(c); }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);
    internal void AddSelectable(Selectable s) { if (!selectables.Contains(s)) selectables.Add(s); }
    internal void RemoveSelectable(Selectable s)
    {
        selectables.Remove(s);
        if (ReferenceEquals(pressed, s)) pressed = null;
        s.IsFocused = false;
    }

    /// <summary>Real glyph widths once a window has a font; estimates before (headless).</summary>
    internal void UseMetrics(ITextMetrics regularFont, ITextMetrics boldFont) { regular = regularFont; bold = boldFont; }
    internal ITextMetrics Metrics(bool isBold) => (isBold ? bold : regular) ?? ApproximateMetrics.Instance;

    /// <summary>True when a widget that catches the pointer, or an overlay that claims it, lies under this screen point.</summary>
    public bool IsPointerOverWidget(Vector2 screenPoint) => runtime.Overlays.CapturesPointer(screenPoint) || Raycast(screenPoint) is not null;

    /// <summary>True when a widget that catches the pointer lies under the mouse.</summary>
    public bool IsPointerOverWidget() => IsPointerOverWidget(runtime.Input.MousePosition);

    private void ProcessEvents()
    {
        var input = runtime.Input;
        var point = input.MousePosition;
        bool captured = runtime.Overlays.CapturesPointer(point);
        Hovered = captured ? null : Raycast(point);
        var hoveredHandler = Hovered is null ? null : FindUp<Selectable>(Hovered.transform);

        if (input.GetMouseButtonDown(0) && !captured) Press(point, hoveredHandler);
        else if (input.GetMouseButton(0) && (pressed is not null || pressScroll is not null)) Drag(point);
        if (input.GetMouseButtonUp(0)) Release(hoveredHandler);

        if (input.ScrollWheel != 0f && Hovered is not null && FindUp<ScrollView>(Hovered.transform) is { } wheelTarget) wheelTarget.Wheel(input.ScrollWheel);

        float dt = runtime.Time.UnscaledDeltaTime;
        Focus.Step(input, dt, keysBlocked: runtime.Overlays.BlocksKeys);
        for (int i = 0; i < selectables.Count; i++)
        {
            var s = selectables[i];
            s.IsHovered = ReferenceEquals(s, hoveredHandler) || (ReferenceEquals(s, pressed) && s is Slider);
            s.UpdateLook(dt, Focus.RingVisible);
        }
        lastPoint = point;
    }

    private void Press(Vector2 point, Selectable? handler)
    {
        pressPoint = lastPoint = point;
        dragging = false;
        pressed = handler;
        pressScroll = Hovered is null ? null : FindUp<ScrollView>(Hovered.transform);
        Focus.PointerPressed(handler);
        if (pressed is null) return;
        pressed.IsPressed = true;
        if (pressed.Interactable) pressed.PointerDown(point);
    }

    private void Drag(Vector2 point)
    {
        if (pressed is Slider slider) { slider.PointerDrag(point); return; }
        if (pressScroll is null) return;
        if (!dragging && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            // A drag that starts on a button inside a scroll view scrolls instead of clicking.
            dragging = true;
            if (pressed is not null) pressed.IsPressed = false;
            pressed = null;
            pressScroll.ScrollBy(point - pressPoint);
        }
        else if (dragging) pressScroll.ScrollBy(point - lastPoint);
    }

    private void Release(Selectable? hoveredHandler)
    {
        var p = pressed;
        pressed = null;
        pressScroll = null;
        dragging = false;
        if (p is null) return;
        p.IsPressed = false;
        p.PointerUp(ReferenceEquals(p, hoveredHandler));
    }

    /// <summary>The topmost raycast target at a screen point: highest canvas first, then the last drawn.</summary>
    internal Graphic? Raycast(Vector2 point)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Hit(canvases[i].transform, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? Hit(Transform t, Vector2 point)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return null;
        var rect = go.GetComponent<UIRect>();
        bool inside = rect is not null && rect.ScreenRect.Contains(point);
        if (rect is null || !rect.ClipChildren || inside)
        {
            var children = t.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = Hit(children[i], point);
                if (hit is not null) return hit;
            }
        }
        if (!inside) return null;
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
            if (comps[i] is Graphic { Enabled: true, RaycastTarget: true } g) return g;
        return null;
    }

    private static T? FindUp<T>(Transform? t) where T : Component
    {
        for (; t is not null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T { Enabled: true } found) return found;
        }
        return null;
    }

    /// <summary>Insertion sort: stable, allocation-free, and the list is nearly always sorted already.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && canvases[j - 1].SortingOrder > canvases[j].SortingOrder; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
    }
}
