using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A scene whose content has not been built yet: one named root object, and its adverts.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        _ = new GameObject(scene.name);
        AdsSceneKit.AddFacade();
    }
}
