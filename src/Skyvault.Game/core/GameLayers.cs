/*
 * Binds layer index 8 to the name Motorcycle and 9 to Ragdoll when Define runs, from constants
 * other code can share.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The game's physics layers.</summary>
public static class GameLayers
{
    public const string Motorcycle = "Motorcycle";
    public const string Ragdoll = "Ragdoll";
    public const int MotorcycleIndex = 8;
    public const int RagdollIndex = 9;

    public static void Define()
    {
        Layers.Define(MotorcycleIndex, Motorcycle);
        Layers.Define(RagdollIndex, Ragdoll);
    }
}
