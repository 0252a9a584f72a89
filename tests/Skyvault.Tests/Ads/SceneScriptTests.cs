/*
 * Checks the small scene scripts that ask the facade for adverts when their object is switched on,
 * switched off or destroyed. Most tests create the script on an inactive object, clear the
 * requests left by start-up, toggle the object and compare the exact list of SDK requests. The
 * number in a request is the placement index: 2 in the main menu, 3 in the level, and 1 or 0 for a
 * big banner at the top left or top right. The last two tests cover the facade's single instance
 * and the stored wallet.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Ads;

public class SceneScriptTests
{
    /// <summary>
    /// The object is switched off before the component is added, so the script does not react until
    /// the test calls SetActive(true). That leaves time to set its fields and clear the recorded
    /// requests.
    /// </summary>
    private static GameObject Inactive<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// The third row casts 7, which names no position, and expects the top-left banner as the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(BannerPostion.TopLeft, "ShowBanner 1")]
    [InlineData(BannerPostion.TopRight, "ShowBanner 0")]
    [InlineData((BannerPostion)7, "ShowBanner 1")]
    public void Loading_screen_shows_the_big_banner_of_its_position_and_hides_it_when_destroyed(BannerPostion position, string banner)
    {
        using var run = new AdsRun();
        var loading = Inactive<LoadingAd>("loading");
        loading.GetComponent<LoadingAd>()!.BigBannerPostion = position;
        run.Requests.Clear();
        loading.SetActive(true);
        Assert.Equal(new[] { "HideBanner", banner }, run.Requests);
        run.Requests.Clear();
        EngineObject.Destroy(loading);
        // Destroy takes effect as frames run, so one frame is needed before the script's clean-up
        // request can be seen.
        run.Frames(1);
        Assert.Equal(new[] { "HideBanner" }, run.Requests);
    }

    [Fact]
    public void Back_to_main_menu_shows_an_interstitial_on_every_activation_but_the_first_of_the_run()
    {
        using var run = new AdsRun(SceneIndices.MainMenu);
        var menu = Inactive<BackToMainMenuAd>("menu");
        menu.SetActive(true);
        Assert.DoesNotContain("ShowInterstitial 2", run.Requests);
        Assert.Contains("ShowBanner 2", run.Requests);
        // Two rounds show that the interstitial returns on each later activation, not just on the
        // second one.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            run.Requests.Clear();
            menu.SetActive(false);
            menu.SetActive(true);
            Assert.Equal(new[] { "ShowInterstitial 2", "HideBanner", "ShowBanner 2" }, run.Requests);
        }
    }

    /// <summary>
    /// With a native advert on the screen the panel makes no banner request at all, not even to
    /// hide the current one.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "RemoveIconAd 3 icon", "HideBanner", "ShowBanner 0", "ShowInterstitial 3" })]
    [InlineData(true, new[] { "RemoveIconAd 3 icon", "ShowInterstitial 3" })]
    public void A_panel_takes_the_icon_away_shows_a_big_banner_unless_a_native_advert_shares_the_screen(bool withNative, string[] opened)
    {
        GameObject panel = null!;
        using var run = new AdsRun(build: () =>
        {
            FixedRect.Make("icon", new RectF(1100, 600, 120, 120)).AddComponent<BrimoraIconAd>();
            if (withNative) FixedRect.Make("native", new RectF(100, 100, 400, 300)).AddComponent<BrimoraNativeAd>();
            panel = Inactive<PanelAds>("panel");
            panel.GetComponent<PanelAds>()!.BigBannerPostion = BannerPostion.TopRight;
        });
        run.Requests.Clear();
        panel.SetActive(true);
        Assert.Equal(opened, run.Requests);

        run.Requests.Clear();
        panel.SetActive(false);
        // Closing gives the same requests in both cases: the scene's smart banner and the icon
        // come back, whichever way the panel opened.
        Assert.Equal(new[] { "HideBanner", "ShowBanner 3", "ShowIconAd 3 icon" }, run.Requests);
    }

    [Fact]
    public void Privacy_panel_clears_banner_and_icon_while_open_and_scripts_do_nothing_without_a_facade()
    {
        using var run = new AdsRun(build: () => FixedRect.Make("icon", new RectF(0, 0, 64, 64)).AddComponent<BrimoraIconAd>());
        var privacy = Inactive<PrivacyPolicyAd>("privacy");
        run.Requests.Clear();
        privacy.SetActive(true);
        Assert.Equal(new[] { "HideBanner", "RemoveIconAd 3 icon" }, run.Requests);
        run.Requests.Clear();
        privacy.SetActive(false);
        Assert.Equal(new[] { "HideBanner", "ShowBanner 3", "ShowIconAd 3 icon" }, run.Requests);

        // From here on there is no facade, and the scripts must cope with a null
        // BrimoraAds.Instance.
        EngineObject.Destroy(run.Facade.gameObject);
        run.Frames(1);
        Assert.Null(BrimoraAds.Instance);
        run.Requests.Clear();
        var scripts = new GameObject("scripts");
        // Kept inactive while the scripts are added, so that one switch on, one switch off and the
        // destroy take all of them through their reactions together.
        scripts.SetActive(false);
        scripts.AddComponent<BackToMainMenuAd>();
        scripts.AddComponent<PanelAds>();
        scripts.AddComponent<PrivacyPolicyAd>();
        scripts.AddComponent<SelectionSceneAds>();
        scripts.AddComponent<ShowSmartBanner>();
        scripts.AddComponent<LoadingAd>();
        scripts.AddComponent<MoreAppsAdIcon>();
        scripts.SetActive(true);
        scripts.SetActive(false);
        EngineObject.Destroy(scripts);
        run.Frames(1);
        // The recorder still listens to the SDK, so an empty list means that no script reached it
        // by another way.
        Assert.Empty(run.Requests);
        Assert.Equal(0, run.Harness.Errors);
    }

    [Fact]
    public void A_second_facade_removes_itself_and_after_a_scene_change_the_new_scene_facade_is_found()
    {
        using var run = new AdsRun();
        var first = run.Facade;
        var second = new GameObject("another facade").AddComponent<BrimoraAds>();
        run.Frames(1);
        // The variable still holds a reference; the engine's own == reports a destroyed object as
        // null, which Assert.Null would not see.
        Assert.True(second == null);
        Assert.Same(first, BrimoraAds.Instance);
        // The surplus facade went away without initialising the SDK a second time.
        Assert.Single(run.Harness.Lines, l => l.text == "initializeAds");

        BrimoraAds? fresh = null;
        run.Harness.Load(_ => fresh = AdsSceneKit.AddFacade(smartBanner: false), "next", SceneIndices.MainMenu);
        run.Frames(1);
        Assert.True(first == null);
        Assert.Same(fresh, BrimoraAds.Instance);
        // One initialisation for each scene's facade, counted over the whole run.
        Assert.Equal(2, run.Harness.Lines.Count(l => l.text == "initializeAds"));
        Assert.Equal(SceneIndices.MainMenu, fresh!.SceneIndex);
    }

    [Fact]
    public void Player_pref_manager_adds_to_the_stored_wallet()
    {
        using var run = new AdsRun(build: () => new GameObject("prefs").AddComponent<PlayerPrefManager>());
        Prefs.SetInt(PrefKeys.Coins, 10);
        var wallet = PlayerPrefManager.Instance!;
        wallet.SetGameCoins(5);
        Assert.Equal(15, Prefs.GetInt(PrefKeys.Coins));
        wallet.SetGameReward(1, 2, 3);
        // The stored 10 coins became 15 with the first call, and the reward adds 1 to make 16;
        // diamonds and gems start from zero, so they equal the reward.
        Assert.Equal((16, 2, 3), (wallet.GetGameCoins(), wallet.GetGameDiamonds(), wallet.GetGameGems()));
        Assert.Equal(16, Prefs.GetInt(PrefKeys.Coins));
    }
}
