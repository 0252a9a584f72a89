using System.Numerics;
using Skyvault.Engine;
using Skyvault.Platform.MiniGames;

namespace Skyvault.Game;

/// <summary>How one wheel of the reward screen looks and what its sectors hold.</summary>
public sealed record WheelDesign(string[] Tags, Color[] Colors, Color Rim, Color Pointer, Color Hub, Color Bulb, string[]? Labels = null);

/// <summary>
/// Builds a wheel: a rim, a turning disc of sectors (each with its prize icon and a tagged collider
/// two thirds out), bulbs on the rim, a hub, and a pointer at the top whose trigger rests where the
/// sector under it has its collider.
/// </summary>
public static class RewardWheel
{
    public sealed record Built(GameObject Disc, Collider[] Sectors, GameObject PointerHit);

    private static readonly Quaternion FaceCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private const float HitRadius = 0.68f;

    /// <summary>Without <paramref name="readByPointer"/> the wheel has no colliders (the angle wheel reads its prize from the angle).</summary>
    public static Built Build(Transform parent, string name, WheelDesign design, Vector3 centre, float radius, bool readByPointer = true)
    {
        var root = new GameObject(name, parent);
        root.transform.LocalPosition = centre;
        var rim = WheelArt.Solid(PrimitiveType.Cylinder, "Rim", root.transform, new Vector3(0, 0, 0.12f), new Vector3(2 * radius + 0.36f, 0.1f, 2 * radius + 0.36f), design.Rim);
        rim.transform.LocalRotation = FaceCamera;
        rim.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.5f;

        var disc = new GameObject("Circle", root.transform);
        int n = design.Tags.Length;
        var mesh = WheelArt.Sector(n, radius);
        var colliders = new Collider[n];
        for (int i = 0; i < n; i++)
        {
            var sector = WheelArt.Shape($"Sector {i}", mesh, design.Colors[i % design.Colors.Length], disc.transform, Vector3.Zero);
            sector.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / n);
            if (readByPointer)
            {
                var hit = new GameObject($"Sector {i} {design.Tags[i]}", sector.transform) { tag = design.Tags[i] };
                hit.transform.LocalPosition = new Vector3(0, HitRadius * radius, 0);
                var box = hit.AddComponent<BoxCollider>();
                box.Size = new Vector3(0.3f, 0.3f, 0.6f);
                box.Enabled = false; // on only once a spin has stopped: the pointer at rest must not pay the sector it stands on
                colliders[i] = box;
            }
            var icon = new GameObject("Icon", sector.transform);
            icon.transform.LocalPosition = new Vector3(0, (design.Labels is null ? 0.64f : 0.5f) * radius, 0);
            float iconSize = radius * 0.34f * MathF.Min(1f, 8f / n * 1.1f) * (design.Labels is null ? 1f : 0.75f); // a labelled sector keeps room for its number
            WheelArt.Icon(design.Tags[i], icon.transform, iconSize);
            if (design.Labels is { } labels)
                WheelArt.Text(sector.transform, labels[i], new Vector3(0, 0.8f * radius, -0.25f), 0.3f * radius / 2.6f, Color.White);
            var edge = new GameObject("Edge", disc.transform);
            edge.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i + 0.5f) * MathF.Tau / n);
            WheelArt.Solid(PrimitiveType.Cube, "Line", edge.transform, new Vector3(0, radius / 2, -0.03f), new Vector3(0.05f, radius, 0.02f), design.Rim, lit: false);
            WheelArt.Solid(PrimitiveType.Sphere, "Bulb", edge.transform, new Vector3(0, radius + 0.09f, -0.05f), new Vector3(0.16f, 0.16f, 0.16f), design.Bulb, lit: false);
        }
        var hub = WheelArt.Solid(PrimitiveType.Cylinder, "Hub", disc.transform, new Vector3(0, 0, -0.2f), new Vector3(0.22f * radius, 0.1f, 0.22f * radius), design.Hub);
        hub.transform.LocalRotation = FaceCamera;
        WheelArt.Shape("Hub star", WheelArt.Star(), design.Rim, disc.transform, new Vector3(0, 0, -0.32f), 0.17f * radius);

        var pointer = WheelArt.Shape("Pointer", WheelArt.Arrow(), design.Pointer, root.transform, new Vector3(0, radius - 0.3f, -0.4f), 0.62f);
        MergeOntoDisc(disc.transform, disc.transform);
        MeshRenderer.MarkStatic(rim);
        MeshRenderer.MarkStatic(pointer);
        if (!readByPointer) return new Built(disc, Array.Empty<Collider>(), root);
        var pointerHit = new GameObject("Pointer hit", root.transform);
        pointerHit.transform.LocalPosition = new Vector3(0, HitRadius * radius, 0);
        var sphere = pointerHit.AddComponent<SphereCollider>();
        sphere.Radius = 0.08f;
        sphere.IsTrigger = true;
        var body = pointerHit.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        return new Built(disc, colliders, pointerHit);
    }

    /// <summary>
    /// Hangs every shape of the disc directly on it, merged by look: the turning disc is then drawn in a
    /// few meshes, not one per sector, icon, edge and bulb. The sectors' tagged colliders stay where they are.
    /// </summary>
    private static void MergeOntoDisc(Transform disc, Transform at)
    {
        foreach (var child in at.Children.ToArray())
        {
            MergeOntoDisc(disc, child);
            if (child.gameObject.GetComponent<MeshRenderer>() is not { } shape) continue;
            if (child.parent != disc) child.SetParent(disc, keepWorld: true);
            shape.MergeWithParent = true;
        }
    }

    /// <summary>Makes <paramref name="built"/>'s disc a package wheel that eases to a stop in <paramref name="seconds"/>.</summary>
    public static SpinningWheel Spinner(Built built, float seconds, int extraTurns, FortuneWheelManager display)
    {
        var spinner = built.Disc.AddComponent<SpinningWheel>();
        spinner.Sectors = built.Sectors.Length;
        spinner.SpinSeconds = seconds;
        spinner.ExtraTurns = extraTurns;
        spinner.Ticked += display.Tick;
        return spinner;
    }

    /// <summary>A backdrop behind a game: a wall of colour with a burst of lighter rays from the wheel.</summary>
    public static void Backdrop(Transform parent, Color wall, Color rays)
    {
        var backdrop = new GameObject("Backdrop", parent);
        WheelArt.Solid(PrimitiveType.Quad, "Wall", backdrop.transform, new Vector3(0, 0, 3f), new Vector3(60f, 36f, 1f), wall, lit: false);
        var rayMesh = WheelArt.Sector(24, 16f);
        for (int i = 0; i < 12; i++)
        {
            var ray = WheelArt.Shape("Ray", rayMesh, rays, backdrop.transform, new Vector3(0, 0, 2.9f));
            ray.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.Tau / 12f);
        }
        MeshRenderer.MarkStatic(backdrop);
    }
}
