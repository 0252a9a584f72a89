using System.Numerics;

namespace Skyvault.Game;

/// <summary>Target finish times in seconds, gold the fastest.</summary>
public readonly record struct MedalTimes(float gold, float silver, float bronze);

/// <summary>
/// One level as its file describes it: the header (names, looks, start, timing) and the pieces in
/// file order. Built into the scene by <see cref="LevelBuilder"/> only when the level is played.
/// </summary>
public sealed class LevelData
{
    public string Source { get; init; } = "";
    public string Name { get; set; } = "";
    /// <summary>What the level teaches or tests, for authors and the map sheet.</summary>
    public string Idea { get; set; } = "";
    public string Objective { get; set; } = "";
    public string Sky { get; set; } = SkyPresets.Default;
    public string Scenery { get; set; } = SceneryThemes.Default;
    /// <summary>Where the wheels touch down, in the riding plane.</summary>
    public Vector2 Start { get; set; }
    public bool HasStart { get; set; }
    public float? TimeLimit { get; set; }
    public MedalTimes? Medals { get; set; }
    public List<LevelPiece> Pieces { get; } = new();
}
