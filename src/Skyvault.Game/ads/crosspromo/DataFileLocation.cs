using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Where the kit's data files are: the read-only data directory + "/" + the stored "GameId" + the file name (no
/// separator between the last two, so a "GameId" names a folder only when it ends in "/"). A location that
/// would leave the data directory is refused by the data reader.
/// </summary>
public static class DataFileLocation
{
    public static string Of(string fileName) => GameData.Root + "/" + GameId + fileName;

    public static string? ReadText(string fileName) => GameData.ReadText(GameId + fileName);

    public static byte[]? ReadBytes(string fileName) => GameData.ReadBytes(GameId + fileName);

    private static string GameId => Prefs.GetString(PrefKeys.GameId, "");
}
