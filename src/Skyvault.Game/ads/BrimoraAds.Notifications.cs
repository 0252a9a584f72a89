using Skyvault.Engine;
using Skyvault.Platform.Ads;

namespace Skyvault.Game;

/// <summary>The SDK's events, each under the handler name the SDK reports it by.</summary>
public sealed partial class BrimoraAds
{
    /// <summary>
    /// Run when a rewarded video was watched to the end (after the handler's own log line). The reward
    /// screens set it once; it unlocks their reward buttons, it grants nothing itself.
    /// </summary>
    public static Action? RewardedVideoCompletionHook { get; set; }

    /// <summary>Routes an SDK event to the live facade's handler of that name.</summary>
    private static void DeliverNotification(string name, string argument)
    {
        var ads = Instance;
        if (ads is null) return;
        switch (name)
        {
            case AdEvents.MediationInitialization: ads.onMediationInitialization(); break;
            case AdEvents.InterstitialAdShown: ads.onInterstitialAdShown(); break;
            case AdEvents.InterstitialAdClicked: ads.onInterstitialAdClicked(); break;
            case AdEvents.VideoAdShown: ads.onVideoAdShown(); break;
            case AdEvents.VideoAdClicked: ads.onVideoAdClicked(); break;
            case AdEvents.RewardedVideoAdShown: ads.onRewardedVideoAdShown(); break;
            case AdEvents.RewardedVideoAdCompleted: ads.onRewardedVideoAdCompleted(); break;
            case AdEvents.RewardedVideoAdClick: ads.onRewardedVideoAdClick(); break;
            case AdEvents.PopupAdShown: ads.onPopupAdShown(); break;
            case AdEvents.NativeAdLoaded: ads.onNativeAdLoaded(argument); break;
            case AdEvents.NativeAdFailedToLoad: ads.onNativeAdFailedToLoad(argument); break;
            case AdEvents.RewardedVideoCompleted: ads.onRewardedVideoCompleted(); break;
            default: Log.Warning($"Advert event '{name}' has no handler"); break;
        }
    }

    private static void Callback(string handler) => Log.Info("Native Callabcks " + handler);

    public void onMediationInitialization() => Callback(nameof(onMediationInitialization));
    public void onInterstitialAdShown() => Callback(nameof(onInterstitialAdShown));
    public void onInterstitialAdClicked() => Callback(nameof(onInterstitialAdClicked));
    public void onVideoAdShown() => Callback(nameof(onVideoAdShown));
    public void onVideoAdClicked() => Callback(nameof(onVideoAdClicked));
    public void onRewardedVideoAdShown() => Callback(nameof(onRewardedVideoAdShown));
    public void onRewardedVideoAdClick() => Callback(nameof(onRewardedVideoAdClick));
    public void onPopupAdShown() => Callback(nameof(onPopupAdShown));
    /// <summary>The network's name is of no interest to the game.</summary>
    public void onNativeAdLoaded(string network) => Callback(nameof(onNativeAdLoaded));
    public void onNativeAdFailedToLoad(string network) => Callback(nameof(onNativeAdFailedToLoad));
    public void onRewardedVideoCompleted() => Log.Info(nameof(onRewardedVideoCompleted));

    public void onRewardedVideoAdCompleted()
    {
        Callback(nameof(onRewardedVideoAdCompleted));
        RewardedVideoCompletionHook?.Invoke();
    }
}
