/*
 * Holds the menu's longer wording as constants; MenuPanels puts the name, tagline, privacy and
 * promotion texts into labels of fixed size, so longer wording has to be checked against those
 * sizes.
 */
namespace Skyvault.Game;

/// <summary>The texts on the menu's panels.</summary>
public static class MenuTexts
{
    public const string GameName = "SKYVAULT";
    public const string Tagline = "Stunt bikes above the clouds";

    /// <summary>
    /// Describes how the game stores data and shows adverts, so a change to either must be matched
    /// here.
    /// </summary>
    public const string Privacy =
        "Skyvault keeps your progress, coins and garage on this device only.\n\n" +
        "The game shows adverts. Until you agree to personalised adverts, the advert service is told to show " +
        "non-personalised ones. The game sends no name, contact or location of yours anywhere.\n\n" +
        "The rate and more-games buttons open web pages in your browser; nothing else leaves the game.\n\n" +
        "You can remove every trace of the game by deleting its folder in your user data directory.";

    /// <summary>
    /// The bike count and names are typed in, not read from BikeCatalog.
    /// </summary>
    public const string Promotion = "New in the garage: seven bikes, from the Kestrel MX to the Night Bobber. Earn coins on every ride!";
    public const string Shortage = "Finish levels and land flips to earn coins, then come back for this bike.";
    public const string Feedback = "Thank you for rating Skyvault! Every rating helps us make the next tracks better.";
    public const string Market = "Would you like to leave your stars on the store page too?";
}
