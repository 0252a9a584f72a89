/*
 * Opens the settings card the way a player does, by invoking the opener button in a headless run,
 * and compares its laid-out rectangles with the banner's. Scene "2" reaches the card from the
 * menu, while scene "3" must be paused first so that its opener is active. Rects then walks the
 * card's transform tree and Overlap judges each rectangle against the banner, so a control added
 * under the card is covered without a change here.
 */
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Settings;

/// <summary>The settings panel over the main menu (banner at the bottom) and over the pause dialog (banner at the top), at 16:9, 4:3, 16:10 and 5:4.</summary>
public class SettingsLayoutTests
{
    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: a row
    /// ending at y = 90 passes against a banner that starts at y = 90.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData("2", "SettingsBtn", 1280, 720)]
    [InlineData("2", "SettingsBtn", 1024, 768)]
    [InlineData("2", "SettingsBtn", 1440, 900)]
    [InlineData("3", "Settings", 1280, 720)]
    [InlineData("3", "Settings", 1024, 768)]
    [InlineData("3", "Settings", 1440, 900)]
    [InlineData("2", "SettingsBtn", 1280, 1024)]
    [InlineData("3", "Settings", 1280, 1024)]
    public void Every_caption_value_and_button_of_the_settings_card_is_on_screen_and_clear_of_the_banner(string scene, string opener, int width, int height)
    {
        using var h = new Harness();
        var screen = new Vector2(width, height);
        ((HeadlessDisplay)h.Runtime.Display).Size = screen;
        GameStartup.Configure(h.Runtime, new RunSettings(false));
        Prefs.SetInt(PrefKeys.VideoRestart, 1); // the level plays at once, so it can pause
        h.Start(scene);
        h.Frames(5);
        if (scene == "3") GameManager_591.instance!.OnTapPause();
        h.Frames(1);
        // Single makes the test fail if no active button has this name or if several do; the
        // activeInHierarchy test passes over a hidden one of the same name.
        GameObject.FindObjectsOfType<Button>().Single(b => b.name == opener && b.gameObject.activeInHierarchy).OnClick.Invoke();
        h.Frames(1);
        var banner = AdSdk.Current.Banner!.AreaOn(screen);
        // Guards the loop below: an empty banner at the screen's corner would overlap nothing, and
        // the checks would pass without proving anything.
        Assert.True(banner.width > 0);
        var card = GameObject.Find("settingsPanel")!.transform.Find("card")!;
        Assert.True(card.gameObject.activeInHierarchy);
        foreach (var rect in Rects(card))
        {
            var r = rect.ScreenRect;
            Assert.False(Overlap(r, banner), $"{rect.name} {r} is under the banner {banner}");
            Assert.True(r.x >= 0 && r.xMax <= width, $"{rect.name} {r} runs off a {width}x{height} screen");
        }
    }

    private static IEnumerable<UIRect> Rects(Transform t)
    {
        // Yields the transform's own rectangle before its children's, so the card itself is
        // checked too. A transform without a UIRect yields nothing but is still descended into.
        if (t.gameObject.GetComponent<UIRect>() is { } rect) yield return rect;
        foreach (var child in t.Children)
            foreach (var r in Rects(child)) yield return r;
    }
}
