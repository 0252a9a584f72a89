using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Game;

/// <summary>
/// One chest of the treasure hunt on screen: its lid lifts as the slot opens, then it shows what it held. An open
/// chest stays pressable (the hunt ignores it), so the keyboard's focus stays on the chests.
/// </summary>
public sealed class TreasureChest : Component
{
    public TreasureHunt? hunt;
    public int slot;
    public UIRect? lid;
    public GameObject? prize, empty;

    private Vector2 closedAt;
    private float shownOpenness = -1f;

    protected override void OnStart() => closedAt = lid?.AnchoredPosition ?? Vector2.Zero;

    protected override void OnFrame()
    {
        if (hunt is null || lid is null) return;
        float open = hunt.Openness(slot);
        if (open == shownOpenness) return;
        shownOpenness = open;
        lid.AnchoredPosition = closedAt + new Vector2(0, -46f * open);
        bool done = open >= 1f;
        prize?.SetActive(done && hunt.HoldsReward(slot));
        empty?.SetActive(done && !hunt.HoldsReward(slot));
    }
}
