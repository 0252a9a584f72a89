using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Back to the game's first scene (consent or splash, which then leads to the menu).</summary>
public sealed class MiniGameIndex : Component
{
    public void LoadScene() => Runtime.Current.Scenes.LoadScene(SceneIndices.Splash);
}
