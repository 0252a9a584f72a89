namespace Skyvault.Game;

/// <summary>The game's data set in the read-only data directory.</summary>
public static class GameDataSet
{
    /// <summary>The "GameId" folder prefix of the data files: this game's sit at the data directory's root.</summary>
    public const string GameId = "";
}
