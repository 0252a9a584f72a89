/*
 * Makes the flat meshes and small composed icons that RewardWheel assembles into wheels. Sector,
 * Star and Arrow compute outlines and pass them to Flat, and Shape puts such a mesh on an object;
 * Solid does the same job for engine primitives. Icon picks a prize picture by sector tag and
 * builds it from these helpers. The camera stands on the negative z side, so a more negative z
 * brings a part to the front.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The reward screen's shapes: wheel sectors, stars, pointers and the prize icons on the sectors, all
/// facing the camera (-z). Meshes are made with the scene (not kept across scenes: the display frees a
/// scene's own meshes with it).
/// </summary>
public static class WheelArt
{
    private const int ArcSteps = 10;

    /// <summary>One sector of a disc of <paramref name="sectors"/>: a pie slice of the given radius centred on the +y axis.</summary>
    public static Mesh Sector(int sectors, float radius)
    {
        // Half the slice's angle. With 8 sectors it is 22.5 degrees, so the 11 rim points run from
        // -22.5 to 22.5 in steps of 4.5, and neighbours turned by 45 degrees meet edge to edge.
        float half = MathF.PI / sectors;
        var v = new List<Vector3> { Vector3.Zero };
        for (int i = 0; i <= ArcSteps; i++)
        {
            float a = -half + 2f * half * i / ArcSteps;
            v.Add(new Vector3(-MathF.Sin(a) * radius, MathF.Cos(a) * radius, 0f));
        }
        var triangles = new List<int>();
        for (int i = 1; i <= ArcSteps; i++) triangles.AddRange(new[] { 0, i, i + 1 });
        return Flat("Sector", v, triangles);
    }

    /// <summary>A five-pointed star of radius 0.5.</summary>
    public static Mesh Star()
    {
        var v = new List<Vector3> { Vector3.Zero };
        for (int i = 0; i < 10; i++)
        {
            // Rim points come every 36 degrees, tips at 0.5 alternating with notches at 0.21,
            // starting with a tip straight up.
            float a = i * MathF.PI / 5f, r = i % 2 == 0 ? 0.5f : 0.21f;
            v.Add(new Vector3(-MathF.Sin(a) * r, MathF.Cos(a) * r, 0f));
        }
        var triangles = new List<int>();
        // The modulo closes the outline: triangle 10 joins point 10 back to point 1. A sector is
        // open and needs no such wrap.
        for (int i = 1; i <= 10; i++) triangles.AddRange(new[] { 0, i, i % 10 + 1 });
        return Flat("Star", v, triangles);
    }

    /// <summary>A downward arrowhead one unit wide and tall, its tip at the origin.</summary>
    public static Mesh Arrow() => Flat("Arrow", new List<Vector3> { Vector3.Zero, new(-0.5f, 1f, 0), new(0, 0.72f, 0), new(0.5f, 1f, 0) }, new List<int> { 0, 1, 2, 0, 2, 3 });

    /// <summary>
    /// Gives every vertex the same normal towards the camera. Texture coordinates fit shapes within
    /// half a unit of the origin; a larger sector runs outside 0 to 1, which a plain colour does
    /// not show.
    /// </summary>
    private static Mesh Flat(string name, List<Vector3> v, List<int> triangles)
    {
        var normals = Enumerable.Repeat(-Vector3.UnitZ, v.Count).ToArray();
        var uv = v.Select(p => new Vector2(p.X + 0.5f, 0.5f - p.Y)).ToArray();
        return new Mesh(name, v.ToArray(), normals, uv, triangles.ToArray());
    }

    /// <summary>An object showing <paramref name="mesh"/> in a flat colour.</summary>
    public static GameObject Shape(string name, Mesh mesh, Color color, Transform parent, Vector3 position, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.transform.LocalPosition = position;
        go.transform.LocalScale = new Vector3(scale, scale, scale);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // Each object gets its own material, while the mesh may be shared, as one sector mesh is
        // by a whole wheel.
        r.SharedMaterial = new Material(name, ShadingModel.Unlit) { Color = color };
        return go;
    }

    public static GameObject Solid(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, Color color, bool lit = true)
    {
        var go = Primitive.Create(type, name, position, scale, color, parent);
        if (!lit) go.GetComponent<MeshRenderer>()!.Material.Shading = ShadingModel.Unlit;
        return go;
    }

    // The prize icons, about 0.6 units across, centred at the sector's middle.

    public static void Icon(string tag, Transform at, float size)
    {
        // A tag without a case of its own falls through to the star, so a new prize tag shows a
        // star until it is given a case.
        switch (tag)
        {
            case SectorTags.Coins: Coin(at, Vector3.Zero, size); break;
            case SectorTags.Diamonds: Diamond(at, Vector3.Zero, size); break;
            case SectorTags.TenDiamonds:
                // The diamond shrinks to 80% and moves up to make room for the number beneath it.
                Diamond(at, new Vector3(0, 0.12f * size, 0), size * 0.8f);
                Text(at, "10", new Vector3(0, -0.32f * size, -0.2f), 0.42f * size, Color.White);
                break;
            case SectorTags.Jewels: Gem(at, size); break;
            case SectorTags.Gift: Gift(at, size); break;
            case SectorTags.Empty: Solid(PrimitiveType.Cylinder, "Empty", at, new Vector3(0, 0, -0.05f), new Vector3(0.35f * size, 0.02f, 0.35f * size), Color.FromHex("#1A1A24"), lit: false).transform.LocalRotation = FaceCamera; break;
            default: Shape("Star", Star(), Color.FromHex("#FFE14D"), at, new Vector3(0, 0, -0.1f), 0.8f * size); break;
        }
    }

    /// <summary>
    /// Turns a cylinder's axis from y to z, so that its round face points at the camera.
    /// </summary>
    private static readonly Quaternion FaceCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    public static void Coin(Transform parent, Vector3 at, float size)
    {
        var coin = Solid(PrimitiveType.Cylinder, "Coin", parent, at + new Vector3(0, 0, -0.15f), new Vector3(0.5f * size, 0.05f, 0.5f * size), HouseColors.Gold);
        coin.transform.LocalRotation = FaceCamera;
        coin.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.8f;
        // Position and scale are in the coin's own turned and scaled space: negative y points at
        // the camera, and 0.6 means 60% of the coin's width.
        Solid(PrimitiveType.Cylinder, "Coin mark", coin.transform, new Vector3(0, -1.05f, 0), new Vector3(0.6f, 0.1f, 0.6f), Color.FromHex("#E0A800"));
    }

    public static void Diamond(Transform parent, Vector3 at, float size)
    {
        var d = Solid(PrimitiveType.Cube, "Diamond", parent, at + new Vector3(0, 0, -0.15f), new Vector3(0.34f * size, 0.34f * size, 0.2f), Color.FromHex("#7FE9FF"));
        // An eighth of a turn stands the square on its corner, making it about 0.48 × size across.
        d.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        d.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.9f;
    }

    private static void Gem(Transform parent, float size)
    {
        var g = Solid(PrimitiveType.Sphere, "Gem", parent, new Vector3(0, 0, -0.15f), new Vector3(0.56f * size, 0.56f * size, 0.25f), Color.FromHex("#FF3FA4"));
        g.GetComponent<MeshRenderer>()!.Material.Glossiness = 0.9f;
    }

    private static void Gift(Transform parent, float size)
    {
        Solid(PrimitiveType.Cube, "Gift", parent, new Vector3(0, -0.04f * size, -0.15f), new Vector3(0.46f * size, 0.38f * size, 0.2f), Color.FromHex("#E8384F"));
        // The box's front face is at -0.15 - 0.1 = -0.25. Ribbon and bow are 0.02 deep around
        // -0.27, so they sit 0.01 in front of it and do not sink into the box.
        Solid(PrimitiveType.Cube, "Ribbon", parent, new Vector3(0, -0.04f * size, -0.27f), new Vector3(0.09f * size, 0.38f * size, 0.02f), Color.FromHex("#FFE14D"), lit: false);
        Solid(PrimitiveType.Cube, "Bow", parent, new Vector3(0, 0.2f * size, -0.27f), new Vector3(0.3f * size, 0.1f * size, 0.02f), Color.FromHex("#FFE14D"), lit: false);
    }

    /// <summary>
    /// The caller chooses a z in front of whatever the text stands on; nothing is added here.
    /// </summary>
    public static WorldText Text(Transform parent, string text, Vector3 at, float size, Color color)
    {
        var go = new GameObject("Text " + text, parent);
        go.transform.LocalPosition = at;
        var label = go.AddComponent<WorldText>();
        label.Text = text;
        label.CharacterSize = size;
        label.Color = color;
        return label;
    }
}
