using System.Numerics;

namespace Skyvault.Engine;

/// <summary>The nearest hit of a ray cast.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public readonly Transform transform => collider.transform;
}

/// <summary>Queries and collision rules of the running game's physics. (API placeholder.)</summary>
public static class Physics
{
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        return false;
    }

    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = Layers.DefaultRaycastMask)
    {
        hit = default;
        return false;
    }

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) { }
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) { }
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => false;
}
