namespace Skyvault.Game;

/// <summary>The texts on the menu's panels.</summary>
public static class MenuTexts
{
    public const string GameName = "SKYVAULT";
    public const string Tagline = "Stunt bikes above the clouds";

    /// <summary>The privacy panel's own words, shown while the privacy text of the data files is not there.</summary>
    public const string PrivacyFallback =
        "Skyvault keeps your progress, settings and rides on this computer. It sends nothing about you anywhere.\n\n" +
        "The full privacy text could not be read; the log says why.";

    public const string ConsentGiven = "Advertising consent: given.";
    public const string ConsentWithdrawn = "Advertising consent: withdrawn; the game asks again at its next start.";

    public const string Promotion = "New in the garage: seven bikes, from the Kestrel MX to the Night Bobber. Earn coins on every ride!";
    public const string Shortage = "Finish levels and land flips to earn coins, then come back for this bike.";
    public const string Feedback = "Thank you for rating Skyvault! Every rating helps us make the next tracks better.";
    public const string Market = "Would you like to leave your stars on the store page too?";
}
