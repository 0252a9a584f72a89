/*
 * Checks how the advert XML becomes an AdConfig, and what the SDK does with one it cannot use.
 * Some tests hand text straight to AdConfigFile.Parse; the others write it into a temporary data
 * folder through DataDir and let a started game find it there. GameData.Root and the Log members
 * are static, so a test that redirects the root or listens to the log must undo that at its end.
 * DataDir has to be created before the harness or run that reads it, and the using order then
 * disposes the game first.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Xunit;

namespace Skyvault.Tests.Ads;

public class AdConfigFileTests
{
    /// <summary>
    /// Index 3 has its own placement and other indices fall to the default, which carries no
    /// slogan. The overlong test swaps out the text "Hold on tight", so changing that slogan here
    /// alone would leave nothing to replace there.
    /// </summary>
    private const string Valid = """
        <adverts rateUsUrl="https://example.com/rate" moreGamesUrl="http://example.com/games" hideAds="false">
          <placement index="3" banner="big-top-left" theme="mint" slogan="Hold on tight" />
          <default banner="strip-bottom" theme="lava" />
        </adverts>
        """;

    [Fact]
    public void The_shipped_file_and_a_hand_written_one_give_their_placements_and_unknown_indices_the_default()
    {
        // Read from the test's output folder and not through GameData.Root, which DataDir
        // redirects.
        var shipped = AdConfigFile.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", AdConfigFile.RelativePath)));
        foreach (int scene in new[] { SceneIndices.Splash, 1, SceneIndices.MainMenu, SceneIndices.Level })
            Assert.True(shipped.Placements.ContainsKey(scene));

        var c = AdConfigFile.Parse(Valid);
        Assert.Equal(("https://example.com/rate", false, false), (c.RateUsUrl, c.HideAds, c.FailRequests));
        Assert.Equal(new AdPlacement(3, BannerLook.BigTopLeft, AdTheme.Mint, "Hold on tight"), c.For(3));
        // Index 9 is not in the text: the result takes the default's look and theme, keeps the
        // index asked for, and falls back to DefaultSlogan.
        Assert.Equal(new AdPlacement(9, BannerLook.StripBottom, AdTheme.Lava, AdConfig.DefaultSlogan), c.For(9));
    }

    [Fact]
    public void An_overlong_slogan_is_cut_to_its_limit_with_one_line()
    {
        var lines = new List<string>();
        void Capture(LogLevel _, string text) => lines.Add(text);
        Log.ToConsole = false;
        Log.Written += Capture;
        try
        {
            // The length is written with thousands separators in the expected log line, so the two
            // must change together.
            var c = AdConfigFile.Parse(Valid.Replace("Hold on tight", new string('W', 1_000_000)));
            Assert.Equal(new string('W', AdConfigFile.SloganLimit), c.For(3).Slogan);
        }
        finally { Log.Written -= Capture; }
        Assert.Single(lines, l => l.Contains($"the slogan of placement 3 is 1,000,000 characters long; only its first {AdConfigFile.SloganLimit} are shown"));
    }

    /// <summary>
    /// In order: cut-off XML, a wrong root element, an address that is not a web one, a negative
    /// index, an unknown banner, a hideAds that is not a boolean, an index given twice, and no file
    /// at all. One bad value drops the whole file, even where its addresses are fine.
    /// </summary>
    [Theory]
    [InlineData("<adverts")]
    [InlineData("<settings />")]
    [InlineData("""<adverts rateUsUrl="file:///etc/passwd" moreGamesUrl="https://example.com/g" />""")]
    [InlineData("""<adverts rateUsUrl="https://example.com/r" moreGamesUrl="https://example.com/g"><placement index="-1" banner="smart" theme="sky" /></adverts>""")]
    [InlineData("""<adverts rateUsUrl="https://example.com/r" moreGamesUrl="https://example.com/g"><placement index="2" banner="huge" theme="sky" /></adverts>""")]
    [InlineData("""<adverts rateUsUrl="https://example.com/r" moreGamesUrl="https://example.com/g" hideAds="yes" />""")]
    [InlineData("""<adverts rateUsUrl="https://example.com/r" moreGamesUrl="https://example.com/g"><placement index="2" banner="smart" theme="sky" /><placement index="2" banner="smart" theme="mint" /></adverts>""")]
    [InlineData(null)]
    public void A_malformed_or_missing_file_is_logged_and_the_built_in_list_is_used(string? content)
    {
        using var data = new DataDir(content);
        using var h = new Harness();
        var config = AdSdk.Current.Config;
        Assert.True(h.Logged("using the built-in list"));
        Assert.Equal(AdConfig.BuiltIn().RateUsUrl, config.RateUsUrl);
        Assert.Equal(BannerLook.BigTopLeft, config.For(1).Banner);
    }

    [Fact]
    public void With_hide_ads_set_no_advert_shows_and_no_video_becomes_ready()
    {
        using var data = new DataDir("""<adverts rateUsUrl="https://example.com/r" moreGamesUrl="https://example.com/g" hideAds="true" />""");
        // The native advert gets a real 200x200 slot, so a missing overlay cannot be put down to a
        // missing place to draw.
        using var run = new AdsRun(build: () => FixedRect.Make("native", new RectF(0, 0, 200, 200)).AddComponent<BrimoraNativeAd>());
        Assert.True(run.Facade.IsHideAds());
        run.Facade.ShowSmartBanner();
        run.Facade.ShowInterstitial();
        run.Facade.LoadRewardedVideo();
        // At the default 1/60 s a frame this is 2 s, time in which a wrongly accepted request
        // could show up.
        run.Frames(120);
        Assert.False(run.Facade.IsRewardedVideoAvailable());
        Assert.Empty(run.Harness.Runtime.Overlays.Items);
    }

    /// <summary>Points the game's data directory at a temporary one holding only the advert file (or nothing).</summary>
    private sealed class DataDir : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the root as it was
        /// before the redirect.
        /// </summary>
        private readonly string previous = GameData.Root;
        private readonly string dir = Path.Combine(Path.GetTempPath(), "skyvault-data-" + Guid.NewGuid().ToString("N"));

        public DataDir(string? placements)
        {
            // Created even when no file is written, and needed first because WriteAllText does not
            // create folders.
            Directory.CreateDirectory(Path.Combine(dir, "ads"));
            if (placements is not null) File.WriteAllText(Path.Combine(dir, AdConfigFile.RelativePath), placements);
            GameData.Root = dir;
        }

        public void Dispose()
        {
            // Restored before the delete, so a delete that throws still leaves the root pointing
            // at the earlier folder.
            GameData.Root = previous;
            Directory.Delete(dir, true);
        }
    }
}
