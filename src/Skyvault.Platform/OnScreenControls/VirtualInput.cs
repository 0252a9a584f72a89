namespace Skyvault.Platform;

/// <summary>
/// Named virtual axes (-1..1) that on-screen controls publish and the game reads, like the
/// engine's own input axes. An axis no control publishes reads 0.
/// </summary>
public static class VirtualInput
{
    private static readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);

    public static float GetAxisRaw(string name) => axes.TryGetValue(name, out float v) ? v : 0f;

    public static void SetAxis(string name, float value) => axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Forgets every axis (a control that goes away sets its own back to 0 first).</summary>
    public static void Reset() => axes.Clear();
}
