using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>How track pieces look: the road, the ramps and props, and the supports below.</summary>
public static class TrackLook
{
    public static void Dress(GameObject piece, TrackPiece data)
    {
        // Drawn once the renderer lands.
    }
}
