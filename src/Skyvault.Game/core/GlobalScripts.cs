namespace Skyvault.Game;

/// <summary>Process-wide state shared by every level-related component.</summary>
public static class GlobalScripts
{
    /// <summary>Index (0-based) of the level the level scene sets up and plays.</summary>
    public static int CurrLevelIndex;
}
