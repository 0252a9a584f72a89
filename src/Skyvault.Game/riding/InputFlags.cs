namespace Skyvault.Game;

/// <summary>The rider's four commands as read this frame, plus "leaning either way".</summary>
public readonly record struct InputFlags(bool accelerate, bool brake, bool left, bool right, bool leftORright);
