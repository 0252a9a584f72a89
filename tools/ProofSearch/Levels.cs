namespace Skyvault.ProofSearch;

/// <summary>The levels a search can be asked for by name.</summary>
public static class Levels
{
    public static LevelChoice Choose(string name) => name switch
    {
        "test" => LevelChoice.TestTrack,
        _ => throw new ArgumentException($"no level '{name}'"),
    };
}
