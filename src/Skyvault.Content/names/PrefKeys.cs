/*
 * Fixes the key strings for the persistent store as constants, so that every use of a key shares
 * one spelling. The values, not the C# names, are what identifies saved data: FirstTime, for
 * example, stands for "first_time". A constant can be renamed freely, but changing its value
 * leaves whatever was saved under the old text unread. Owned builds its key at run time, one for
 * each bike index.
 */
namespace Skyvault.Game;

/// <summary>Every key the game reads or writes in the persistent store, character for character.</summary>
public static class PrefKeys
{
    // Level progress and ride points.
    public const string UL = "UL";
    public const string Score = "Score";
    public const string BackScore = "BackScore";
    public const string ForwardScore = "ForwardScore";
    public const string CompleteScore = "CompleteScore";
    public const string CurrentMission = "CurrentMission";
    public const string MainMenuIndex = "MainMenuIndex";

    // Restart from a checkpoint.
    public const string VideoRestart = "videoRestart";
    public const string CheckPoint = "CheckPoint";
    public const string WatchVid = "WatchVid";

    // Garage, menus and rating.
    public const string SelectedBike = "SelectedBike";
    public const string SelectedRider = "SelectedRider";
    public const string SelectedTexture = "SelectedTexture";
    public const string OwnedPrefix = "Owned";
    /// <summary>
    /// Owned(3) gives "Owned3". The invariant culture keeps the key independent of the device's
    /// language settings, so a key written under one locale is found under another.
    /// </summary>
    public static string Owned(int bikeIndex) => OwnedPrefix + bikeIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public const string Accelerate = "Accelerate";
    public const string AutoAccelerate = "AutoAccelerate";
    public const string Loadingstartss = "Loadingstartss";
    public const string Rated = "Rated";
    public const string IsAppRated = "isAppRated";
    public const string RemindRating = "remindRating";
    public const string GameOpenCounter = "gameOpenCounter";

    // Reward wallet.
    public const string Coins = "Coins";
    public const string Diamonds = "Diamonds";
    public const string Gems = "Gems";
    public const string FirstTime = "first_time";

    // Consent and cross-promotion.
    public const string ConsentAd = "ConsentAd";
    public const string GameId = "GameId";
    public const string GetUniqueIDs = "getUniqueIDs";
    public const string BRSAppRatedOrNot = "BRSAppRatedOrNot";
}
