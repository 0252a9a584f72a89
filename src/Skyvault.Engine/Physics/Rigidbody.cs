using System.Numerics;

namespace Skyvault.Engine;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2, FreezePositionY = 4, FreezePositionZ = 8,
    FreezeRotationX = 16, FreezeRotationY = 32, FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
    /// <summary>Keeps a body in the riding plane (x-y): no z motion, turns only about z.</summary>
    RidingPlane = FreezePositionZ | FreezeRotationX | FreezeRotationY,
}

/// <summary>How a force or torque is applied: over the coming step, or at once.</summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>A dynamic body. (API placeholder; the physics fills it in.)</summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public RigidbodyConstraints Constraints { get; set; }
    /// <summary>Stops all turning while set; may be toggled every step.</summary>
    public bool FreezeRotation { get; set; }
    /// <summary>Radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;
    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public Vector3 Position => transform.Position;
    public Quaternion Rotation => transform.Rotation;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }
    /// <summary>With <see cref="ForceMode.Impulse"/>: an angular impulse added to the angular momentum at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) { }
}
