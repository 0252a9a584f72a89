using System.Globalization;

namespace Skyvault.ProofSearch;

/// <summary>The levels a search can be asked for: an index 0-28, or a level file's path.</summary>
public static class Levels
{
    public static LevelChoice Choose(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            ? LevelChoice.Numbered(index)
            : LevelChoice.OfFile(name);
}
