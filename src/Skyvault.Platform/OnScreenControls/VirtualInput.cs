using Skyvault.Engine;

namespace Skyvault.Platform;

/// <summary>
/// Named virtual axes (-1..1) that on-screen controls publish and the game reads, like the
/// engine's own input axes. An axis no control publishes reads 0. The axes belong to one run of the
/// game: a new runtime starts with none, so a run never reads what an earlier one left held.
/// </summary>
public static class VirtualInput
{
    private static readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private static Runtime? owner;

    public static float GetAxisRaw(string name) => Axes.TryGetValue(name, out float v) ? v : 0f;

    public static void SetAxis(string name, float value) => Axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Forgets every axis (a control that goes away sets its own back to 0 first).</summary>
    public static void Reset()
    {
        axes.Clear();
        owner = null;
    }

    private static Dictionary<string, float> Axes
    {
        get
        {
            var run = Runtime.Current;
            if (!ReferenceEquals(owner, run)) { axes.Clear(); owner = run; }
            return axes;
        }
    }
}
