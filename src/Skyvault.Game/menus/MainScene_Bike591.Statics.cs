using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The main menu's process-wide state, which the level scene reads too.</summary>
public sealed partial class MainScene_Bike591 : Component
{
    /// <summary>The live menu.</summary>
    public static MainScene_Bike591? instance;
    /// <summary>The menu's sound switch; with <see cref="soundOff"/> set the level's background sound stays off.</summary>
    public static bool soundOn, soundOff;
}
