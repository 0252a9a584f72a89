using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A button that opens the rate-us page through the advert facade of the scene it starts in.</summary>
public sealed class RateUS : Component
{
    public Button? RateUSButton;

    protected override void OnStart() => RateUSButton = FacadeButton.Bind(this, nameof(RateUS), ads => ads.RateUs());
}
