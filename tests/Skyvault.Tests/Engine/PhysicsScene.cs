/*
 * Builds named boxes and balls for the physics tests and records the contacts they report. Box
 * gives an object with a collider and no body, so it stays put until a caller adds a Rigidbody;
 * Ball returns the Rigidbody itself, ready to be driven. Listen attaches a ContactJournal, whose
 * entries are matched by name, so objects in one scene need different names.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Tests.Engine;

/// <summary>Small physics scenes for the tests: boxes, balls and a journal of contact reports.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// The position is the box's centre: a floor 1 thick placed at y = -0.5 has its top at 0.
    /// </summary>
    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = Layers.Default)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, float mass = 1f, int layer = Layers.Default)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public static ContactJournal Listen(GameObject go) => go.AddComponent<ContactJournal>();
}

/// <summary>Records every trigger and collision enter its object hears, as "kind:other".</summary>
internal sealed class ContactJournal : Component
{
    /// <summary>
    /// Kept in the order heard and not cleared, so later checks still count earlier enters.
    /// </summary>
    public readonly List<string> entries = new();
    public int Triggers => entries.Count(e => e.StartsWith("trigger:"));
    public int Collisions => entries.Count(e => e.StartsWith("collision:"));
    protected override void OnTriggerEnter(Collider other) => entries.Add("trigger:" + other.name);
    protected override void OnCollisionEnter(Collision collision) => entries.Add("collision:" + collision.gameObject.name);
}
