using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The watch-video panel's button: plays a rewarded video, and when it was watched to the end the
/// ride goes on from the last checkpoint (the continue action). A video closed early grants nothing.
/// </summary>
public sealed class WatchVideoOffer : Component
{
    private Action? previousHook;
    private bool waiting;

    public void OnWatchVideo()
    {
        var ads = BrimoraAds.Instance;
        if (ads is null)
        {
            Log.Warning("WatchVideoOffer: no advert facade in this scene; no video to watch");
            return;
        }
        if (!waiting)
        {
            waiting = true;
            previousHook = BrimoraAds.RewardedVideoCompletionHook;
            BrimoraAds.RewardedVideoCompletionHook = Watched;
        }
        ads.ShowRewardedVideo();
    }

    private void Watched()
    {
        Release();
        previousHook?.Invoke();
        MissingSceneReference.Need(GameManager_591.instance, nameof(WatchVideoOffer), "GameManager_591.instance").increasetext(this, EventArgs.Empty);
    }

    /// <summary>The reward screens' own completion hook comes back when the offer ends.</summary>
    private void Release()
    {
        if (!waiting) return;
        waiting = false;
        BrimoraAds.RewardedVideoCompletionHook = previousHook;
    }

    protected override void OnDestroyed() => Release();
}
