/*
 * Starts the level at several window sizes and compares screen rectangles: the overlay against the
 * advert, the key legend against the on-screen arrows, then the pause dialog against the window's
 * centre and the advert. The window size, the touch setting and the restart preference must all be
 * set before the level starts. The overlay is measured during play and the dialog after a pause,
 * because the two do not show the same controls.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>The level scene's overlay and dialogs on screens of the sizes players have: nothing under the advert, the key legend clear of the on-screen arrows, dialogs centred.</summary>
public class HudLayoutTests
{
    /// <summary>
    /// Strict comparisons let rectangles share an edge: one ending at x 50 and another starting at
    /// 50 do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static readonly string[] HudItems = { "scoreText", "ride timer", "PauseBtn", "key legend", "left", "right", "brake", "throttle" };

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(600, 700, false)]
    [InlineData(800, 600, false)]
    [InlineData(720, 1280, false)]
    [InlineData(320, 180, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1440, 900, false)]
    [InlineData(1024, 768, true)]
    public void No_hud_item_or_dialog_button_sits_under_the_banner_or_an_arrow_and_dialogs_are_centred(int width, int height, bool touch)
    {
        using var h = new Harness();
        var screen = new Vector2(width, height);
        ((HeadlessDisplay)h.Runtime.Display).Size = screen;
        // The harness has already configured the game without touch, so this second call brings in
        // the row's own setting.
        GameStartup.Configure(h.Runtime, new RunSettings(touch));
        Prefs.SetInt(PrefKeys.VideoRestart, 1); // play at once, so every control shows
        h.Start(SceneIndices.Level);
        h.Frames(5);
        var banner = AdSdk.Current.Banner!.AreaOn(screen);
        // With an empty advert area the overlap checks below could pass without showing anything.
        Assert.True(banner.width > 0);

        foreach (var name in HudItems)
        {
            if (touch && name == "key legend") continue; // a legend of keys is the desktop's
            var item = GameObject.Find(name)!;
            Assert.True(item.activeInHierarchy, name);
            var rect = item.GetComponent<UIRect>()!.ScreenRect;
            Assert.False(Overlap(rect, banner), $"{name} {rect} is under the banner {banner}");
        }
        if (!touch) // the on-screen arrows stretch with the window, the legend between them does not
        {
            var arrows = GameObject.FindObjectOfType<OnScreenArrows>()!;
            Assert.True(arrows.gameObject.activeInHierarchy);
            var legend = GameObject.Find("key legend")!.GetComponent<UIRect>()!.ScreenRect;
            foreach (var arrow in new[] { arrows.leftArrow, arrows.rightArrow, arrows.downArrow, arrows.upArrow })
            {
                var onScreen = OnScreenArrows.OnScreenOf(arrow, screen);
                Assert.False(Overlap(legend, onScreen), $"the key legend {legend} covers the arrow {onScreen}");
            }
        }

        GameManager_591.instance!.OnTapPause();
        // One frame lets the opened dialog take its place before it is measured.
        h.Frames(1);
        var card = GameObject.Find("pausedPanel")!.transform.Find("card")!.gameObject.GetComponent<UIRect>()!.ScreenRect;
        // Centred to within a pixel: on a 1280 by 720 screen the middle must lie in 639 to 641
        // across and 359 to 361 down.
        Assert.InRange(card.center.X, width / 2f - 1, width / 2f + 1);
        Assert.InRange(card.center.Y, height / 2f - 1, height / 2f + 1);
        // Looks only at active buttons, since those of closed dialogs are not on the screen.
        foreach (var button in GameObject.FindObjectsOfType<Button>())
            if (button.gameObject.activeInHierarchy)
                Assert.False(Overlap(button.GetComponent<UIRect>()!.ScreenRect, banner), button.name);
    }
}
