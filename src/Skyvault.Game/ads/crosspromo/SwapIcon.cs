using System.Collections;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Hides and re-shows its first child (an advert object, such as an icon advert) every 6.5 seconds, so that the
/// advert held there is requested afresh. With the SDK's hide-adverts setting on it hides itself instead.
/// </summary>
public sealed class SwapIcon : Component
{
    /// <summary>Set in the scene; the behaviour does not use it.</summary>
    public int sceneIndex;

    private GameObject? FirstChild => transform.childCount > 0 ? transform.GetChild(0).gameObject : null;

    protected override void OnEnabled()
    {
        if (BrimoraAds.Instance is { } ads && ads.IsHideAds())
        {
            gameObject.SetActive(false);
            return;
        }
        StartRoutine(Cycle());
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnDestroyed()
    {
        if (BrimoraAds.Instance is not null) FirstChild?.SetActive(false);
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            yield return new WaitForSeconds(6f);
            if (BrimoraAds.Instance is not null) FirstChild?.SetActive(false);
            yield return new WaitForSeconds(0.5f);
            if (BrimoraAds.Instance is not null) FirstChild?.SetActive(true);
        }
    }
}
