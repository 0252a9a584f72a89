using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The first scene (build index 0): the splash picture with the game's name, then the main menu.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = MenuWidgets.Backdrop;

        var canvas = Widgets.Canvas("Canvas").transform;
        MenuWidgets.Cover(canvas, "UserSplash", MenuArt.Splash);
        MenuWidgets.Title(canvas, "Game name", MenuTexts.GameName, Anchors.Bottom, new Vector2(0, -190), new Vector2(900, 120), 110f, TextAlign.Center);
        // The tagline stands on the pale cloud bank: in the ink of the picture's decks, so it reads like the rest of the scene.
        var line = Widgets.Label(canvas, "Tagline", MenuTexts.Tagline, Anchors.Bottom, new Vector2(0, -140), new Vector2(900, 44), 32f, TextAlign.Center, MenuArt.Ink);
        line.Bold = true;
        new GameObject("Splash").AddComponent<SplashScreen>();
        AdsSceneKit.AddFacade(smartBanner: false);
        AnalyticsSceneKit.AddPushService();
    }
}
