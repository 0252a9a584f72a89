using Skyvault.Platform;
using Skyvault.Platform.Analytics;

namespace Skyvault.Game;

/// <summary>
/// The process-wide state the game keeps across scenes, back to its starting values when a run starts
/// (<see cref="GameStartup.Configure"/>), so no test, benchmark or ride sees what an earlier run left.
/// A new static that lives across scenes gets its line here.
/// </summary>
public static class GameState
{
    public static void ResetForRun()
    {
        // riding/
        Motorcycle_Controller.instance = null;
        Motorcycle_Controller.flipforwardscore = 0;
        Motorcycle_Controller.flipBackscore = 0;
        Motorcycle_Controller.crash = false;
        Motorcycle_Controller.crashed = false;
        Motorcycle_Controller.isControllable = true;
        Motorcycle_Controller.score = 0;

        // level/
        Checkpoint.lastPoint = null;
        Checkpoint.checktoReset = false;
        Checkpoint.moto = null;
        Checkpoint.bike = null;
        Checkpoint.scoreAtLastPoint = 0;
        Checkpoint.instance = null;
        ObjPosReset.objReset = null;
        GlobalScripts.CurrLevelIndex = 0;
        GameManager_591.instance = null;
        GameManager_591.lvlOpen = false;
        GameDialogs_Bike591.instance = null;
        MissionController.instance = null;
        BodyTrigger.bodyScript = null;
        BodyTrigger.finish = false;
        BodyTrigger.levelCompletecore = 0;

        // menus/
        MainScene_Bike591.instance = null;
        MainScene_Bike591.soundOn = false;
        MainScene_Bike591.soundOff = false;
        BikeRotate.instance = null;

        // rewards/
        Coins_manager.instance = null;
        RewardedVideo.RewardNo = 0;
        GetFreeTurn.IsGetFreeTurn = false;
        ExchangeCoins.IsExchangeCoins = false;

        // ads/ (the advert service itself and the scene singletons are made anew per runtime)
        BackToMainMenuAd.isBack = false;
        BrimoraAds.RewardedVideoCompletionHook = null;
        AdsConsentFirstController.firstcount = 0;
        Privacy_PolicyUIText.result = "";
        Privacy_PolicyUIText.check = false;
        PrivacyTextGetter.privacy_Content = "";
        AGameUtils.Reset();
        PromoSettings.Reset();
        Vantrellocal.Reset();
        BrimoraAdSdk.VantrelAds.Reset();
        BrimoraAdSdk.AdIDs.Reset();
        BrimoraAdSdk.UtilsSdk.isDebugOn = false;

        // settings/ (read again from the store by the start-up that follows)
        GameSettings.Current = new GameSettings();

        // replays/
        ReplaySession.Reset();
        RideReplays.SaveRideTo = null;

        // Platform stand-ins
        VirtualInput.Reset();
        NetworkReachability.Reset();
        Skyvault.Platform.Ads.AdConfigFile.ForgetReadAhead();
        AnalyticsSetup.CollectorAddress = null;
        AnalyticsSetup.GameVersion = "0";
    }
}
