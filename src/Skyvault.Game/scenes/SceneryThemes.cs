using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>What stands on the ground far below a level's track: a floor colour and rows of shapes behind it.</summary>
public sealed record SceneryTheme(string name, string floor, string near, string far, PrimitiveType shape, Vector2 size, float spacing);

/// <summary>The scenery themes a level file may name.</summary>
public static class SceneryThemes
{
    public const string Default = "valley";
    public const float ValleyDepth = 32f;

    public static readonly SceneryTheme[] All =
    {
        new("valley", "#5E7B4A", "#6F8A5A", "#647F55", PrimitiveType.Sphere, new(90f, 36f), 70f),
        new("city", "#4A4E55", "#6B7280", "#3F4652", PrimitiveType.Cube, new(22f, 60f), 34f),
        new("desert", "#C9A66B", "#D8B77E", "#B8925A", PrimitiveType.Sphere, new(110f, 22f), 90f),
        new("snow", "#E8EEF2", "#F5F8FA", "#D5DEE6", PrimitiveType.Sphere, new(80f, 46f), 65f),
        new("harbour", "#2F5F7A", "#C0503A", "#3E7CA0", PrimitiveType.Cube, new(12f, 6f), 16f),
        new("canyon", "#A0552E", "#B8643A", "#8E4A2A", PrimitiveType.Cube, new(40f, 48f), 55f),
        new("forest", "#2F4A2A", "#3C5E34", "#2A4426", PrimitiveType.Capsule, new(10f, 30f), 14f),
    };

    public static readonly string[] Names = Array.ConvertAll(All, s => s.name);

    public static SceneryTheme Get(string name) => Array.Find(All, s => s.name == name) ?? All[0];

    /// <summary>Builds the floor and rows of shapes behind the track, as long as the track.</summary>
    public static void Build(SceneryTheme theme, IReadOnlyList<LevelPiece> pieces)
    {
        float fromX = 0f, toX = 0f;
        foreach (var p in pieces)
        {
            fromX = MathF.Min(fromX, p.x - p.width * 0.5f);
            toX = MathF.Max(toX, p.x + p.width * 0.5f);
        }
        float length = MathF.Max(toX - fromX, 100f) + 400f;
        float middle = (fromX + toX) * 0.5f;
        var floor = MatteShape.Create(PrimitiveType.Cube, "Valley floor", new Vector3(middle, -ValleyDepth, 60f), new Vector3(length, 1f, 400f), Color.FromHex(theme.floor));
        floor.GetComponent<MeshRenderer>()!.IsStatic = true;
        int count = Math.Min((int)(length / theme.spacing), 200);
        for (int i = 0; i < count; i++)
        {
            float x = middle - length * 0.5f + (i + 0.5f) * theme.spacing;
            // A fixed pattern of heights, so the skyline looks varied and the same every ride.
            float h = theme.size.Y * (0.6f + (i * 37 % 5) * 0.2f);
            float z = 150f + (i % 3) * 25f;
            var scale = new Vector3(theme.size.X, h, theme.shape == PrimitiveType.Cube ? theme.size.X : theme.size.X * 0.7f);
            float y = -ValleyDepth + theme.shape switch { PrimitiveType.Sphere => 0f, PrimitiveType.Capsule => h, _ => h * 0.5f };
            var shape = MatteShape.Create(theme.shape, $"Scenery {i + 1}", new Vector3(x, y, z), scale, Color.FromHex(i % 2 == 0 ? theme.near : theme.far));
            shape.GetComponent<MeshRenderer>()!.IsStatic = true;
        }
    }
}
