using System.Numerics;

namespace Skyvault.Engine;

/// <summary>The nearest hit of a ray cast.</summary>
public struct RaycastHit
{
    public Collider collider;
    /// <summary>World point where the ray meets the collider's surface.</summary>
    public Vector3 point;
    /// <summary>Surface normal there, pointing out of the collider.</summary>
    public Vector3 normal;
    /// <summary>Metres from the ray's origin.</summary>
    public float distance;
    public readonly Transform transform => collider.transform;
    public readonly Rigidbody? rigidbody => collider.AttachedRigidbody;
}

/// <summary>Queries and collision rules of the running game's physics.</summary>
public static class Physics
{
    private static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>Metres per second squared, for every body with UseGravity.</summary>
    public static Vector3 Gravity { get => World.Gravity; set => World.Gravity = value; }

    /// <summary>The nearest non-trigger collider on the masked layers within maxDistance along direction.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = Layers.DefaultRaycastMask) =>
        World.Raycast(origin, direction, maxDistance, layerMask, out hit);

    /// <summary>The nearest hit on the straight line from one point to the other.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask) =>
        World.Raycast(from, to - from, (to - from).Length(), layerMask, out hit);

    /// <summary>Stops (or restores) contacts and overlap reports between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    /// <summary>Stops (or restores) contacts and overlap reports between two layers; kept across scenes.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.Rules.LayersIgnored(layerA, layerB);
}
