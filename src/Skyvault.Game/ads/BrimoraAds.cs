using Skyvault.Engine;
using Skyvault.Platform.Ads;

namespace Skyvault.Game;

/// <summary>
/// The game's one way to the advert SDK. Each operation logs its name, picks the placement index
/// (mostly the active scene's build index) and calls the SDK inside a catch-all, so an advert that
/// fails costs the game nothing but the advert.
/// Callers that may run where no facade exists write <c>BrimoraAds.Instance?.RateUs()</c>:
/// <see cref="Instance"/> is a plain null then, so only the advert call is skipped.
/// </summary>
public sealed partial class BrimoraAds : Component
{
    private static readonly SceneSingleton<BrimoraAds> registry = new();

    /// <summary>Consent handed to the SDK when it is initialised; set in the scene.</summary>
    public bool userConsent;
    /// <summary>Placement index of the last call that used the active scene.</summary>
    public int SceneIndex;

    /// <summary>The live facade of the loaded scenes, or null when there is none.</summary>
    public static BrimoraAds? Instance => registry.Instance;

    private static AdSdk Sdk => AdSdk.Current;

    protected override void OnCreate()
    {
        if (!registry.TryRegister(this))
        {
            Destroy(gameObject);
            return;
        }
        Sdk.Listener = DeliverNotification;
    }

    protected override void OnStart()
    {
        if (!registry.IsRegistered(this)) return; // a second facade, on its way out
        Log.Info("BrimoraAds Start");
        SceneIndex = ActiveSceneIndex;
        initializeAds();
    }

    protected override void OnQuit() => registry.Forget(this);

    public void initializeAds()
    {
        Log.Info("initializeAds");
        Guarded(() =>
        {
            int index = UseActiveIndex();
            Sdk.Initialize(userConsent);
            Sdk.LoadRewardedVideo(index);
        });
        HideBanner();
    }

    public void ShowSmartBanner()
    {
        Log.Info("ShowSmartBanner");
        Guarded(() => SwapBanner(UseActiveIndex()));
    }

    public void ShowBigBannerTopLeft()
    {
        Log.Info("ShowBigBannerTopLeft");
        Guarded(() => SwapBanner(1));
    }

    public void ShowBigBannerTopRight()
    {
        Log.Info("ShowBigBannerTopRight");
        Guarded(() => SwapBanner(0));
    }

    public void HideBanner()
    {
        Log.Info("HideBanner");
        Guarded(() => Sdk.HideBanner());
    }

    public void ShowInterstitial()
    {
        Log.Info("ShowInterstitial");
        Guarded(() => Sdk.ShowInterstitial(UseActiveIndex()));
    }

    public void ShowNativeAd(GameObject nativePanel)
    {
        Log.Info("ShowNativeAd");
        Guarded(() => Sdk.ShowNativeAd(UseActiveIndex(), nativePanel));
    }

    public void HideNativeAd()
    {
        Log.Info("HideNativeAd");
        Guarded(() => Sdk.HideNativeAd(UseActiveIndex()));
    }

    public void ShowAdIcon(GameObject adIcon)
    {
        Log.Info("ShowAdIcon");
        Guarded(() => Sdk.ShowIconAd(UseActiveIndex(), adIcon));
    }

    public void HideAdIcon(GameObject adIcon)
    {
        Log.Info("HideAdIcon");
        Guarded(() => Sdk.RemoveIconAd(UseActiveIndex(), adIcon));
    }

    /// <summary>Icon advert for the given placement; <see cref="SceneIndex"/> stays as it is.</summary>
    public void MoreAppsShowAdIcon(GameObject adIcon, int SceneIndex)
    {
        Log.Info("MoreAppsShowAdIcon");
        Guarded(() => Sdk.ShowIconAd(SceneIndex, adIcon));
    }

    public void MoreAppsHideAdIcon(GameObject adIcon, int SceneIndex)
    {
        Log.Info("MoreAppsHideAdIcon");
        Guarded(() => Sdk.RemoveIconAd(SceneIndex, adIcon));
    }

    public void ShowRewardedVideo()
    {
        Log.Info("ShowRewardedVideo");
        Guarded(() => Sdk.ShowRewardedVideo(UseActiveIndex()));
    }

    public void LoadRewardedVideo()
    {
        Log.Info("ShowRewardedVideo"); // the game has always logged loads under this name
        Guarded(() => Sdk.LoadRewardedVideo(UseActiveIndex()));
    }

    /// <summary>Whether a rewarded video is ready; an SDK failure reaches the caller.</summary>
    public bool IsRewardedVideoAvailable()
    {
        Log.Info("IsRewardedVideoAvailable");
        return Sdk.IsRewardedVideoReady(UseActiveIndex());
    }

    public void RateUs()
    {
        Log.Info("RateUs");
        Guarded(() => UrlOpener.Open(Sdk.Config.RateUsUrl));
    }

    public void MoreApps()
    {
        Log.Info("MoreApps");
        Guarded(() => UrlOpener.Open(Sdk.Config.MoreGamesUrl));
    }

    public bool IsHideAds()
    {
        Log.Info("IsHideAds");
        bool hide = false;
        Guarded(() => hide = Sdk.Config.HideAds);
        return hide;
    }

    public void GetSceneIndex()
    {
        Log.Info("GetSceneIndex");
        UseActiveIndex();
    }

    private static int ActiveSceneIndex => Runtime.Current.Scenes.ActiveScene.buildIndex;

    /// <summary>The active scene's build index, kept in <see cref="SceneIndex"/>, as the placement.</summary>
    private int UseActiveIndex() => SceneIndex = ActiveSceneIndex;

    private static void SwapBanner(int placement)
    {
        Sdk.HideBanner();
        Sdk.ShowBanner(placement);
    }

    private static void Guarded(Action sdkCall)
    {
        try { sdkCall(); }
        catch (Exception ex) { Log.Error($"Advert request failed: {ex.Message}"); }
    }
}
