using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A mini-game's panel: while it is shown, its wheel stands in the world and its main button has the focus.</summary>
public sealed class MiniGameStage : Component
{
    public GameObject? world;
    public Selectable? firstFocus;

    protected override void OnEnabled()
    {
        world?.SetActive(true);
        firstFocus?.Focus();
    }

    protected override void OnDisabled() => world?.SetActive(false);
}
