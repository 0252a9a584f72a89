/*
 * Holds the strings AdSdk.Notify queues and later passes to the listener during the SDK's turn,
 * plus the exception that request methods throw straight to their caller. A listener sees only the
 * string, so changing a value breaks any handler that matches on it.
 */
namespace Skyvault.Platform.Ads;

/// <summary>The names under which the SDK reports its events to the game's listener.</summary>
public static class AdEvents
{
    public const string MediationInitialization = "onMediationInitialization";
    public const string InterstitialAdShown = "onInterstitialAdShown";
    public const string InterstitialAdClicked = "onInterstitialAdClicked";
    public const string VideoAdShown = "onVideoAdShown";
    public const string VideoAdClicked = "onVideoAdClicked";
    public const string RewardedVideoAdShown = "onRewardedVideoAdShown";
    public const string RewardedVideoAdCompleted = "onRewardedVideoAdCompleted";
    public const string RewardedVideoAdClick = "onRewardedVideoAdClick";
    public const string PopupAdShown = "onPopupAdShown";
    public const string NativeAdLoaded = "onNativeAdLoaded";
    /// <summary>
    /// Raised when the request is served, if the target object is gone or has no UIRect.
    /// </summary>
    public const string NativeAdFailedToLoad = "onNativeAdFailedToLoad";
    public const string RewardedVideoCompleted = "onRewardedVideoCompleted";
}

/// <summary>A request the SDK could not carry out.</summary>
public sealed class AdSdkException : Exception
{
    public AdSdkException(string message) : base(message) { }
}
