using System.Collections;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Covers the screen for 2.5 s before an interstitial advert, so the advert does not land on a press meant for the game.</summary>
public sealed class MiniGamesAds : Component
{
    public const float CoverSeconds = 2.5f;
    public const float AfterSeconds = 0.5f;

    public GameObject? loadingPanal;
    /// <summary>The canvas the cover is drawn on: below everything until it is needed.</summary>
    public Canvas? canvas;

    protected override void OnStart()
    {
        Need(canvas, nameof(canvas)).SortingOrder = -1;
        Need(loadingPanal, nameof(loadingPanal)).SetActive(false);
    }

    public void ShowInterstitial()
    {
        Need(loadingPanal, nameof(loadingPanal)).SetActive(true);
        Need(canvas, nameof(canvas)).SortingOrder = 100;
        StartRoutine(Cover());
    }

    private IEnumerator Cover()
    {
        yield return new WaitForSeconds(CoverSeconds);
        BrimoraAds.Instance?.ShowInterstitial();
        yield return new WaitForSeconds(AfterSeconds);
        Need(canvas, nameof(canvas)).SortingOrder = -1;
        Need(loadingPanal, nameof(loadingPanal)).SetActive(false);
    }

    private T Need<T>(T? value, string reference) where T : class => MissingSceneReference.Need(value, nameof(MiniGamesAds), reference);
}
