using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The level manager (its ride logic comes with the level scene's play work); the menu reads its level-selection flag.</summary>
public sealed partial class GameManager_591 : Component
{
    /// <summary>Set when the player leaves a level for the level selection: the menu then opens on it.</summary>
    public static bool lvlOpen;
}
