using System.Collections;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The first scene's wait: the top-left big banner beside the splash picture, then the main menu after 6 seconds.</summary>
public sealed class SplashScreen : Component
{
    public const float Seconds = 6f;

    protected override void OnStart() => StartRoutine(WaitForMainMenu());

    private IEnumerator WaitForMainMenu()
    {
        BrimoraAds.Instance?.ShowBigBannerTopLeft();
        yield return new WaitForSeconds(Seconds);
        Runtime.Current.Scenes.LoadScene(SceneIndices.MainMenu);
    }
}
