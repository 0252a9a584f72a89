/*
 * Drives the advert facade and compares what it logs, which scene index it stores and what it asks
 * of the SDK. The Operations table holds the expected result of each call; one test walks it with
 * a working SDK and another with one that fails, so a new row is covered by both. The remaining
 * tests check the opened addresses and the order of events when real scenes start.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Ads;

public class FacadeOperationTests
{
    /// <summary>
    /// Written into SceneIndex before a call to show whether the call changed it, so it must differ
    /// from the scene indices under test.
    /// </summary>
    private const int Untouched = -5;

    /// <summary>
    /// Every facade operation: its log line, whether it takes the active scene's index into
    /// SceneIndex, and the SDK requests it makes in a scene with build index s ("slot" is the UI object).
    /// </summary>
    private static readonly (string log, Action<BrimoraAds, GameObject> call, bool usesActive, Func<int, string[]> requests)[] Operations =
    {
        ("initializeAds", (a, _) => a.initializeAds(), true, s => new[] { "Initialize no consent", $"LoadRewardedVideo {s}", "HideBanner" }),
        ("ShowSmartBanner", (a, _) => a.ShowSmartBanner(), true, s => new[] { "HideBanner", $"ShowBanner {s}" }),
        ("ShowBigBannerTopLeft", (a, _) => a.ShowBigBannerTopLeft(), false, _ => new[] { "HideBanner", "ShowBanner 1" }),
        ("ShowBigBannerTopRight", (a, _) => a.ShowBigBannerTopRight(), false, _ => new[] { "HideBanner", "ShowBanner 0" }),
        ("HideBanner", (a, _) => a.HideBanner(), false, _ => new[] { "HideBanner" }),
        ("ShowInterstitial", (a, _) => a.ShowInterstitial(), true, s => new[] { $"ShowInterstitial {s}" }),
        ("ShowNativeAd", (a, o) => a.ShowNativeAd(o), true, s => new[] { $"ShowNativeAd {s} slot" }),
        ("HideNativeAd", (a, _) => a.HideNativeAd(), true, s => new[] { $"HideNativeAd {s}" }),
        ("ShowAdIcon", (a, o) => a.ShowAdIcon(o), true, s => new[] { $"ShowIconAd {s} slot" }),
        ("HideAdIcon", (a, o) => a.HideAdIcon(o), true, s => new[] { $"RemoveIconAd {s} slot" }),
        ("MoreAppsShowAdIcon", (a, o) => a.MoreAppsShowAdIcon(o, 7), false, _ => new[] { "ShowIconAd 7 slot" }),
        ("MoreAppsHideAdIcon", (a, o) => a.MoreAppsHideAdIcon(o, 7), false, _ => new[] { "RemoveIconAd 7 slot" }),
        ("ShowRewardedVideo", (a, _) => a.ShowRewardedVideo(), true, s => new[] { $"ShowRewardedVideo {s}" }),
        ("ShowRewardedVideo", (a, _) => a.LoadRewardedVideo(), true, s => new[] { $"LoadRewardedVideo {s}" }),
        ("IsRewardedVideoAvailable", (a, _) => a.IsRewardedVideoAvailable(), true, s => new[] { $"IsRewardedVideoReady {s}" }),
        ("GetSceneIndex", (a, _) => a.GetSceneIndex(), true, _ => Array.Empty<string>()),
        ("RateUs", (a, _) => a.RateUs(), false, _ => Array.Empty<string>()),
        ("MoreApps", (a, _) => a.MoreApps(), false, _ => Array.Empty<string>()),
        ("IsHideAds", (a, _) => a.IsHideAds(), false, _ => Array.Empty<string>()),
    };

    /// <summary>
    /// Several scenes are needed to tell a passed-on index from a fixed one: ShowBigBannerTopLeft
    /// must ask for placement 1 in all three, while ShowSmartBanner follows the scene.
    /// </summary>
    [Theory]
    [InlineData(SceneIndices.Splash)]
    [InlineData(SceneIndices.MainMenu)]
    [InlineData(SceneIndices.Level)]
    public void Each_operation_logs_its_name_and_passes_the_placement_index_of_the_table(int scene)
    {
        // Filled by the build callback while the AdsRun constructor loads the scene, so it is set
        // before the first call uses it.
        GameObject slot = null!;
        using var run = new AdsRun(scene, () => slot = FixedRect.Make("slot", new RectF(10, 10, 100, 100)));
        foreach (var (log, call, usesActive, requests) in Operations)
        {
            // Starting the facade, and each earlier row, has already left requests and lines
            // behind; without clearing, the exact comparisons below would see them.
            run.Requests.Clear();
            run.Harness.Lines.Clear();
            run.Facade.SceneIndex = Untouched;
            call(run.Facade, slot);
            // The order counts as well: a banner operation must hide the old banner before it
            // shows the new one.
            Assert.Equal(requests(scene), run.Requests);
            // Only the first line is fixed; an operation may log more after its name.
            Assert.Equal(log, run.Harness.Lines[0].text);
            Assert.Equal(usesActive ? scene : Untouched, run.Facade.SceneIndex);
        }
    }

    [Fact]
    public void A_failing_sdk_is_logged_and_every_call_returns_except_the_availability_question()
    {
        GameObject slot = null!;
        using var run = new AdsRun(build: () => slot = FixedRect.Make("slot", new RectF(10, 10, 100, 100)));
        // Set after the constructor has stepped a frame, so the SDK initialises normally and only
        // the later requests fail.
        run.Sdk.FailRequests = true;
        foreach (var (log, call, _, requests) in Operations)
        {
            // The availability question throws and is checked on its own below. Rows with no
            // requests, such as RateUs, never reach the SDK and so have no error to log; the 3 is
            // arbitrary, since only the length of the list matters.
            if (log == "IsRewardedVideoAvailable" || requests(3).Length == 0) continue;
            // The count runs on through the loop, so each row is compared with its own starting
            // value. A call that throws fails the test here.
            int errors = run.Harness.Errors;
            call(run.Facade, slot);
            Assert.True(run.Harness.Errors > errors, $"{log} logged no error");
        }
        // The lines are not cleared inside this loop, so the message from the ShowInterstitial row
        // is still there.
        Assert.Contains(run.Harness.Lines, l => l.level == LogLevel.Error && l.text == "Advert request failed: ShowInterstitial failed: the advert service is not reachable");
        Assert.Throws<AdSdkException>(() => run.Facade.IsRewardedVideoAvailable());

        // A scene script goes on after a failed advert: the banner is still asked for after the interstitial.
        run.Harness.Lines.Clear();
        var panel = new GameObject("selection");
        panel.AddComponent<SelectionSceneAds>();
        // No frame has been stepped since the component was added, so its script must make its
        // requests as it is added.
        Assert.Contains(run.Harness.Lines, l => l.text == "ShowSmartBanner");
        run.Frames(1);
        Assert.Null(run.Sdk.Banner);
    }

    [Fact]
    public void Rate_us_and_more_apps_open_the_configured_addresses()
    {
        using var run = new AdsRun();
        run.Facade.RateUs();
        run.Facade.MoreApps();
        // OriginalString gives the address exactly as configured, where Uri's own text may be
        // normalised, for example with a trailing slash.
        Assert.Equal(new[] { run.Sdk.Config.RateUsUrl, run.Sdk.Config.MoreGamesUrl }, run.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void The_level_scene_start_initialises_hides_the_old_banner_and_then_shows_its_own()
    {
        // A plain Harness is used so that the level scene brings its own facade, not the one
        // AdsRun would add.
        using var h = new Harness();
        h.Start(SceneIndices.Level);
        h.Frames(2);
        var start = h.Lines.FindIndex(l => l.text == "BrimoraAds Start");
        // FindIndex gives -1 when the line is missing, and Skip(start + 1) would then quietly
        // search from the first line.
        Assert.True(start >= 0);
        // The SDK's own lines are left out, so only the order of the facade's operations is
        // compared.
        Assert.Equal(new[] { "initializeAds", "HideBanner" }, h.Lines.Skip(start + 1).Select(l => l.text).Where(t => !t.StartsWith("Ad SDK")).Take(2));
        Assert.Equal(SceneIndices.Level, AdSdk.Current.Banner?.Placement.Index);
        Assert.Contains(AdSdk.Current.Banner!, h.Runtime.Overlays.Items);

        // The next scene's facade hides it and shows that scene's banner.
        h.Runtime.Scenes.LoadScene(SceneIndices.MainMenu);
        h.Frames(2);
        Assert.Equal(SceneIndices.MainMenu, AdSdk.Current.Banner?.Placement.Index);
        // Exactly one overlay shows that the level's banner was taken away and not left under the
        // menu's.
        Assert.Single(h.Runtime.Overlays.Items);
    }
}
