using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A decoration that drifts in a direction picked at random when it starts.</summary>
public sealed class Random_movement : Component
{
    /// <summary>Seeds the pick, so the same level drifts the same way every ride.</summary>
    public int seed;
    private Vector3 dir;

    protected override void OnStart()
    {
        float angle = (float)(new Random(seed).NextDouble() * 360.0) * MathUtil.Deg2Rad;
        dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
    }

    protected override void OnPhysicsStep() => transform.Translate(dir / 20f);
}
