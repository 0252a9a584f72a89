using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The texts of one level button: its number, its name from the level's file (the number alone while there is none),
/// and its best time and medal once rides keep them (<see cref="LevelRecords"/>). Refreshed whenever the button shows.
/// </summary>
public sealed class LevelButtonLabel : Component
{
    public int level;
    public Label? number, title, best;

    protected override void OnEnabled()
    {
        if (number is not null) number.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        if (title is not null) title.Text = LevelNames.NameOf(level) ?? "";
        if (best is not null) best.Text = LevelRecords.Describe(level);
    }
}

/// <summary>Level names from the level files' names: data/levels/NN-first-ride.txt names level NN "First ride".</summary>
public static class LevelNames
{
    public static string? NameOf(int level)
    {
        var folder = GameData.PathOf("levels");
        if (folder is null || !Directory.Exists(folder)) return null;
        var files = Directory.GetFiles(folder, level.ToString("00", CultureInfo.InvariantCulture) + "-*.txt");
        if (files.Length == 0) return null;
        Array.Sort(files, StringComparer.Ordinal);
        var words = Path.GetFileNameWithoutExtension(files[0])[3..].Replace('-', ' ').Trim();
        return words.Length == 0 ? null : char.ToUpperInvariant(words[0]) + words[1..];
    }
}

/// <summary>Best times and medals of the levels: empty until the ride timer keeps them; the level buttons show what is here.</summary>
public static class LevelRecords
{
    public static string Describe(int level) => "";
}
