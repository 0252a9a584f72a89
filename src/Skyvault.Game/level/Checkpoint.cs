using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A checkpoint trigger along the track. For now it only holds the statics the ride shares
/// with it: the last checkpoint reached and what a restart from it needs.
/// </summary>
public sealed class Checkpoint : Component
{
    /// <summary>The marker that shows the checkpoint was reached.</summary>
    public MeshRenderer? objectToChangeColor;
    /// <summary>The last checkpoint activated in this ride.</summary>
    public static Transform? lastPoint;
    /// <summary>Set while a restart from a checkpoint is being prepared; the rider's posture holds still meanwhile.</summary>
    public static bool checktoReset;
    public static Transform? moto;
    public static Transform? bike;
    /// <summary>The ride's score when the last checkpoint was reached.</summary>
    public static int scoreAtLastPoint;
}
