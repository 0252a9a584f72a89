using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The house colours the menus and the level grid share.</summary>
public static class HouseColors
{
    /// <summary>Coins, stars and the gold medal.</summary>
    public static readonly Color Gold = Color.FromHex("#FFC83D");
}
