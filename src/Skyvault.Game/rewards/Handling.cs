using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The reward screen's intro panel: go closes it, cancel leaves for another scene; both are reported.</summary>
public sealed class Handling : Component
{
    public GameObject? panel;
    /// <summary>Shown while the next scene loads.</summary>
    public GameObject? anim;

    protected override void OnStart() => BrimoraAds.Instance?.ShowBigBannerTopLeft();

    public void on_go()
    {
        MissingSceneReference.Need(panel, nameof(Handling), nameof(panel)).SetActive(false);
        CustomAnalytics.logLevelStarted("Spin", "GO");
    }

    public void swtich(int index)
    {
        Runtime.Current.Scenes.LoadScene(index);
        MissingSceneReference.Need(anim, nameof(Handling), nameof(anim)).SetActive(true);
    }

    public void swtichCancel(int index)
    {
        swtich(index);
        CustomAnalytics.logLevelStarted("Spin", "Cancel");
    }
}
