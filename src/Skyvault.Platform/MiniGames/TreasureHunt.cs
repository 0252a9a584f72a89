using Skyvault.Engine;

namespace Skyvault.Platform.MiniGames;

/// <summary>
/// A treasure hunt: a row of closed slots, some hiding a reward. Opening a slot is a round of the
/// game's <see cref="RoundController"/>; once allowed the slot opens (a short lift of its lid) and
/// <see cref="SlotOpened"/> says whether it held a reward. A new game hides the rewards afresh.
/// </summary>
public sealed class TreasureHunt : Component
{
    public const float OpenSeconds = 0.6f;

    public RoundController? controller;
    public int Slots = 6;
    public int Rewards = 3;

    private bool[] reward = Array.Empty<bool>();
    private float[] openedFor = Array.Empty<float>();
    private int asked = -1;

    /// <summary>After a slot has opened: its index and whether it held a reward.</summary>
    public event Action<int, bool>? SlotOpened;
    /// <summary>A slot began to open.</summary>
    public event Action<int>? SlotOpening;

    public bool IsOpen(int slot) => openedFor[slot] >= 0f;
    public bool HoldsReward(int slot) => reward[slot];
    /// <summary>0 closed .. 1 wide open.</summary>
    public float Openness(int slot) => openedFor[slot] < 0f ? 0f : MathUtil.Clamp01(openedFor[slot] / OpenSeconds);

    protected override void OnCreate()
    {
        Hide();
        if (controller is null) { Log.Error($"Treasure hunt '{name}' has no round controller"); return; }
        controller.PlayRound = OpenAsked;
        controller.GameStarted += Hide;
    }

    /// <summary>Hides the rewards under fresh slots, all closed.</summary>
    public void Hide()
    {
        reward = new bool[Slots];
        openedFor = new float[Slots];
        Array.Fill(openedFor, -1f);
        for (int placed = 0; placed < Math.Min(Rewards, Slots);)
        {
            int s = Random.Shared.Next(Slots);
            if (!reward[s]) { reward[s] = true; placed++; }
        }
    }

    /// <summary>The player picks a slot: a round is asked for; a slot already open is no round.</summary>
    public void RequestOpen(int slot)
    {
        if (controller is null || slot < 0 || slot >= Slots || IsOpen(slot) || Opening) return;
        if (AllOpen()) Hide();
        asked = slot;
        controller.RequestSpin();
    }

    private bool Opening
    {
        get
        {
            foreach (float t in openedFor) if (t >= 0f && t < OpenSeconds) return true;
            return false;
        }
    }

    private bool AllOpen()
    {
        foreach (float t in openedFor) if (t < 0f) return false;
        return true;
    }

    private void OpenAsked()
    {
        if (asked < 0) return;
        openedFor[asked] = 0f;
        SlotOpening?.Invoke(asked);
    }

    protected override void OnFrame()
    {
        for (int s = 0; s < openedFor.Length; s++)
        {
            if (openedFor[s] < 0f || openedFor[s] >= OpenSeconds) continue;
            openedFor[s] += Time.deltaTime;
            if (openedFor[s] >= OpenSeconds) SlotOpened?.Invoke(s, reward[s]);
        }
    }
}
