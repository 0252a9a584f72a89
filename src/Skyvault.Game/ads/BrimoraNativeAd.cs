using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Shows a native advert filling its own UI object while the object is active.</summary>
public sealed class BrimoraNativeAd : Component
{
    /// <summary>Set in the scene; the behaviour does not use it.</summary>
    public int sceneIndex;

    protected override void OnEnabled() => BrimoraAds.Instance?.ShowNativeAd(gameObject);
    protected override void OnDisabled() => BrimoraAds.Instance?.HideNativeAd();
}
