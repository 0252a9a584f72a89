/*
 * Writes the loading label from GlobalScripts.CurrLevelIndex on being enabled: index 2 gives
 * "Level 3: " and names[2], or "Level 3" alone when that name is empty or outside the array.
 */
using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Names the level that is loading, when the loading panel shows.</summary>
public sealed class LoadingLevelName : Component
{
    public Label? label;
    public string[] names = Array.Empty<string>();

    protected override void OnEnabled()
    {
        if (label is null) return;
        int level = GlobalScripts.CurrLevelIndex;
        string number = "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
        label.Text = level >= 0 && level < names.Length && names[level].Length > 0 ? number + ": " + names[level] : number;
    }
}
