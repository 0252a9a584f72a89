namespace Skyvault.Game;

/// <summary>Which of the rider's skin slots a piece wears: the skin's body texture, head texture or eye colour, or the fixed kit.</summary>
public enum RiderSlot { Kit, Body, Head, Eyes }
