namespace Skyvault.Game;

/// <summary>What a line of a track file can make.</summary>
public enum TrackPieceKind { Block, CamChange, CamRevert, Start }

/// <summary>
/// One piece of a track: a box centred at (x, y) in the riding plane, width along its own x,
/// height along its own y, turned by angle degrees about z (positive lifts its right end).
/// </summary>
public readonly record struct TrackPiece(TrackPieceKind kind, float x, float y, float width, float height, float angle, string tag, int line);
