using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The texts of one level button: its number, its name from the level's file (the number alone while there is none),
/// and its best time and medal once rides keep them (<see cref="LevelRecords"/>, read whenever the button shows).
/// </summary>
public sealed class LevelButtonLabel : Component
{
    public int level;
    public Label? number, best;

    protected override void OnEnabled()
    {
        if (number is not null) number.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        if (best is not null) best.Text = LevelRecords.Describe(level);
    }
}

/// <summary>The levels' names, read from their files once when the menu is built ("" where a level has no file or no name).</summary>
public static class LevelNames
{
    public static string[] ReadAll()
    {
        var names = new string[SceneIndices.LevelCount];
        for (int i = 0; i < names.Length; i++)
            names[i] = LevelLibrary.PathFor(i) is { } path && LevelFile.Load(path).Level is { } level ? level.Name : "";
        return names;
    }
}

/// <summary>Best times and medals of the levels: empty until the ride timer keeps them; the level buttons show what is here.</summary>
public static class LevelRecords
{
    public static string Describe(int level) => "";
}
