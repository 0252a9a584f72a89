using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A button that opens the publisher's other games through the advert facade of the scene it starts in.</summary>
public sealed class MoreGames : Component
{
    public Button? MoreAppsButton;

    protected override void OnStart() => MoreAppsButton = FacadeButton.Bind(this, nameof(MoreGames), ads => ads.MoreApps());
}
