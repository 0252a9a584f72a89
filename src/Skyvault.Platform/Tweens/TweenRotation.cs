using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform;

/// <summary>Turns its object's local rotation from the Euler angles <see cref="from"/> to <see cref="to"/> (degrees).</summary>
public sealed class TweenRotation : Tweener
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float t) => transform.LocalRotation = MathUtil.FromEuler(Vector3.Lerp(from, to, t));
}
