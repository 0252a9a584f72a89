using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Shows its panel with its text whenever its object is shown.</summary>
public sealed class PopUp : Component
{
    public GameObject? pop_up_panel;
    public string text_to_show = "";
    public Label? pop_up_text;

    protected override void OnEnabled()
    {
        MissingSceneReference.Need(pop_up_panel, nameof(PopUp), nameof(pop_up_panel)).SetActive(true);
        MissingSceneReference.Need(pop_up_text, nameof(PopUp), nameof(pop_up_text)).Text = text_to_show;
    }
}
