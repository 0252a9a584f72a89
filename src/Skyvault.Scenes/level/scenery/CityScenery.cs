using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A city: blocks of towers in three rows, nearer ones lower than the track and farther ones above
/// the horizon; after dark their windows, the street lamps and the beacons on the tallest roofs glow.
/// </summary>
public static class CityScenery
{
    static readonly string[] Walls = { "#5B626E", "#6D6A66", "#4E5A66", "#7A7F86", "#59524D" };
    static readonly string[] Windows = { "#FFD98A", "#FFE9B8", "#FFC46B", "#CFE6FF" };
    const string Glass = "#8FA9C2";

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        Row(kit, spacing: 26f, z: 30f, low: 16f, high: 28f, salt: 100, windows: true);
        Row(kit, spacing: 30f, z: 70f, low: 34f, high: 56f, salt: 200, windows: true);
        Row(kit, spacing: 34f, z: 125f, low: 50f, high: 85f, salt: 300, windows: false);
        // The street between the near rows, with its lamps.
        kit.Box(new Vector3((kit.FromX + kit.ToX) * 0.5f, floor + 0.05f, 50f), new Vector3(kit.Length, 0.1f, 10f), "#2C2F34");
        if (!kit.LightsOn) return;
        for (int i = 0, n = kit.Count(14f); i < n; i++)
        {
            float x = kit.At(i, 14f, 0f, 7);
            kit.Standing(x, floor, 44.5f, new Vector3(0.3f, 6f, 0.3f), "#3A3D42");
            kit.Glow(PrimitiveType.Sphere, new Vector3(x, floor + 6.2f, 44.5f), new Vector3(1.1f, 1.1f, 1.1f), "#FFE2A0");
        }
    }

    private static void Row(SceneryKit kit, float spacing, float z, float low, float high, int salt, bool windows)
    {
        float floor = kit.Floor;
        for (int i = 0, n = kit.Count(spacing); i < n; i++)
        {
            float x = kit.At(i, spacing, 0.3f, salt), w = SceneryKit.Between(14f, spacing - 4f, i, salt + 1);
            float h = SceneryKit.Between(low, high, i, salt + 2), d = SceneryKit.Between(12f, 18f, i, salt + 3);
            float bz = z + SceneryKit.Between(-4f, 4f, i, salt + 4);
            kit.Standing(x, floor, bz, new Vector3(w, h, d), SceneryKit.Pick(Walls, i, salt + 5));
            float front = bz - d * 0.5f - 0.06f;
            if (windows) Facade(kit, x, w, h, front, i, salt);
            if (kit.LightsOn && h > high - 6f) kit.Glow(PrimitiveType.Sphere, new Vector3(x, floor + h + 0.8f, bz), new Vector3(1.2f, 1.2f, 1.2f), "#FF3B30");
        }
    }

    /// <summary>Windows on the face toward the track: glass bands by day, a scatter of lit windows after dark.</summary>
    private static void Facade(SceneryKit kit, float x, float w, float h, float front, int building, int salt)
    {
        float floor = kit.Floor;
        int floors = (int)((h - 4f) / 4f), columns = Math.Max(1, (int)((w - 2f) / 3.5f));
        for (int f = 0; f < floors; f++)
        {
            float y = floor + 4f + f * 4f;
            if (!kit.LightsOn)
            {
                kit.Pane(new Vector3(x, y, front), w - 2f, 1.8f, Glass, glows: false);
                continue;
            }
            for (int c = 0; c < columns; c++)
            {
                int k = building * 997 + f * 31 + c;
                if (SceneryKit.Noise(k, salt + 6) < 0.45f) continue;
                float wx = x - (w - 2f) * 0.5f + (c + 0.5f) * (w - 2f) / columns;
                kit.Pane(new Vector3(wx, y, front), 1.8f, 1.8f, SceneryKit.Pick(Windows, k, salt + 7), glows: true);
            }
        }
    }
}
