using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Where a data file of the consent and promotion screens lies: the read-only data directory, "/", the value of
/// "GameId" and the file name, the last two joined with no separator.
/// </summary>
public static class DataFileLocation
{
    /// <summary>The file's path inside the data directory.</summary>
    public static string Relative(string fileName) => Prefs.GetString(PrefKeys.GameId, "") + fileName;

    /// <summary>The file's full location, as logs and the design's path fields show it.</summary>
    public static string Of(string fileName) => GameData.Root + "/" + Relative(fileName);
}
