using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The game's physics layers.</summary>
public static class GameLayers
{
    public const string Motorcycle = "Motorcycle";
    public const string Ragdoll = "Ragdoll";
    public const int MotorcycleIndex = 8;
    public const int RagdollIndex = 9;
    /// <summary>Track triggers only a wheel may fire (camera and prop triggers): out of the rider's reach, where any touch is a crash.</summary>
    public const string WheelTriggers = "WheelTriggers";
    public const int WheelTriggersIndex = 10;

    public static void Define()
    {
        Layers.Define(MotorcycleIndex, Motorcycle);
        Layers.Define(RagdollIndex, Ragdoll);
        Layers.Define(WheelTriggersIndex, WheelTriggers);
    }
}
