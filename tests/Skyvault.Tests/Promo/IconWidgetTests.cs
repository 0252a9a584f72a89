/*
 * Tests the icon loader, the sliding promotion icon and the native panel without the menu around
 * them. The promoted games come from the static list VantrelAds.arlist, which a test fills before
 * the component starts working, and pictures are placed in the harness's user directory as if
 * downloaded earlier. Time is simulated by stepping frames, so delays are checked by stopping
 * shortly before and shortly after the expected moment.
 */
using System.Numerics;
using BrimoraAdSdk;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.PromoData;
using Xunit;

namespace Skyvault.Tests.Promo;

/// <summary>The promotion icon and the icon loader in a scene of their own, with the promoted-game list as the client leaves it.</summary>
public class IconWidgetTests
{
    private const string Nowhere = "http://127.0.0.1:1/icons/"; // a download from here would fail at once

    private static string Game(int i) => PromotedGame.All[i].Package;

    /// <summary>
    /// The file is named after the package plus ".png", the name under which a cached icon is
    /// looked up.
    /// </summary>
    private static void Cache(Harness h, int game) => File.WriteAllBytes(Path.Combine(h.UserDir, Game(game) + ".png"), Pictures.Icon(PromotedGame.All[game], 32));

    private static MiniADdIcon_script IconScene(Harness h, params string[] list)
    {
        // The list is static and may hold entries from another test; it is filled before the scene
        // loads because the icon picks from it once it runs.
        VantrelAds.arlist.Clear();
        VantrelAds.arlist.AddRange(list);
        MiniADdIcon_script? icon = null;
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Canvas").transform;
            icon = PromoIcons.Icon(canvas, "PromoIcon", Anchors.Center, Vector2.Zero);
        });
        return icon!;
    }

    /// <summary>How far the icon has slid from its place.</summary>
    private static float SlideX(MiniADdIcon_script icon) => icon.GetComponent<UIRect>()!.AnchoredPosition.X - icon.startMarker.X;

    [Fact]
    public void The_loader_with_every_icon_cached_downloads_nothing_and_takes_one_entry_a_frame_and_a_broken_cached_file_is_fetched_again()
    {
        using var server = new PromoServer();
        using var h = new Harness();
        Cache(h, 0);
        File.WriteAllText(Path.Combine(h.UserDir, Game(1) + ".png"), "not a picture any more");
        Cache(h, 2);
        server.Set("/icons/" + Game(1) + ".png", PromoServer.Reply.Ok(Pictures.Icon(PromotedGame.All[1], 32)));
        // Entries 0 and 2 point to an address that cannot answer, so they can succeed only from
        // the cache; the broken entry 1 points to the real server.
        VantrelAds.arlist.AddRange([Nowhere + Game(0) + ".png", server.Address + "/icons/" + Game(1) + ".png", Nowhere + Game(2) + ".png"]);
        LoadAdIcon? loader = null;
        h.Load(_ => loader = new GameObject(ObjectNames.LoadAdIcon).AddComponent<LoadAdIcon>());

        loader!.loadAddsicon();
        Assert.Equal(0, loader.iterateicon); // a cached entry waits one frame
        h.Frames(1);
        Assert.Equal(1, loader.iterateicon);
        // The download runs in real time while frames are simulated, so each round sleeps a
        // millisecond to let the server answer. The bound of 2000 rounds turns a stuck download
        // into a failed assertion instead of an endless loop.
        for (int i = 0; i < 2000 && loader.iterateicon < 2; i++) { h.Frames(1); Thread.Sleep(1); }
        h.Frames(2);
        Assert.Equal(3, loader.iterateicon);
        Assert.Equal(["/icons/" + Game(1) + ".png"], server.Requested);
        Assert.NotNull(Texture2D.Decode(File.ReadAllBytes(Path.Combine(h.UserDir, Game(1) + ".png"))));
        Assert.True(h.Logged("no longer decodes; it is deleted and fetched again"));
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    public void One_game_with_rotation_slides_to_itself_and_an_entry_listed_twice_waits_twice_as_long(int listings, float gap)
    {
        // The wait is 2 s per listing of the game: one listing gives 2 s, two give 4 s.
        using var h = new Harness();
        Cache(h, 0);
        var icon = IconScene(h, Enumerable.Repeat(Nowhere + Game(0) + ".png", listings).ToArray());
        Assert.False(icon.closeButton!.activeSelf); // nothing of the icon shows before its picture
        h.Frames(3);
        Assert.True(icon.GetComponent<Image>()!.Enabled);
        Assert.True(icon.closeButton.activeSelf);
        Assert.Equal(Game(0), icon.tempaddpackage);
        var first = icon.GetComponent<Image>()!.Sprite;

        h.Seconds(2.1f);
        Assert.True(icon.isNicon); // the 13th pick took the same game as the next one
        Assert.Equal(Game(0), icon.switchtempaddpackage);
        Assert.Equal(0, icon.recursivecalls);
        Assert.Equal(0f, SlideX(icon));

        h.Seconds(2.2f); // the slide starts 4 s after the pick and takes 104 / 200 s
        Assert.True(icon.checktransition);
        // Roughly 4.3 s after the pick, the slide has run about 0.3 s at 200 units a second, some
        // 60 of its 104 units. The offset is negative because the icon moves left.
        Assert.InRange(SlideX(icon), -103f, -1f);
        while (icon.checktransition) h.Frames(1);
        Assert.Equal(0f, SlideX(icon));
        Assert.NotSame(first, icon.GetComponent<Image>()!.Sprite); // the next icon took the shown one's place

        // Brackets the next slide: with a gap of 2 s, nothing moves at 1.9 s and the slide is
        // under way at 2.1 s.
        h.Seconds(gap - 0.1f);
        Assert.False(icon.checktransition);
        h.Seconds(0.2f);
        Assert.True(icon.checktransition);
    }

    [Fact]
    public void A_click_opens_the_store_page_and_the_close_button_hides_the_icon_for_11_seconds()
    {
        var opened = new List<Uri>();
        var saved = UrlOpener.Launcher;
        // The launcher is static, so the finally clause puts it back even when an assertion fails.
        UrlOpener.Launcher = opened.Add;
        try
        {
            // The first click hits the centre of the icon at frame 20; the second, at frame 30,
            // lands 33 to the right and 33 up, on the close button.
            using var h = new Harness("20 click 640 360\n30 click 673 327\n");
            Cache(h, 0);
            var icon = IconScene(h, Nowhere + Game(0) + ".png");
            h.Frames(25);
            Assert.Equal("https://example.com/store/apps/details?id=" + Game(0), Assert.Single(opened).AbsoluteUri);

            h.Frames(10); // the close button, in the icon's top-right corner
            Assert.False(icon.gameObject.activeSelf);
            // About five frames have passed since the close, so this check falls near 10.9 s and
            // the next near 11.3 s, either side of the 11 s.
            h.Seconds(10.8f);
            Assert.False(icon.gameObject.activeSelf);
            h.Seconds(0.4f);
            Assert.True(icon.gameObject.activeSelf);
            h.Frames(3);
            Assert.True(icon.GetComponent<Image>()!.Enabled); // a new pick, shown again
        }
        finally { UrlOpener.Launcher = saved; }
    }

    [Fact]
    public void With_no_promoted_game_the_icon_hides_and_nothing_can_be_focused_or_pressed_there()
    {
        using var h = new Harness();
        // No entries are passed, so the list is empty after the clearing in IconScene.
        var icon = IconScene(h);
        h.Frames(3);
        Assert.False(icon.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_native_panel_shows_its_close_button_after_5_seconds_and_reports_it()
    {
        using var h = new Harness();
        NativePanel? panel = null;
        h.Load(_ =>
        {
            var canvas = Widgets.Canvas("Canvas").transform;
            var card = Widgets.Panel(canvas, "Native", Anchors.Center, Vector2.Zero, new Vector2(400, 300));
            panel = card.gameObject.AddComponent<NativePanel>();
            panel.Cross = Widgets.Button(card.transform, "Cross", "X", Anchors.TopRight, Vector2.Zero, new Vector2(40, 40)).gameObject;
            // The cross starts hidden, so its appearance later must come from the panel's own
            // timer.
            panel.Cross.SetActive(false);
        });
        h.Seconds(4.9f);
        Assert.False(panel!.Cross!.activeSelf);
        h.Seconds(0.2f);
        Assert.True(panel.Cross.activeSelf);
        Assert.True(h.Logged("Analytics: NativeAd_OnScene90"));
        panel.gameObject.SetActive(false);
        // activeSelf is the cross's own flag, which a hidden parent does not change; false
        // therefore means the panel switched the cross off itself.
        Assert.False(panel.Cross.activeSelf);
    }
}
