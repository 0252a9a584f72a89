using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform.Ads;

namespace Skyvault.Game;

/// <summary>
/// The main-menu scene (build index 2): the garage set, the menu controller with its sounds, and the panels in drawing
/// order (main, play, garage, level selection, privacy, news, loading, rating prompt, exit dialog on top).
/// </summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        // First, so the data files' readers of this scene find the key also when a run starts here.
        new GameObject("GameId").AddComponent<GameId>().gameid = GameDataSet.GameId;
        var stage = MenuStage.Build();
        var menu = new GameObject("Menu").AddComponent<MainScene_Bike591>();
        menu.cam = stage.Camera;
        menu.testpoint = stage.Home;
        menu.MainCameraOn = stage.GarageLights;

        var click = new GameObject(ObjectNames.ButtonClickSound).AddComponent<AudioSource>();
        click.Clip = SoundBank.Click;
        var music = new GameObject("mainSound").AddComponent<AudioSource>();
        music.Clip = MenuMusic.Loop;
        music.Loop = true;
        music.IsMusic = true;
        music.Volume = 0.35f;
        music.PlayOnStart = true;
        menu.mainSound = music.gameObject;

        PromoIcons.AddClient();
        var canvas = Widgets.Canvas("Canvas").transform;
        var hero = MenuPanels.Main(canvas, menu);
        // Under the News button, over the garage set: no button or text there at any window shape.
        PromoIcons.Icon(menu.MainMenuPanel!.transform, "PromoIcon", Anchors.TopRight, new Vector2(-82, 260));
        int shownBike = BikeCatalog.Checked(Prefs.GetInt(PrefKeys.SelectedBike, 0), PrefKeys.SelectedBike);
        MenuStage.BikeModel(shownBike, hero.transform);
        MenuStage.RiderFigure("Rider", hero.transform);
        MenuPanels.Play(canvas, menu);
        GaragePanel.Build(canvas, menu);
        var levels = LevelFacts.ReadAll();
        LevelSelectPanel.Build(canvas, menu, levels);
        // In the top-right corner, above the missions and clear of the title down to 4:3.
        PromoIcons.Icon(menu.LevelSelection!.transform, "PromoIcon", Anchors.TopRight, new Vector2(-34, 18));
        MenuPanels.Privacy(canvas, menu);
        MenuPanels.Promotion(canvas, menu);
        LoadingPanel.Build(canvas, menu, Array.ConvertAll(levels, level => level.Name));
        RatingPanel.Build(canvas, menu.rateButton!, AdSdk.Current.Config.RateUsUrl);
        MenuPanels.Exit(canvas, menu);
        AdsSceneKit.AddFacade();
        AnalyticsSceneKit.AddPushService();
    }
}
