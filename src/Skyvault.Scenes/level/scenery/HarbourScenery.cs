/*
 * Builds the harbour in layers going away from the track: swell, moored ships, then a quay
 * carrying cranes, containers and warehouses. Build lays the water lines and quay, then walks
 * slots along x and hands each position and index to Crane, Ship or Warehouse. Depths are measured
 * from QuayFront and heights on the quay from QuayTop, so the pieces move together when either
 * changes.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A harbour: open water with lines of swell, a long quay with container cranes, stacks of
/// containers and moored ships, and warehouses behind whose windows are lit.
/// </summary>
public static class HarbourScenery
{
    static readonly string[] Containers = { "#B8402E", "#2F6DB0", "#3E8E4F", "#D08A2A", "#8A8F96", "#7A3B8C" };
    static readonly string[] Windows = { "#FFD98A", "#FFE9B8", "#FFC46B" };
    const float QuayFront = 48f;

    private static float QuayTop(SceneryKit kit) => kit.Floor + 4f;

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        float middle = (kit.FromX + kit.ToX) * 0.5f;
        // Six strips from z 8 to 40.5, which keeps them all in front of the quay at 48.
        for (int i = 0; i < 6; i++)
            kit.Box(new Vector3(middle, floor + 0.02f, 8f + i * 6.5f), new Vector3(kit.Length, 0.06f, 0.5f), "#4F8FB0");
        // The height of 4 must match QuayTop, or whatever stands on the quay floats or sinks.
        kit.Standing(middle, floor, QuayFront + 20f, new Vector3(kit.Length, 4f, 40f), "#8C8A84");
        kit.Box(new Vector3(middle, QuayTop(kit) + 0.05f, QuayFront + 0.4f), new Vector3(kit.Length, 0.1f, 0.4f), "#E0C23A");
        for (int i = 0, n = kit.Count(80f); i < n; i++) Crane(kit, kit.At(i, 80f, 0.2f, 1), i);
        for (int i = 0, n = kit.Count(14f); i < n; i++)
        {
            if (SceneryKit.Noise(i, 2) < 0.3f) continue;
            float x = kit.At(i, 14f, 0f, 3);
            // Noise stays below 1, so a stack is 1 to 3 high: 0.5 gives 1 + 1 = 2.
            int stack = 1 + (int)(SceneryKit.Noise(i, 4) * 3f);
            for (int s = 0; s < stack; s++)
                kit.Standing(x, QuayTop(kit) + s * 2.6f, QuayFront + 16f, new Vector3(12f, 2.6f, 2.6f), SceneryKit.Pick(Containers, i * 3 + s, 5));
        }
        for (int i = 0, n = kit.Count(160f); i < n; i++) Ship(kit, kit.At(i, 160f, 0.5f, 6), i);
        // A warehouse is 32 wide and shifts at most 1.8 either way in its 36-metre slot, so
        // neighbours never overlap.
        for (int i = 0, n = kit.Count(36f); i < n; i++) Warehouse(kit, kit.At(i, 36f, 0.1f, 7), i);
    }

    /// <summary>A gantry crane on the quay: two legs, a girder and a boom reaching out over the water.</summary>
    private static void Crane(SceneryKit kit, float x, int i)
    {
        string paint = i % 2 == 0 ? "#C8372D" : "#E0B020";
        const float legs = 30f;
        foreach (float z in new[] { QuayFront + 3f, QuayFront + 13f })
        {
            kit.Standing(x - 5f, QuayTop(kit), z, new Vector3(1.2f, legs, 1.2f), paint);
            kit.Standing(x + 5f, QuayTop(kit), z, new Vector3(1.2f, legs, 1.2f), paint);
        }
        kit.Box(new Vector3(x, QuayTop(kit) + legs, QuayFront + 8f), new Vector3(12f, 2f, 12f), paint);
        // The boom spans z 22 to 62, reaching 26 past the quay front and over the moored ships.
        kit.Box(new Vector3(x, QuayTop(kit) + legs + 1.5f, QuayFront - 6f), new Vector3(2f, 1.2f, 40f), paint);
        kit.Box(new Vector3(x, QuayTop(kit) + legs + 6f, QuayFront + 8f), new Vector3(3f, 10f, 3f), paint);
        kit.Box(new Vector3(x, QuayTop(kit) + legs - 1.6f, QuayFront + 1f), new Vector3(3f, 2.4f, 3f), "#E8E8E2");
        if (kit.LightsOn) kit.Glow(PrimitiveType.Sphere, new Vector3(x, QuayTop(kit) + legs + 11.5f, QuayFront + 8f), new Vector3(1.2f, 1.2f, 1.2f), "#FF3B30");
    }

    /// <summary>
    /// A moored ship: the hull starts 1 below the floor and its deck is at floor + 5, where the
    /// cabin and containers stand. It spans z 33 to 45, leaving 3 metres to the quay.
    /// </summary>
    private static void Ship(SceneryKit kit, float x, int i)
    {
        float floor = kit.Floor;
        float z = QuayFront - 9f;
        kit.Standing(x, floor - 1f, z, new Vector3(60f, 6f, 12f), i % 2 == 0 ? "#2B3440" : "#7A2A24");
        kit.Standing(x + 20f, floor + 5f, z, new Vector3(12f, 8f, 9f), "#ECECE6");
        kit.Standing(x + 20f, floor + 13f, z, new Vector3(3f, 5f, 3f), "#C8372D");
        // Containers sit 13 apart, the last ending at x + 14, just where the cabin begins.
        for (int s = 0; s < 3; s++)
            kit.Standing(x - 18f + s * 13f, floor + 5f, z, new Vector3(12f, 2.6f, 8f), SceneryKit.Pick(Containers, i * 7 + s, 8));
        for (int w = 0; w < 4; w++)
            kit.Pane(new Vector3(x + 16f + w * 2.6f, floor + 10f, z - 4.56f), 1.6f, 1.2f, "#FFE9B8", glows: true);
    }

    /// <summary>A warehouse behind the quay, its rows of windows lit whatever the hour.</summary>
    private static void Warehouse(SceneryKit kit, float x, int i)
    {
        float h = SceneryKit.Between(12f, 20f, i, 9), z = QuayFront + 32f;
        kit.Standing(x, QuayTop(kit), z, new Vector3(32f, h, 14f), i % 2 == 0 ? "#6B5A4E" : "#55606A");
        for (int f = 0; f < (int)(h / 5f); f++)
            for (int c = 0; c < 6; c++)
            {
                // A distinct key for each window: f * 7 + c stays below 61, so buildings don't
                // share a pattern.
                int k = i * 61 + f * 7 + c;
                // Roughly 70% of windows are lit when lights are on, and 40% otherwise.
                if (SceneryKit.Noise(k, 10) < (kit.LightsOn ? 0.3f : 0.6f)) continue;
                kit.Pane(new Vector3(x - 12.5f + c * 5f, QuayTop(kit) + 3f + f * 5f, z - 7.06f), 2.4f, 1.8f, SceneryKit.Pick(Windows, k, 11), glows: true);
            }
    }
}
