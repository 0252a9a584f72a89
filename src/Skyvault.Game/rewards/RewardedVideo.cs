using Skyvault.Engine;
using Skyvault.Platform.Ads;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's rewarded videos, asked of the advert SDK directly (placement 1, else 0). A
/// watched video only unlocks the reward button of the panel that is open; pressing it gives the reward.
/// </summary>
public sealed class RewardedVideo : Component
{
    /// <summary>The placement of the rewarded video shown last.</summary>
    public static int RewardNo;

    public Button? ExchnageCoinsButton;
    public Button? FreeTurnButton;

    protected override void OnCreate() => BrimoraAds.RewardedVideoCompletionHook = OnVideoCompleted;

    protected override void OnEnabled()
    {
        RewardNo = 0;
        Sdk(sdk => sdk.LoadRewardedVideo(1));
    }

    public void OnShowRewardedVideo() => Sdk(sdk =>
    {
        if (!sdk.IsRewardedVideoReady(1)) sdk.LoadRewardedVideo(1);
        else if (!sdk.IsRewardedVideoReady(0))
        {
            sdk.LoadRewardedVideo(0);
            RewardNo = 0;
        }
        if (sdk.IsRewardedVideoReady(1))
        {
            sdk.ShowRewardedVideo(1);
            RewardNo = 1;
        }
        else if (sdk.IsRewardedVideoReady(0))
        {
            sdk.ShowRewardedVideo(0);
            RewardNo = 0;
        }
    });

    /// <summary>Asks for the next video of the placement shown last (after a reward was taken).</summary>
    public static void LoadNext()
    {
        if (GameObject.FindObjectOfType<RewardedVideo>() is not null) Sdk(sdk => sdk.LoadRewardedVideo(RewardNo));
    }

    /// <summary>Run by the advert facade when a rewarded video was watched to the end.</summary>
    public static void OnVideoCompleted()
    {
        var live = GameObject.FindObjectOfType<RewardedVideo>();
        if (live is not null && ExchangeCoins.IsExchangeCoins)
        {
            MissingSceneReference.Need(live.ExchnageCoinsButton, nameof(RewardedVideo), nameof(ExchnageCoinsButton)).Interactable = true;
            Log.Info("Native Callabcks onRewardedVideoAdCompleted ExchnageCoinsButton Active");
        }
        live = GameObject.FindObjectOfType<RewardedVideo>();
        if (live is not null && GetFreeTurn.IsGetFreeTurn)
        {
            MissingSceneReference.Need(live.FreeTurnButton, nameof(RewardedVideo), nameof(FreeTurnButton)).Interactable = true;
            Log.Info("Native Callabcks onRewardedVideoAdCompleted FreeTurnButton Active");
        }
    }

    /// <summary>An SDK call that fails is logged and costs only the video.</summary>
    private static void Sdk(Action<AdSdk> call)
    {
        try { call(AdSdk.Current); }
        catch (Exception ex) { Log.Error($"Rewarded video request failed: {ex.Message}"); }
    }
}
