using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Turns its object slowly about the world's vertical axis, as a display stand does.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 24f;

    protected override void OnFrame() =>
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * Time.deltaTime * MathUtil.Deg2Rad) * transform.Rotation;
}
