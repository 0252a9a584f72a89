using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Cycles ".", ".." and "..." on a loading text once a second while it shows, and keeps a marker of it in the store.</summary>
#pragma warning disable CS8981 // the game names this component so
public sealed class loadings : Component
{
    public Label? textloading;

    protected override void OnEnabled()
    {
        Prefs.SetInt(PrefKeys.Loadingstartss, 1);
        InvokeRepeating(nameof(onedot), 0.3f, 1f);
        InvokeRepeating(nameof(twodot), 0.6f, 1f);
        InvokeRepeating(nameof(threedot), 0.9f, 1f);
    }

    protected override void OnDisabled()
    {
        Prefs.SetInt(PrefKeys.Loadingstartss, 2);
        // A later showing starts one fresh set of timers, not a second set beside the first.
        CancelInvoke();
        if (textloading is not null) textloading.Text = ".";
    }

    public void onedot() => SetText(".");
    public void twodot() => SetText("..");
    public void threedot() => SetText("...");

    private void SetText(string dots) => MissingSceneReference.Need(textloading, nameof(loadings), nameof(textloading)).Text = dots;
}
