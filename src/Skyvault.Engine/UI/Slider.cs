using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0 and 1 unless set), always
/// clamped, shown by a fill growing from the left and a handle; pressing or dragging on it sets the value.
/// </summary>
public sealed class Slider : Selectable
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public ValueChangedEvent OnValueChanged { get; } = new();
    /// <summary>Stretched from the left edge to the value.</summary>
    public UIRect? FillRect { get; set; }
    /// <summary>Kept centred on the value.</summary>
    public UIRect? HandleRect { get; set; }
    /// <summary>Change per Left/Right press while focused; 0 means a tenth of the range.</summary>
    public float KeyboardStep { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * MathUtil.Clamp01(value);
    }

    /// <summary>Moves the value by <paramref name="steps"/> keyboard steps.</summary>
    internal void StepBy(int steps)
    {
        if (!Interactable) return;
        float step = KeyboardStep > 0f ? KeyboardStep : (MaxValue - MinValue) * 0.1f;
        Value += steps * step;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private void Set(float v, bool notify)
    {
        if (float.IsNaN(v)) v = MinValue;
        v = MathUtil.Clamp(v, MinValue, MaxValue);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    internal void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is { } f) { f.AnchorMin = new Vector2(0, 0); f.AnchorMax = new Vector2(t, 1); }
        if (HandleRect is { } h) { h.AnchorMin = new Vector2(t, 0.5f); h.AnchorMax = new Vector2(t, 0.5f); }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    internal override void PointerDown(Vector2 point) => PointerDrag(point);

    internal override void PointerDrag(Vector2 point)
    {
        if (!Interactable) return;
        var r = GetComponent<UIRect>()?.ScreenRect ?? default;
        if (r.width > 0) NormalizedValue = (point.X - r.x) / r.width;
    }
}
