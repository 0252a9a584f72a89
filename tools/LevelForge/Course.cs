namespace Skyvault.LevelForge;

/// <summary>One level as its designer states it: names, the one idea, its signature piece, looks, and how its track is laid.</summary>
public sealed record Course(
    int Index, string File, string Name, string Idea, string Signature, string Story,
    string Objective, string Sky, string Scenery, string FinishProp, Action<Track> Lay);
