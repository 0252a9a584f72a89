using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// On the main menu: the banner every time, and an interstitial every time but the first in a run,
/// so a player coming back to the menu sees one and a player just launching does not.
/// </summary>
public sealed class BackToMainMenuAd : Component
{
    /// <summary>Set after the first activation; lives for the whole process.</summary>
    public static bool isBack;

    protected override void OnEnabled()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null) return;
        if (isBack) ads.ShowInterstitial();
        ads.ShowSmartBanner();
        isBack = true;
    }
}
