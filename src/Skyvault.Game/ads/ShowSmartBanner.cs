using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Shows the scene's banner when its object becomes active.</summary>
public sealed class ShowSmartBanner : Component
{
    protected override void OnEnabled() => BrimoraAds.Instance?.ShowSmartBanner();
}
