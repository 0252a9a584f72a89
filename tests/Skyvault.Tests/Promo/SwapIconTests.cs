/*
 * Runs a SwapIcon with an icon advert as its child and samples the child's active flag around the
 * moment it is switched off and on again. The advert settings are read from a temporary data
 * folder, so the file and GameData.Root must be in place before AdsRun starts the game.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;
using Skyvault.Tests.Ads;
using Xunit;

namespace Skyvault.Tests.Promo;

public class SwapIconTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_icon_advert_is_requested_afresh_every_6_5_seconds_unless_adverts_are_hidden(bool hideAds)
    {
        var saved = GameData.Root;
        var data = Directory.CreateTempSubdirectory("skyvault-swap-").FullName;
        Directory.CreateDirectory(Path.Combine(data, "ads"));
        File.WriteAllText(Path.Combine(data, AdConfigFile.RelativePath),
            $"<adverts rateUsUrl=\"https://example.com/r\" moreGamesUrl=\"https://example.com/g\" hideAds=\"{(hideAds ? "true" : "false")}\" />");
        GameData.Root = data;
        try
        {
            SwapIcon? swap = null;
            using var run = new AdsRun(build: () =>
            {
                swap = new GameObject("swap").AddComponent<SwapIcon>();
                new GameObject("icon advert", swap.transform).AddComponent<BrimoraIconAd>();
            });
            var advert = swap!.transform.GetChild(0).gameObject;
            Assert.Equal(!hideAds, swap.gameObject.activeSelf);
            run.Harness.Seconds(5.9f);
            Assert.True(advert.activeSelf);
            run.Harness.Seconds(0.2f);
            // At 6.1 s the advert is off if adverts show. With adverts hidden only the parent is
            // inactive, so the child's own flag stays true.
            Assert.Equal(hideAds, advert.activeSelf);
            run.Harness.Seconds(0.5f);
            // By 6.6 s it is on again, after exactly one removal request.
            Assert.True(advert.activeSelf);
            Assert.Equal(hideAds ? 0 : 1, run.Requests.Count(r => r.StartsWith("RemoveIconAd", StringComparison.Ordinal)));
        }
        finally
        {
            GameData.Root = saved;
            Directory.Delete(data, true);
        }
    }
}
