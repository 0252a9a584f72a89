using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// On a pop-up panel: while it is open the icon goes, a big banner shows unless a native advert
/// shares the screen, and an interstitial shows; closing it brings back the banner and the icon.
/// </summary>
public sealed class PanelAds : Component
{
    public BannerPostion BigBannerPostion;

    protected override void OnEnabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        BrimoraIconAd.HideTheIcon();
        if (GameObject.FindObjectOfType<BrimoraNativeAd>() is null) ads.ShowBigBanner(BigBannerPostion);
        ads.ShowInterstitial();
    }

    protected override void OnDisabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        ads.ShowSmartBanner();
        BrimoraIconAd.ShowTheIcon();
    }

    protected override void OnDestroyed() => BrimoraIconAd.HideTheIcon();
}
