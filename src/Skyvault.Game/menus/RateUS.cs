using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Binds the button on its own object to the rate-us page of the advert facade that is current when it starts.</summary>
public sealed class RateUS : Component
{
    public Button? RateUSButton;

    protected override void OnStart()
    {
        RateUSButton = MissingSceneReference.Need(GetComponent<Button>(), nameof(RateUS), nameof(RateUSButton));
        var ads = BrimoraAds.Instance;
        RateUSButton.OnClick.AddListener(() => MissingSceneReference.Need(ads, nameof(RateUS), "BrimoraAds.Instance").RateUs());
    }
}
