using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Promo;

/// <summary>The promotion icons on the main menu and the level selection, shown, in windows of the common shapes: they cover no button, text or advert.</summary>
public class IconLayoutTests
{
    private static bool Overlap(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1440, 900, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1440, 900, true)]
    public void A_shown_icon_covers_no_button_text_or_banner(int width, int height, bool levelSelection)
    {
        using var h = new Harness();
        var screen = new Vector2(width, height);
        ((HeadlessDisplay)h.Runtime.Display).Size = screen;
        // The shipped local document names one game; with its icon cached the icons show without a network.
        File.WriteAllBytes(Path.Combine(h.UserDir, "com.vantrel.cliffrunner.png"), PromoData.Pictures.Icon(PromoData.PromotedGame.All[0], 32));
        GameManager_591.lvlOpen = levelSelection;
        h.Start(SceneIndices.MainMenu);
        h.Frames(5);

        var icon = GameObject.FindObjectsOfType<MiniADdIcon_script>().Single(i => i.gameObject.activeInHierarchy);
        Assert.True(icon.GetComponent<Image>()!.Enabled, "the icon is not shown");
        var area = icon.GetComponent<UIRect>()!.ScreenRect;
        Assert.False(Overlap(area, AdSdk.Current.Banner!.AreaOn(screen)), "the icon is under the banner");
        var covered = GameObject.FindObjectsOfType<Graphic>()
            .Where(g => g.gameObject.activeInHierarchy && g.Enabled && (g is Label || g.GetComponent<Button>() is not null))
            .Where(g => !g.transform.IsChildOf(icon.transform.parent!))
            .Where(g => Overlap(area, g.GetComponent<UIRect>()!.ScreenRect))
            .Select(g => g.name).ToList();
        Assert.True(covered.Count == 0, $"the icon {area} covers {string.Join(", ", covered)}");
    }
}
