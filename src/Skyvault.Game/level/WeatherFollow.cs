using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Keeps rain or snow falling around the chase view: its object stays ahead of and above the camera, unturned.</summary>
public sealed class WeatherFollow : Component
{
    public Transform? view;
    /// <summary>Where the emitter sits from the camera, in world axes.</summary>
    public Vector3 offset;

    protected override void OnLateFrame()
    {
        if (view is not null) transform.Position = view.Position + offset;
    }
}
