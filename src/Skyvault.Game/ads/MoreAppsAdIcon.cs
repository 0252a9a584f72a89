using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Shows the icon advert of its own placement in its UI object while the object is active.</summary>
public sealed class MoreAppsAdIcon : Component
{
    /// <summary>The placement index of this icon's advert.</summary>
    public int sceneIndex;

    protected override void OnEnabled() => BrimoraAds.Instance?.MoreAppsShowAdIcon(gameObject, sceneIndex);
    protected override void OnDisabled() => BrimoraAds.Instance?.MoreAppsHideAdIcon(gameObject, sceneIndex);
}
