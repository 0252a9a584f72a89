using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// Moves keyboard and gamepad focus among the widgets of the frontmost <see cref="FocusScope"/>
/// (see the notes at the top of FocusScope.cs), once a frame in the UI's event pass.
/// </summary>
internal sealed class FocusNavigator
{
    private enum Move { None, Up, Down, Left, Right, Next, Previous }

    private const float RepeatDelay = 0.4f, RepeatPeriod = 0.1f, StickThreshold = 0.5f;
    private const int PadSubmit = 0, PadBack = 1, PadUp = 12, PadRight = 13, PadDown = 14, PadLeft = 15;

    private readonly UISystem ui;
    private readonly List<FocusScope> scopes = new();
    private readonly List<(Selectable widget, RectF rect)> candidates = new();
    private Move held;
    /// <summary>Moves whose keys were already down when the scope came to the front, one bit each; ignored until let go.</summary>
    private int stale;
    private float repeatIn;

    internal FocusNavigator(UISystem ui) { this.ui = ui; }

    public Selectable? Focused { get; private set; }
    public FocusScope? ActiveScope { get; private set; }
    /// <summary>False after a pointer press, until the next navigation key.</summary>
    public bool RingVisible { get; private set; } = true;
    public bool BackHandled { get; private set; }

    internal void AddScope(FocusScope s) { if (!scopes.Contains(s)) scopes.Add(s); }
    internal void RemoveScope(FocusScope s) => scopes.Remove(s);

    /// <summary>Focuses <paramref name="widget"/> now if its scope is at the front, else when that scope comes to the front.</summary>
    public void Request(Selectable? widget)
    {
        if (widget is null) { SetFocused(null); return; }
        var scope = ScopeOf(widget);
        if (scope is null) return;
        if (ReferenceEquals(scope, ActiveScope)) { if (CanFocus(widget, scope)) SetFocused(widget); }
        else scope.LastFocused = widget;
    }

    /// <summary>A pointer press: the ring hides, and a focusable widget it pressed takes focus.</summary>
    public void PointerPressed(Selectable? widget)
    {
        RingVisible = false;
        if (widget is not null && ActiveScope is { } scope && CanFocus(widget, scope)) SetFocused(widget);
    }

