using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Binds the button on a component's own object to one operation of the advert facade current at that moment.</summary>
public static class FacadeButton
{
    public static Button Bind(Component owner, string ownerName, Action<BrimoraAds> operation)
    {
        var button = MissingSceneReference.Need(owner.GetComponent<Button>(), ownerName, "button on its own object");
        var ads = BrimoraAds.Instance;
        button.OnClick.AddListener(() => operation(MissingSceneReference.Need(ads, ownerName, "BrimoraAds.Instance")));
        return button;
    }
}
