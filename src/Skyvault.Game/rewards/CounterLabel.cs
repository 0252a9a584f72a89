using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A label that shows a count ("Tries left: 2"), written again only when the count changes.</summary>
public sealed class CounterLabel : Component
{
    public Label? label;
    public string prefix = "";
    public Func<int>? count;

    private int shown = int.MinValue;

    protected override void OnFrame()
    {
        if (label is null || count is null) return;
        int now = count();
        if (now == shown) return;
        shown = now;
        label.Text = prefix + now.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
