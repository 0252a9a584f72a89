using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>Which level a search rides: a numbered level, or any level file.</summary>
public sealed record LevelChoice(int Index, string? File, string Name)
{
    public string Title => Index >= 0 ? $"level {Index:00} \"{Name}\"" : $"\"{Name}\"";
    /// <summary>The level is built around a flip: its proof must score one.</summary>
    public bool Flip { get; init; }
    /// <summary>Its flips turn forward (the rider leans forward for them), not back.</summary>
    public bool FrontFlip { get; init; }

    public string ProofFileName => Index >= 0 ? $"{Index:00}.txt" : Path.GetFileNameWithoutExtension(File!) + ".txt";

    public static LevelChoice Numbered(int index) =>
        new(index, null, LevelLibrary.PathFor(index) is string path ? LevelFile.Load(path).Level?.Name ?? "?" : "?");

    public static LevelChoice OfFile(string path) => new(-1, Path.GetFullPath(path), LevelFile.Load(path).Level?.Name ?? Path.GetFileName(path));
}

/// <summary>Where the built level ends: its finish line, and the top of its kill volume (below it a ride is lost).</summary>
public readonly record struct LevelEnds(float FinishX, float FallY)
{
    public static LevelEnds Of(Scene scene)
    {
        float finish = GameObject.FindWithTag(Tags.Finish)?.transform.Position.X ?? float.MaxValue;
        var kill = GameObject.Find(LevelBuilder.KillName);
        float fall = kill is null ? -50f : kill.transform.Position.Y + (kill.GetComponent<BoxCollider>()?.Size.Y ?? 0f) * 0.5f;
        return new LevelEnds(finish, fall);
    }
}
