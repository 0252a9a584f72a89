/*
 * Calls float listeners in the order they were added; one that throws is logged and the rest still
 * run.
 */
namespace Skyvault.Engine;

/// <summary>Listeners of a changing value (sliders).</summary>
public sealed class ValueChangedEvent
{
    private readonly List<Action<float>> listeners = new();

    public void AddListener(Action<float> listener) => listeners.Add(listener);
    public void RemoveListener(Action<float> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(float value)
    {
        // Count is reread on each pass, so a listener added during the call runs too.
        for (int i = 0; i < listeners.Count; i++)
        {
            try { listeners[i](value); }
            catch (Exception ex) { Log.Error($"Value listener failed: {ex.GetType().Name}: {ex.Message}"); }
        }
    }
}
