using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Counts the openings of its scene and lets the rating prompt decide whether to show.</summary>
public sealed class StarRate : Component
{
    public RateGame? rateGame;

    protected override void OnStart() => Init();

    public void Init()
    {
        int n = Prefs.GetInt(PrefKeys.GameOpenCounter, 0) + 1;
        Prefs.SetInt(PrefKeys.GameOpenCounter, n);
        MissingSceneReference.Need(rateGame, nameof(StarRate), nameof(rateGame)).Init(n);
    }
}
