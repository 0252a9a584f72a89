using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Opens and closes the scrolling privacy text: the text and its close button take the privacy button's place.</summary>
#pragma warning disable CS8981 // the game names this component so
public sealed class privacypolicy : Component
{
    public GameObject? scrollview;
    public GameObject? crossbt;
    public GameObject? privacyButton;

    public void OnPrivacyButtonClicked() => Switch(open: true);

    public void OnExitButtonClicked() => Switch(open: false);

    private void Switch(bool open)
    {
        Need(scrollview, nameof(scrollview)).SetActive(open);
        Need(crossbt, nameof(crossbt)).SetActive(open);
        Need(privacyButton, nameof(privacyButton)).SetActive(!open);
    }

    private static GameObject Need(GameObject? go, string name) => MissingSceneReference.Need(go, nameof(privacypolicy), name);
}
