using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Tries of the reward screen's wheels: a visit starts with <see cref="IntialTries"/>, and a spin takes one, at most one a second.</summary>
public sealed class TryManager : Component
{
    public int Tries;
    public int IntialTries = 3;
    public bool once;

    protected override void OnStart()
    {
        once = true;
        Tries = IntialTries;
    }

    public void OnSpin()
    {
        if (!once) return;
        once = false;
        Invoke(nameof(BoolTrue), 1f);
    }

    public void BoolTrue()
    {
        once = true;
        Tries -= 1;
    }

    /// <summary>A free turn: the tries start again.</summary>
    public void ResetTries()
    {
        Tries = IntialTries;
        CustomAnalytics.logLevelStarted("Spin", "GetFreeTurn");
    }
}
