using System.Collections;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// On a native-advert panel: its close button appears only after the advert has been on screen for 5 seconds,
/// and that moment is reported as the analytics event "NativeAd_OnScene" + the scene's build index.
/// </summary>
public sealed class NativePanel : Component
{
    public const float CrossDelaySeconds = 5f;

    public GameObject? Cross;

    protected override void OnEnabled() => StartRoutine(RevealCross());

    protected override void OnDisabled() => Cross?.SetActive(false);

    private IEnumerator RevealCross()
    {
        yield return new WaitForSeconds(CrossDelaySeconds);
        Cross?.SetActive(true);
        CustomAnalytics.logNativeAdOnScene(Runtime.Current.Scenes.ActiveScene.buildIndex);
    }
}
