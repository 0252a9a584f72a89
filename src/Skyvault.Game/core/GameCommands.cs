namespace Skyvault.Game;

/// <summary>The game's commands of the input script, beyond the engine's own.</summary>
public static class GameCommands
{
    public static Dictionary<string, Action<string[]>> ForScripts() => new()
    {
        ["crash"] = _ => Motorcycle_Controller.crash = true,
    };
}
