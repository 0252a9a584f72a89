using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>On the privacy-policy panel: no banner and no icon over the text while it is open.</summary>
public sealed class PrivacyPolicyAd : Component
{
    protected override void OnEnabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        ads.HideBanner();
        BrimoraIconAd.HideTheIcon();
    }

    protected override void OnDisabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        ads.ShowSmartBanner();
        BrimoraIconAd.ShowTheIcon();
    }
}
