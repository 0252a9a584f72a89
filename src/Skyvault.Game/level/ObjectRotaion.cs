using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A decoration that turns about its own vertical axis, a quarter turn a second.</summary>
public sealed class ObjectRotaion : Component
{
    public const float DegreesPerSecond = 90f;

    protected override void OnFrame() =>
        transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Time.deltaTime * MathUtil.Deg2Rad);
}
