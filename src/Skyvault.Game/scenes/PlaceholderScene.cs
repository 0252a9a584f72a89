using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A scene whose content has not been built yet: a sky, its name, a way on to the ride, and its adverts.
/// </summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        RenderSettings.Current.Sky = SkyMaterial.Daylight();
        RenderSettings.Current.Fog = false;
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>();

        var canvas = Widgets.Canvas(scene.name);
        var panel = Widgets.PanelWithLabel(canvas.transform, "Card", "SKYVAULT", Anchors.Center, Vector2.Zero, new Vector2(520, 300), 44f);
        Widgets.Label(panel.transform, "Note", $"The {scene.name} screen is on its way.", Anchors.Center, new Vector2(0, -10), new Vector2(460, 40), 24f);
        if (scene.buildIndex != SceneIndices.Level)
            Widgets.Button(panel.transform, "Ride", "Ride the test track", Anchors.Center, new Vector2(0, 80), new Vector2(340, 64),
                () => Runtime.Current.Scenes.LoadScene(SceneIndices.Level));
        AdsSceneKit.AddFacade();
    }
}
