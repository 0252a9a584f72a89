using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Binds the button on its own object to the more-games page of the advert facade that is current when it starts.</summary>
public sealed class MoreGames : Component
{
    public Button? MoreAppsButton;

    protected override void OnStart()
    {
        MoreAppsButton = MissingSceneReference.Need(GetComponent<Button>(), nameof(MoreGames), nameof(MoreAppsButton));
        var ads = BrimoraAds.Instance;
        MoreAppsButton.OnClick.AddListener(() => MissingSceneReference.Need(ads, nameof(MoreGames), "BrimoraAds.Instance").MoreApps());
    }
}
