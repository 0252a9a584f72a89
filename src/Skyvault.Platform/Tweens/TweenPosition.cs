using System.Numerics;

namespace Skyvault.Platform;

/// <summary>Moves its object's local position from <see cref="from"/> to <see cref="to"/>.</summary>
public sealed class TweenPosition : Tweener
{
    public Vector3 from;
    public Vector3 to;

    protected override void Apply(float t) => transform.LocalPosition = Vector3.Lerp(from, to, t);
}
