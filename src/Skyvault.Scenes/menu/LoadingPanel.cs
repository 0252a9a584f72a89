using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The loading panel: the splash picture, the chosen level, the cycling dots, the ten-second bar and its percentage.</summary>
public static class LoadingPanel
{
    public static void Build(Transform canvas, MainScene_Bike591 menu, string[] levelNames)
    {
        var panel = MenuWidgets.Dim(canvas, "loading", MenuWidgets.Backdrop);
        menu.loading = panel;
        MenuWidgets.Cover(panel.transform, "Picture", MenuArt.Splash);
        var t = panel.transform;
        // Opaque: over the picture's decks and clouds a see-through box shows them as patches behind its texts.
        var box = Widgets.Panel(t, "Loading box", Anchors.Bottom, new Vector2(0, -120), new Vector2(760, 150), UITheme.Panel.WithAlpha(1f));
        var title = MenuWidgets.Title(box.transform, "Loading", "LOADING", Anchors.TopLeft, new Vector2(30, 20), new Vector2(200, 48), 36f);
        var dots = Widgets.Label(box.transform, "Dots", ".", Anchors.TopLeft, new Vector2(190, 20), new Vector2(80, 48), 36f, TextAlign.Left);
        dots.Bold = true;
        dots.gameObject.AddComponent<loadings>().textloading = dots;
        var level = title.gameObject.AddComponent<LoadingLevelName>();
        level.names = levelNames;
        level.label = Widgets.Label(box.transform, "Level", "", Anchors.TopRight, new Vector2(-30, 24), new Vector2(420, 40), 24f, TextAlign.Right, UITheme.TextDim);
        menu.loadingSlider = Widgets.Slider(box.transform, "loadingSlider", Anchors.Bottom, new Vector2(-50, -36), new Vector2(580, 18), 0f);
        menu.loadingSlider.Interactable = false;
        menu.loadingSlider.HandleRect!.gameObject.SetActive(false); // a progress bar, not a control
        menu.loadingText = Widgets.Label(box.transform, "loadingText", MainScene_Bike591.LoadingLabel(0f), Anchors.BottomRight, new Vector2(-26, -20), new Vector2(110, 50), 28f, TextAlign.Right);
        menu.loadingText.Bold = true;
        panel.AddComponent<LoadingAd>().BigBannerPostion = BannerPostion.TopRight;
        panel.SetActive(false);
    }
}