    /// <summary>Keeps focus valid, then acts on this frame's keys unless an overlay (a full-screen advert) has them.</summary>
    public void Step(InputState input, float dt, bool keysBlocked)
    {
        BackHandled = false;
        var scope = FrontScope();
        if (!ReferenceEquals(scope, ActiveScope))
        {
            Enter(scope);
            // A scope that came up by itself (a dialog after a ride's end) shows where its keys start; one a click opened does not.
            if (!input.GetMouseButtonDown(0) && !input.GetMouseButtonUp(0)) RingVisible = true;
            // A key already held when the scope came to the front (the rider's throttle as a dialog opens) moves nothing
            // until let go; the other keys work meanwhile.
            stale = HeldMoves(input);
            held = Move.None;
        }
        else if (Focused is { } f && (scope is null || !CanFocus(f, scope))) { SetFocused(null); TakeDefault(scope); }
        if (scope is null || keysBlocked) { held = Move.None; return; }

        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(PadBack))
        {
            RingVisible = true; // a key was used: where the keys are now shows
            BackHandled = scope.HasBackAction;
            scope.OnBack.Invoke();
            return;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(PadSubmit))
        {
            if (Focused is not Button b) return;
            RingVisible = true;
            b.Submit();
            return;
        }
        int down = HeldMoves(input);
        stale &= down;
        var move = First(down & ~stale);
        if (move == Move.None) { held = Move.None; return; }
        if (move != held) { held = move; repeatIn = RepeatDelay; }
        else
        {
            repeatIn -= dt;
            if (repeatIn > 0f) return;
            repeatIn += RepeatPeriod;
        }
        Navigate(scope, move);
    }

    private void Navigate(FocusScope scope, Move move)
    {
        if (Focused is null || !RingVisible)
        {
            // The first move only shows where focus is (the default, or the first widget in reading order).
            RingVisible = true;
            if (Focused is null) TakeDefault(scope);
            if (Focused is not null) return;
            Gather(scope);
            if (candidates.Count > 0) { SortReadingOrder(); SetFocused(candidates[0].widget); }
            return;
        }
        if (Focused is Slider slider && move is Move.Left or Move.Right) { slider.StepBy(move == Move.Right ? 1 : -1); return; }
        if (Focused is ScrollView view && view.ScrollStep(Direction(move))) return;

        Gather(scope);
        var next = move is Move.Next or Move.Previous ? InReadingOrder(move == Move.Next ? 1 : -1) : Nearest(Direction(move));
        if (next is not null) SetFocused(next);
    }

    private void Enter(FocusScope? scope)
    {
        // Only a scope still shown under the new one keeps its place; one that closed opens next time on its default.
        if (ActiveScope is { } old && Focused is not null && old.IsActiveAndEnabled) old.LastFocused = Focused;
        SetFocused(null);
        ActiveScope = scope;
        if (scope is null) return;
        if (scope.LastFocused is { } last && CanFocus(last, scope)) SetFocused(last);
        else TakeDefault(scope);
    }

    private void TakeDefault(FocusScope? scope)
    {
        if (scope?.DefaultFocus is { } d && CanFocus(d, scope)) SetFocused(d);
    }

    private void SetFocused(Selectable? widget)
    {
        if (ReferenceEquals(widget, Focused)) return;
        if (Focused is not null) Focused.IsFocused = false;
        Focused = widget;
        if (widget is null) return;
        widget.IsFocused = true;
        ScrollView.RevealInEnclosing(widget);
    }

    /// <summary>The frontmost scope with something to do: the last one drawn on the highest canvas.</summary>
    private FocusScope? FrontScope()
    {
        if (scopes.Count == 0) return null;
        var canvases = ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsActiveAndEnabled) continue;
            var found = LastScopeIn(canvases[i].transform);
            if (found is not null) return found;
        }
        return null;
    }

    private FocusScope? LastScopeIn(Transform t)
    {
        if (!t.gameObject.activeSelf) return null;
        var children = t.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (LastScopeIn(children[i]) is { } inner) return inner;
        if (t.gameObject.GetComponent<FocusScope>() is { Enabled: true } s && (s.HasBackAction || HasCandidate(t))) return s;
        return null;
    }

    private static bool HasCandidate(Transform t)
    {
        if (!t.gameObject.activeSelf) return false;
        if (t.gameObject.GetComponent<Selectable>() is { } w && Takes(w)) return true;
        return HasCandidateBelow(t);
    }

    private static bool HasCandidateBelow(Transform t)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            if (HasCandidate(children[i])) return true;
        return false;
    }

    /// <summary>A widget that may take focus by itself (a scroll view only when nothing inside it can).</summary>
    private static bool Takes(Selectable w) =>
        w.Enabled && w.Interactable && w.Focusable && (w is not ScrollView || !HasCandidateBelow(w.transform));

    /// <summary>Whether a widget can hold focus in <paramref name="scope"/>: live, shown, interactable and inside it.</summary>
    private static bool CanFocus(Selectable w, FocusScope scope) =>
        w.IsActiveAndEnabled && Takes(w) && w.transform.IsChildOf(scope.transform);

    private static FocusScope? ScopeOf(Selectable w)
    {
        for (var t = w.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<FocusScope>() is { Enabled: true } s) return s;
        return null;
    }

    private void Gather(FocusScope scope)
    {
        candidates.Clear();
        Collect(scope.transform);
    }

    private void Collect(Transform t)
    {
        if (!t.gameObject.activeSelf) return;
        int before = candidates.Count;
        var w = t.gameObject.GetComponent<Selectable>();
        bool usable = w is { Enabled: true, Interactable: true, Focusable: true };
        if (usable && w is not ScrollView) candidates.Add((w!, w!.ScreenRect));
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
        if (usable && w is ScrollView && candidates.Count == before) candidates.Add((w, w.ScreenRect));
    }

    private Selectable? InReadingOrder(int step)
    {
        if (candidates.Count == 0) return null;
        SortReadingOrder();
        int at = candidates.FindIndex(c => ReferenceEquals(c.widget, Focused));
        if (at < 0) return candidates[0].widget;
        return candidates[(at + step + candidates.Count) % candidates.Count].widget;
    }

    /// <summary>Rows top to bottom (a widget whose middle lies above the row's first bottom edge joins it), each left to right.</summary>
    private void SortReadingOrder()
    {
        InsertionSort(0, candidates.Count, byY: true);
        int start = 0;
        while (start < candidates.Count)
        {
            float rowBottom = candidates[start].rect.yMax;
            int end = start + 1;
            while (end < candidates.Count && candidates[end].rect.center.Y < rowBottom) end++;
            InsertionSort(start, end, byY: false);
            start = end;
        }
    }

    /// <summary>Stable, so equal places keep the scene's order.</summary>
    private void InsertionSort(int from, int to, bool byY)
    {
        for (int i = from + 1; i < to; i++)
            for (int j = i; j > from && SortKey(candidates[j - 1].rect, byY) > SortKey(candidates[j].rect, byY); j--)
                (candidates[j - 1], candidates[j]) = (candidates[j], candidates[j - 1]);
    }

    private static float SortKey(RectF r, bool byY) => byY ? r.center.Y : r.center.X;

    /// <summary>
    /// The closest widget whose middle lies beyond the focused one's in <paramref name="dir"/>. A widget in line
    /// (overlapping the focused one across the way) always beats one off to the side, however near that one is:
    /// Right from a grid's left column goes to its neighbour, not to a wide button centred on the next row.
    /// Among either kind: distance along the way plus twice the gap across it.
    /// </summary>
    private Selectable? Nearest(Vector2 dir)
    {
        if (Focused is null || dir == Vector2.Zero) return null;
        var from = Focused.ScreenRect;
        Selectable? best = null;
        bool bestInLine = false;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var (w, r) = candidates[i];
            if (ReferenceEquals(w, Focused)) continue;
            var delta = r.center - from.center;
            float along = Vector2.Dot(delta, dir);
            if (along < 1f) continue;
            float across = dir.X != 0f ? Overlap(from.y, from.yMax, r.y, r.yMax) : Overlap(from.x, from.xMax, r.x, r.xMax);
            float offset = MathF.Abs(dir.X != 0f ? delta.Y : delta.X);
            float score = along + 2f * MathF.Max(0f, -across) + 0.1f * offset;
            bool inLine = across > 0f;
            if (inLine == bestInLine ? score < bestScore : inLine) { bestScore = score; best = w; bestInLine = inLine; }
        }
        return best;
    }

    /// <summary>How far two spans overlap; negative is the gap between them.</summary>
    private static float Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);

    /// <summary>Screen direction of a move, y pointing down.</summary>
    private static Vector2 Direction(Move m) => m switch
    {
        Move.Up => new Vector2(0, -1),
        Move.Down => new Vector2(0, 1),
        Move.Left => new Vector2(-1, 0),
        Move.Right => new Vector2(1, 0),
        _ => Vector2.Zero,
    };

    /// <summary>Every move whose key, pad button or stick direction is down, one bit each.</summary>
    private static int HeldMoves(InputState input)
    {
        var stick = input.GamepadStick;
        int moves = 0;
        if (input.GetKey(Key.Tab)) moves |= Bit(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? Move.Previous : Move.Next);
        if (input.GetKey(Key.Up) || input.GetGamepadButton(PadUp) || stick.Y > StickThreshold) moves |= Bit(Move.Up);
        if (input.GetKey(Key.Down) || input.GetGamepadButton(PadDown) || stick.Y < -StickThreshold) moves |= Bit(Move.Down);
        if (input.GetKey(Key.Left) || input.GetGamepadButton(PadLeft) || stick.X < -StickThreshold) moves |= Bit(Move.Left);
        if (input.GetKey(Key.Right) || input.GetGamepadButton(PadRight) || stick.X > StickThreshold) moves |= Bit(Move.Right);
        return moves;
    }

    private static int Bit(Move move) => 1 << (int)move;

    /// <summary>The move that wins when several keys are down: Tab, then up, down, left, right.</summary>
    private static Move First(int moves)
    {
        foreach (var move in MoveOrder)
            if ((moves & Bit(move)) != 0) return move;
        return Move.None;
    }

    private static readonly Move[] MoveOrder = { Move.Next, Move.Previous, Move.Up, Move.Down, Move.Left, Move.Right };
}
