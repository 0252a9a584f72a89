using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>On a selection panel: an interstitial, then the banner, each time the panel opens.</summary>
public sealed class SelectionSceneAds : Component
{
    protected override void OnEnabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        ads.ShowInterstitial();
        ads.ShowSmartBanner();
    }
}
