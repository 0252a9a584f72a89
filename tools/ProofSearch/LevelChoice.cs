using System.Numerics;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>Which level a search rides and how its end is told.</summary>
public sealed record LevelChoice(int Index, string Name, float FinishX, float FallY)
{
    /// <summary>The test track: its end is the end of its long straight.</summary>
    public static LevelChoice TestTrack => new(-1, "test-track", 470f, -12f);

    public string Title => Index >= 0 ? $"level {Index} \"{Name}\"" : $"the {Name}";
    public string ProofFileName => Index >= 0 ? $"{Index:00}.txt" : $"{Name}.txt";

    public void Prepare()
    {
        if (Index >= 0) GlobalScripts.CurrLevelIndex = Index;
    }

    public bool Finished(Vector3 bike) => bike.X >= FinishX;
}
