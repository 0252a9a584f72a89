using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>On a loading screen: a big banner instead of the icon while it shows; the banner goes with it.</summary>
public sealed class LoadingAd : Component
{
    public BannerPostion BigBannerPostion;

    protected override void OnEnabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        ads.ShowBigBanner(BigBannerPostion);
        BrimoraIconAd.HideTheIcon();
    }

    protected override void OnDestroyed() => BrimoraAds.Instance?.HideBanner();
}
