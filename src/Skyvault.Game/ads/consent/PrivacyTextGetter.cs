using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Loads the privacy text and the splash picture for a screen that shows both while the game loads.</summary>
public sealed class PrivacyTextGetter : Component
{
    public static string privacy_Content = "";
    public string filePath = "", imagePath = "";
    public GameObject? G_loadingsplash;
    public Sprite? tempaddsprite;

    public void onloadprivacycontent()
    {
        filePath = DataFileLocation.Of(PrivacyText.FileName);
        imagePath = DataFileLocation.Of(AdsConsentFirstController.SplashFile);
        if (PrivacyText.Read() is { } text) privacy_Content = text;
        StartRoutine(DataPicture.Load(AdsConsentFirstController.SplashFile, G_loadingsplash, sprite => tempaddsprite = sprite ?? tempaddsprite));
    }
}
