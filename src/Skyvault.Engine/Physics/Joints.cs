using System.Numerics;

namespace Skyvault.Engine;

/// <summary>Holds this object's body to another (or to the world when none). (API placeholder.)</summary>
public abstract class Joint : Component
{
    public Rigidbody? ConnectedBody { get; set; }
    /// <summary>Anchor in this object's own axes.</summary>
    public Vector3 Anchor { get; set; }
    /// <summary>Hinge axis in this object's own axes.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitZ;
}

public sealed class HingeJoint : Joint
{
}

/// <summary>A joint whose target position pulls the body with a spring (the rider's posture).</summary>
public sealed class ConfigurableJoint : Joint
{
    public Vector3 TargetPosition { get; set; }
    public float Spring { get; set; } = 1000f;
    public float Damper { get; set; } = 50f;
}
