/*
 * Ties scene indices and names to the static methods that build the scenes, so a scene can be
 * loaded by its index.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The game's build list: which builder makes which scene.</summary>
public static class SceneCatalog
{
    public static void Register(SceneManager scenes)
    {
        // Layers are defined first, so they exist before a registered builder can run.
        GameLayers.Define();
        scenes.Register(SceneIndices.Splash, "Splash", ConsentScene.Build);
        scenes.Register(SceneIndices.RewardScreen, "Reward", RewardScene.Build);
        scenes.Register(SceneIndices.MainMenu, "MainMenu", MenuScene.Build);
        scenes.Register(SceneIndices.Level, SceneIndices.LevelSceneName, LevelScene.Build);
        scenes.Register(SceneIndices.Customise, "Customise", CustomiseScene.Build);
        scenes.Register(-1, ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
