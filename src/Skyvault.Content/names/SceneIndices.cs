namespace Skyvault.Game;

/// <summary>Build indices and names of the game's scenes.</summary>
public static class SceneIndices
{
    public const int Splash = 0;
    public const int RewardScreen = 1;
    public const int MainMenu = 2;
    public const int Level = 3;
    public const int Customise = 4;
    public const string LevelSceneName = "New Scene";
    /// <summary>The next-level step counts 0..LastLevel and then starts again at 0.</summary>
    public const int LastLevel = 28;
    public const int LevelCount = 29;
}
