using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The side view: keeps the camera level with the target, at its own depth.</summary>
public sealed class CameraFollow2D : Component
{
    public Transform? target;
    private Transform cam = null!;

    protected override void OnStart() => cam = transform;

    protected override void OnFrame()
    {
        var t = MissingSceneReference.Need(target, nameof(CameraFollow2D), nameof(target));
        var p = t.DrawnPosition; // as drawn, so the view moves as smoothly as the bike
        cam.Position = new Vector3(p.X, p.Y, cam.Position.Z);
    }
}
