using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Shows an icon advert in its own UI object while the object is active.</summary>
public sealed class BrimoraIconAd : Component
{
    /// <summary>Set in the scene; the behaviour does not use it.</summary>
    public int sceneIndex;

    protected override void OnEnabled() => ShowIcon();
    protected override void OnDisabled() => HideIcon();

    public void ShowIcon() => BrimoraAds.Instance?.ShowAdIcon(gameObject);
    public void HideIcon() => BrimoraAds.Instance?.HideAdIcon(gameObject);

    /// <summary>Hides the icon of the first icon script in the loaded scenes; nothing when there is none.</summary>
    public static void HideTheIcon() => GameObject.FindObjectOfType<BrimoraIconAd>()?.HideIcon();

    /// <summary>Shows the icon of the first icon script in the loaded scenes again.</summary>
    public static void ShowTheIcon() => GameObject.FindObjectOfType<BrimoraIconAd>()?.ShowIcon();
}
