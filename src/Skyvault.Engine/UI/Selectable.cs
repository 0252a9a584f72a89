namespace Skyvault.Engine;

/// <summary>
/// A widget the pointer and the keyboard work (buttons, sliders, scroll views): interactable or not,
/// with looks for normal, hover (or focus), pressed and disabled applied as a tint to <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Component
{
    private const float SubmitFlashSeconds = 0.12f;
    private Graphic? target;
    private float flash;

    public bool Interactable { get; set; } = true;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    /// <summary>Size while held down, as a share of the normal size.</summary>
    public float PressedScale { get; set; } = 0.96f;

    /// <summary>The graphic that shows the state (the one on this object unless set).</summary>
    public Graphic? TargetGraphic { get => target ??= GetComponent<Graphic>(); set => target = value; }

    /// <summary>False keeps the keyboard and gamepad away from this widget (the pointer still works it).</summary>
    public bool Focusable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    /// <summary>True while this is the keyboard and gamepad focus.</summary>
    public bool IsFocused { get; internal set; }
    public bool IsPressed { get; internal set; }
    internal float CurrentScale { get; private set; } = 1f;

    /// <summary>Makes this the focused widget of its focus scope (now, or when the scope comes to the front).</summary>
    public void Focus() => UISystem.Current.Focus.Request(this);

    internal RectF ScreenRect => GetComponent<UIRect>()?.ScreenRect ?? default;

    /// <summary>Shows the pressed look for a moment, for a press made with a key.</summary>
    internal void Flash() => flash = SubmitFlashSeconds;

    protected override void OnEnabled() => UISystem.Current.AddSelectable(this);

    protected override void OnDisabled()
    {
        UISystem.Current.RemoveSelectable(this);
        IsHovered = IsPressed = false;
    }

    /// <summary>Eases the look toward the current state.</summary>
    internal void UpdateLook(float dt, bool focusShown)
    {
        bool pressedLook = (IsPressed && IsHovered) || flash > 0f;
        bool lit = IsHovered || (IsFocused && focusShown);
        flash = MathF.Max(0f, flash - dt);
        var goal = !Interactable ? Colors.Disabled : pressedLook ? Colors.Pressed : lit ? Colors.Highlighted : Colors.Normal;
        float t = Colors.FadeSeconds <= 0f ? 1f : MathUtil.Clamp01(dt / Colors.FadeSeconds);
        if (TargetGraphic is { } g) g.StateTint = Color.Lerp(g.StateTint, goal, t);
        float scaleGoal = Interactable && pressedLook ? PressedScale : 1f;
        CurrentScale = MathUtil.Lerp(CurrentScale, scaleGoal, t);
    }

    /// <summary>The pointer went down on this widget at a screen point.</summary>
    internal virtual void PointerDown(System.Numerics.Vector2 point) { }
    /// <summary>The pointer moved while held after going down here.</summary>
    internal virtual void PointerDrag(System.Numerics.Vector2 point) { }
    /// <summary>The pointer came up; <paramref name="over"/> says whether it is still over this widget.</summary>
    internal virtual void PointerUp(bool over) { }
}
