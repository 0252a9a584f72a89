/*
 * Plays adverts through a headless game and checks what the player sees and can press. Each test
 * builds an AdsRun, asks the facade for an advert, steps frames and then inspects the SDK's state,
 * the log, pointer capture or the recorded drawing. Scripted input is keyed to the frame count
 * since the harness started, so frames spent on start-up or on loading a video count towards it.
 * With 0.1 s frames, ten frames are one second of advert time.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Ads;

/// <summary>The local SDK's adverts as the player meets them: drawn, timed in real time, closed by a press.</summary>
public class AdvertScreenTests
{
    // 1280x720 headless screen: the full-screen close button sits at (1240, 40); (640, 360) is the advert's body.
    private const float FrameTime = 0.1f;

    /// <summary>
    /// The facade's start-up already asks for a video, so stepping frames is enough to get one. The
    /// number of frames this takes is not fixed, which matters to callers whose script names exact
    /// frames; after 1000 frames FramesUntil throws.
    /// </summary>
    private static AdsRun RunWithVideoReady(string? script = null)
    {
        var run = new AdsRun(script: script, frameTime: FrameTime);
        run.FramesUntil(() => run.Facade.IsRewardedVideoAvailable());
        return run;
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_runs_the_completion_hook_once_even_while_the_game_is_paused()
    {
        int completions = 0;
        // The completion hook is static and outlives the run, so the finally block clears it even
        // when an assertion fails.
        try
        {
            using var run = RunWithVideoReady();
            BrimoraAds.RewardedVideoCompletionHook = () => completions++; // a reward screen of this run sets it
            Time.timeScale = 0f; // a dialog is open
            run.Facade.ShowRewardedVideo();
            run.Frames(1);
            Assert.IsType<RewardedVideoView>(run.Sdk.FullScreen);
            Assert.True(run.Harness.Runtime.Overlays.CapturesPointer(new(640, 360)));
            Assert.False(run.Facade.IsRewardedVideoAvailable()); // the shown video is used up

            // One frame of the video has already run, so this stops about one frame short of the
            // full length; the three frames that follow carry it past the end.
            run.Frames((int)(RewardedVideoView.LengthSeconds / FrameTime) - 2);
            Assert.Equal(0, completions);
            run.Frames(3);
            Assert.Equal(1, completions);
            Assert.Null(run.Sdk.FullScreen);
            Assert.True(run.Harness.Logged("Native Callabcks onRewardedVideoAdCompleted"));
            // Further frames after the end would expose a hook that is called again on each
            // update.
            run.Frames(10);
            Assert.Equal(1, completions);
        }
        finally { BrimoraAds.RewardedVideoCompletionHook = null; }
    }

    [Fact]
    public void A_rewarded_video_closed_early_grants_nothing()
    {
        int completions = 0;
        try
        {
            using var run = RunWithVideoReady("30 click 640 360\n35 click 1240 40");
            BrimoraAds.RewardedVideoCompletionHook = () => completions++;
            // The script presses at frames 30 and 35. If the video became ready later than this,
            // the presses could come before the advert and the test would prove nothing.
            Assert.True(run.Harness.Runtime.Time.FrameCount < 25);
            run.Facade.ShowRewardedVideo();
            // Frame 32 lies between the two presses: the one on the video's body has happened, the
            // one on the close button has not.
            run.FramesUntil(() => run.Harness.Runtime.Time.FrameCount == 32);
            Assert.True(run.Harness.Logged("Native Callabcks onRewardedVideoAdClick"));
            Assert.NotNull(run.Sdk.FullScreen); // a press on the video does not end it
            // Reaches frame 37, past the press on the close button at frame 35.
            run.Frames(5);
            Assert.Null(run.Sdk.FullScreen);
            run.Frames(60);
            Assert.Equal(0, completions);
            Assert.False(run.Harness.Logged("onRewardedVideoAdCompleted"));
        }
        finally { BrimoraAds.RewardedVideoCompletionHook = null; }
    }

    [Fact]
    public void The_interstitial_close_button_works_only_after_three_seconds_of_real_time()
    {
        // The advert opens after frame 1, so the presses fall 0.9 s, 1.9 s and 3.9 s into it. The
        // first hits the close button too early, the second hits the body and counts as a click,
        // the third closes the advert.
        using var run = new AdsRun(script: "10 click 1240 40\n20 click 640 360\n40 click 1240 40", frameTime: FrameTime);
        // Game time stands still, so the countdown can finish only if the advert measures real
        // time.
        Time.timeScale = 0f;
        run.Facade.ShowInterstitial();
        run.Frames(12);
        Assert.IsType<InterstitialAdView>(run.Sdk.FullScreen); // pressed at 0.9 s: not yet
        run.Frames(10);
        Assert.True(run.Harness.Logged("Native Callabcks onInterstitialAdClicked"));
        Assert.True(run.Harness.Logged("Native Callabcks onInterstitialAdShown"));
        run.Frames(20);
        Assert.Null(run.Sdk.FullScreen); // pressed at 3.9 s: closed
        Assert.False(run.Harness.Runtime.Overlays.CapturesPointer(new(640, 360)));
    }

    [Fact]
    public void A_full_screen_advert_keeps_the_keys_from_the_menu_beneath_it()
    {
        var clicks = new List<string>();
        using var run = new AdsRun(script: "5 tap enter\n200 click 1240 40\n210 tap enter", frameTime: FrameTime, build: () =>
        {
            var menu = Widgets.Canvas("Menu");
            var play = Widgets.Button(menu.transform, "Play", "Play", Anchors.Center, System.Numerics.Vector2.Zero, new(300, 80), () => clicks.Add("Play"));
            // Play holds the default focus, so Enter would press it if the key got past the
            // advert.
            Widgets.FocusScope(menu, defaultFocus: play);
        });
        run.Facade.ShowInterstitial();
        run.Frames(10);
        Assert.IsType<InterstitialAdView>(run.Sdk.FullScreen);
        Assert.Empty(clicks);
        // Runs past the close press at frame 200 and the second Enter at frame 210.
        run.FramesUntil(() => run.Harness.Runtime.Time.FrameCount > 212);
        Assert.Null(run.Sdk.FullScreen);
        // Exactly one click: the Enter of frame 5 was dropped, not held back until the advert
        // closed.
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void Every_advert_on_the_screen_is_drawn_inside_its_area_and_marked_as_an_advert()
    {
        var nativeArea = new RectF(100, 200, 400, 300);
        var iconArea = new RectF(1100, 560, 120, 120);
        using var run = new AdsRun(build: () =>
        {
            FixedRect.Make("native", nativeArea).AddComponent<BrimoraNativeAd>();
            FixedRect.Make("icon", iconArea).AddComponent<BrimoraIconAd>();
        });
        run.Facade.ShowSmartBanner();
        run.Frames(1);
        // Laid out for 1280x720, the size RecordingDraw reports, so that the area and the drawn
        // positions can be compared.
        var bannerArea = AdLayout.Banner(run.Sdk.Banner!.Placement.Banner, new(1280, 720));
        Assert.True(run.Harness.Logged("Native Callabcks onNativeAdLoaded"));

        var draw = new RecordingDraw();
        run.Harness.Runtime.Overlays.DrawAll(draw);
        // Each text is recorded by its top-left corner, so the checks below test where a text
        // starts, not its whole extent.
        var badges = draw.Texts.Where(t => t.text == HouseArt.Badge).Select(t => t.at).ToList();
        Assert.Equal(3, badges.Count);
        foreach (var area in new[] { bannerArea, nativeArea, iconArea })
            Assert.Contains(badges, at => area.Contains(at));
        Assert.Contains(draw.Texts, t => t.text == HouseArt.Title && bannerArea.Contains(t.at));
        Assert.Contains(draw.Texts, t => t.text == HouseArt.Title && nativeArea.Contains(t.at));
        Assert.True(run.Harness.Runtime.Overlays.CapturesPointer(iconArea.center));
        // This point lies outside all three advert areas, where the pointer must stay with the
        // game.
        Assert.False(run.Harness.Runtime.Overlays.CapturesPointer(new(640, 400)));

        // Full-screen adverts draw over everything; the interstitial counts down to its close button.
        run.Facade.ShowInterstitial();
        run.Frames(1);
        // A recorder keeps adding to its list, so a second drawing needs a fresh one for the
        // counts to hold.
        draw = new RecordingDraw();
        run.Harness.Runtime.Overlays.DrawAll(draw);
        // The last text drawn lies on top. One frame of 1/60 s has passed, so nearly the whole
        // three seconds remain and the countdown still shows 3.
        Assert.Equal("3", draw.Texts[^1].text);
        Assert.Equal(4, draw.Texts.Count(t => t.text == HouseArt.Badge));

        // Adverts in a UI object go with it when its scene is unloaded; the banner stays for the next facade to hide.
        run.Harness.Load(_ => { }, "bare", 50);
        // The new scene has no facade, so nothing asks the SDK to hide the banner.
        run.Frames(1);
        Assert.Empty(run.Sdk.NativeAds);
        Assert.Empty(run.Sdk.IconAds);
        Assert.NotNull(run.Sdk.Banner);
    }

    [Fact]
    public void A_native_advert_in_an_object_without_a_screen_rectangle_fails_to_load()
    {
        using var run = new AdsRun(build: () => new GameObject("not ui").AddComponent<BrimoraNativeAd>());
        run.Frames(1);
        Assert.True(run.Harness.Logged("Native Callabcks onNativeAdFailedToLoad"));
        Assert.Empty(run.Sdk.NativeAds);
    }
}
