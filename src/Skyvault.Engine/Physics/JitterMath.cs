/*
 * Copies components one for one between the two libraries, with no scaling or axis change, and
 * tests values for NaN or infinity so callers can refuse bad input or recover a broken body.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Skyvault.Engine;

/// <summary>Conversions between the engine's System.Numerics values and the solver's own.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Rigidbody passes the inverse world inertia here, turning a torque into angular acceleration
    /// or an angular impulse into a change of spin.
    /// </summary>
    public static Vector3 Times(this in JSymmetricMatrix m, Vector3 v) => JVector.Transform(v.ToJ(), m).ToNumerics();

    public static bool IsFinite(this JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
    public static bool IsFinite(this JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
