using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>What a scene builder adds so that the scene shows adverts.</summary>
public static class AdsSceneKit
{
    public const string FacadeObjectName = "BrimoraAds";
    public const string SmartBannerObjectName = "SmartBanner";

    /// <summary>
    /// Adds the scene's advert facade (call while building the scene) and, unless told otherwise,
    /// the scene's banner. <paramref name="userConsent"/> is the consent handed to the SDK.
    /// </summary>
    public static BrimoraAds AddFacade(bool smartBanner = true, bool userConsent = false)
    {
        var facadeObject = new GameObject(FacadeObjectName);
        var facade = facadeObject.AddComponent<BrimoraAds>();
        facade.userConsent = userConsent;
        if (smartBanner) new GameObject(SmartBannerObjectName, facadeObject.transform).AddComponent<ShowSmartBanner>();
        return facade;
    }
}
