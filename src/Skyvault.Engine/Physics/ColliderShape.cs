using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyvault.Engine;

/// <summary>
/// The solver's shape for one collider: the collider's primitive placed in its body's frame.
/// It carries the collider back to the filters and queries that meet it.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape primitive, Vector3 offset, Quaternion poseRotation, Quaternion axisTurn)
        : base(primitive, offset.ToJ(), JMatrix.CreateFromQuaternion(Quaternion.Normalize(poseRotation * axisTurn).ToJ()))
    {
        Collider = collider;
        Offset = offset;
        PoseRotation = poseRotation;
        IsTrigger = collider.IsTrigger;
    }

    public Collider Collider { get; }
    /// <summary>Where the primitive sits in the frame of the owning object, before the centre-of-mass shift.</summary>
    public Vector3 Offset { get; }
    /// <summary>How the collider's object is turned in that frame.</summary>
    public Quaternion PoseRotation { get; }
    public bool IsTrigger { get; }

    /// <summary>Layer of the collider's object, read live so a layer change applies at once.</summary>
    public int Layer => Collider.gameObject.layer & 31;
}
