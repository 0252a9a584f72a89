using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// What a scenery theme builds with: matte shapes and glowing lights under one root, none with a
/// collider, merged into a few meshes: in each stretch of <see cref="Stretch"/> metres of x, one for
/// its near shapes and one for those far behind (from <see cref="FarFrom"/> on); and one for the lights
/// of each <see cref="LightsStretch"/> metres. Merged by the display's cubes of space, scenery that
/// spreads far across the plane and far below the track took a draw call for every few shapes; stretches
/// as long as those cubes keep what is out of view or past the haze left out as finely, and the far ones
/// are drawn after the near ones that hide them. Lights are small and many, and glowing snow is far
/// away: longer stretches of them cost fewer calls than the corners they draw unseen. Also the stretch of x the track
/// covers, whether the sky is dark enough for lights, and a fixed pattern of numbers, so the same
/// level always looks the same.
/// </summary>
public sealed class SceneryKit
{
    public const float Stretch = 50f, LightsStretch = 200f;
    /// <summary>Shapes this far behind the riding plane and farther (hills, peaks, skylines) are merged apart from the nearer ones.</summary>
    public const float FarFrom = 90f;

    private readonly Transform root;
    private readonly Dictionary<(int stretch, bool far), Transform> lights = new(), shapes = new();
    // One a scene: the display frees a scene's meshes when it is left.
    private readonly Mesh cone = ConeMesh.Make(), backless = OpenBoxMesh.Make(bottom: true), standing = OpenBoxMesh.Make(bottom: false);

    public SceneryKit(Transform root, float fromX, float toX, float floor, bool lightsOn)
    {
        this.root = root;
        Floor = floor;
        FromX = fromX;
        ToX = toX;
        LightsOn = lightsOn;
    }

    /// <summary>Scenery runs from here to <see cref="ToX"/>: past both ends of the track, as far as the chase view sees.</summary>
    public float FromX { get; }
    /// <summary>The top of the valley floor, far below the track.</summary>
    public float Floor { get; }
    public float ToX { get; }
    public bool LightsOn { get; }
    public float Length => ToX - FromX;

    /// <summary>A shape sitting on its centre.</summary>
    public void Shape(PrimitiveType type, Vector3 centre, Vector3 size, string color) => Make(type, centre, size, color, glows: false);

    /// <summary>A box square to the axes, sitting on its centre; its back is never seen, and left out.</summary>
    public void Box(Vector3 centre, Vector3 size, string color) => Faced(backless, centre, size, color, glows: false);

    /// <summary>A box standing on the ground at <paramref name="baseY"/>; neither its back nor its bottom is ever seen.</summary>
    public void Standing(float x, float baseY, float z, Vector3 size, string color) =>
        Faced(standing, new Vector3(x, baseY + size.Y * 0.5f, z), size, color, glows: false);

    /// <summary>A flat pane facing the track (a window, a glass front), lit or glowing: a box so thin shows only its face.</summary>
    public void Pane(Vector3 centre, float width, float height, string color, bool glows) =>
        Make(PrimitiveType.Quad, centre, new Vector3(width, height, 1f), color, glows);

    /// <summary>A box turned about an axis: on its edge it makes a roof or a peak.</summary>
    public void Turned(Vector3 centre, Vector3 size, Vector3 axis, float degrees, string color, bool glows = false) =>
        Make(PrimitiveType.Cube, centre, size, color, glows).transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, degrees * MathUtil.Deg2Rad);

    /// <summary>A cone, apex up, sitting on its centre: a tier of a conifer.</summary>
    public void Cone(Vector3 centre, Vector3 size, string color, bool glows = false) => Faced(cone, centre, size, color, glows);

    private void Faced(Mesh mesh, Vector3 centre, Vector3 size, string color, bool glows) =>
        Make(PrimitiveType.Cube, centre, size, color, glows).GetComponent<MeshRenderer>()!.Mesh = mesh;

    /// <summary>A shape that glows in its own colour (a lit window, a lamp, snow at dusk), unshaded by the sun.</summary>
    public void Glow(PrimitiveType type, Vector3 centre, Vector3 size, string color) => Make(type, centre, size, color, glows: true);

    /// <summary>Round shapes come in their coarse version: scenery has hundreds of them, each a few pixels of the view.</summary>
    private GameObject Make(PrimitiveType type, Vector3 centre, Vector3 size, string color, bool glows)
    {
        var parent = glows ? StretchAt(lights, "lights", centre.X, LightsStretch, far: false) : StretchAt(shapes, "scenery", centre.X, Stretch, centre.Z >= FarFrom);
        var go = MatteShape.Create(type, glows ? "light" : "scenery", centre, size, Color.FromHex(color), parent);
        var renderer = go.GetComponent<MeshRenderer>()!;
        renderer.Mesh = Mesh.Primitive(type).LowDetail;
        if (glows) renderer.SharedMaterial.Shading = ShadingModel.Unlit;
        renderer.MergeWithParent = true;
        return go;
    }

    private Transform StretchAt(Dictionary<(int, bool), Transform> stretches, string name, float x, float length, bool far)
    {
        var key = ((int)MathF.Floor((x - FromX) / length), far);
        if (!stretches.TryGetValue(key, out var parent))
            stretches.Add(key, parent = new GameObject($"{name} {key.Item1 + 1}{(far ? " far" : "")}", root).transform);
        return parent;
    }

    /// <summary>How many things fit along the stretch <paramref name="spacing"/> metres apart (at most 400 a row).</summary>
    public int Count(float spacing) => Math.Min((int)(Length / spacing), 400);

    /// <summary>The x of the i-th of <see cref="Count"/>, shifted by up to half of <paramref name="jitter"/> spacings either way.</summary>
    public float At(int i, float spacing, float jitter, int salt) => FromX + (i + 0.5f + (Noise(i, salt) - 0.5f) * jitter) * spacing;

    /// <summary>A fixed number in [0, 1) for each (i, salt): varied, and the same every ride.</summary>
    public static float Noise(int i, int salt)
    {
        uint h = (uint)i * 747796405u + (uint)salt * 2891336453u + 12345u;
        h ^= h >> 15;
        h *= 2654435769u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / 16777216f;
    }

    /// <summary>A value between <paramref name="low"/> and <paramref name="high"/>, fixed for (i, salt).</summary>
    public static float Between(float low, float high, int i, int salt) => low + (high - low) * Noise(i, salt);

    /// <summary>One of the colours, fixed for (i, salt).</summary>
    public static string Pick(string[] colors, int i, int salt) => colors[(int)(Noise(i, salt) * colors.Length) % colors.Length];
}
