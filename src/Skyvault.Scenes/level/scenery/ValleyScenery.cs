/*
 * Builds the valley backdrop in one call to Build, from simple solids placed through the
 * SceneryKit it is given. Each row runs the same way: kit.Count gives the number of items for a
 * spacing, kit.At gives each one's x, and Between, Noise and Pick vary it by index and a number
 * peculiar to that call. Depth is layered by z, from trees and near fields through river and farms
 * to the hills. Farmhouse places one house, and kit.LightsOn adds lamps, windows and more farms.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A farmed valley: a patchwork of fields, a river, round trees, farmhouses and green hills.</summary>
public static class ValleyScenery
{
    static readonly string[] Fields = { "#6E8F4E", "#86A052", "#A9A257", "#5F8043", "#7C9A4A" };
    static readonly string[] Crowns = { "#3F6B34", "#4C7A3A", "#355E2E" };

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        for (int i = 0, n = kit.Count(34f); i < n; i++)
        {
            float x = kit.At(i, 34f, 0f, 1);
            // The near strip spans z 13 to 43 and the far one 49 to 75; the river, 6 wide at z 46,
            // exactly fills the gap between them.
            kit.Box(new Vector3(x, floor + 0.1f, 28f), new Vector3(33f, 0.2f, 30f), SceneryKit.Pick(Fields, i, 2));
            kit.Box(new Vector3(x, floor + 0.1f, 62f), new Vector3(33f, 0.2f, 26f), SceneryKit.Pick(Fields, i, 3));
        }
        kit.Box(new Vector3((kit.FromX + kit.ToX) * 0.5f, floor + 0.15f, 46f), new Vector3(kit.Length, 0.3f, 6f), "#3F7FA8");
        for (int i = 0, n = kit.Count(11f); i < n; i++)
        {
            if (SceneryKit.Noise(i, 4) < 0.35f) continue;
            float x = kit.At(i, 11f, 0.8f, 5), z = SceneryKit.Between(12f, 40f, i, 6), h = SceneryKit.Between(5f, 9f, i, 7);
            kit.Standing(x, floor, z, new Vector3(0.8f, h, 0.8f), "#5A4330");
            // The crown's centre is 2 above the trunk's top and its half-height is 3, so the trunk
            // ends 1 inside it: with h = 5 the crown reaches from 4 to 10.
            kit.Shape(PrimitiveType.Sphere, new Vector3(x, floor + h + 2f, z), new Vector3(7f, 6f, 7f), SceneryKit.Pick(Crowns, i, 8));
        }
        // After dark more of the farms show, by their windows, and lamps line the lane by the river.
        float farms = kit.LightsOn ? 60f : 120f;
        // The spacing goes to both Count and At, so changing it moves the farms as well as
        // changing their number.
        for (int i = 0, n = kit.Count(farms); i < n; i++)
            Farmhouse(kit, kit.At(i, farms, 0.6f, 9), SceneryKit.Between(55f, 85f, i, 10));
        if (kit.LightsOn)
            for (int i = 0, n = kit.Count(18f); i < n; i++)
            {
                float x = kit.At(i, 18f, 0f, 15);
                kit.Standing(x, floor, 42f, new Vector3(0.3f, 5f, 0.3f), "#3A3D42");
                kit.Glow(PrimitiveType.Sphere, new Vector3(x, floor + 5.2f, 42f), new Vector3(1f, 1f, 1f), "#FFE2A0");
            }
        for (int i = 0, n = kit.Count(75f); i < n; i++)
        {
            float x = kit.At(i, 75f, 0.5f, 11), w = SceneryKit.Between(90f, 140f, i, 12), h = SceneryKit.Between(28f, 50f, i, 13);
            // Centred on the floor, so the lower half is buried and h is the height that shows,
            // hence the doubled size.
            kit.Shape(PrimitiveType.Sphere, new Vector3(x, floor, SceneryKit.Between(110f, 150f, i, 14)), new Vector3(w, h * 2f, 60f), i % 2 == 0 ? "#5C7F4A" : "#4E7042");
        }
    }

    private static void Farmhouse(SceneryKit kit, float x, float z)
    {
        float floor = kit.Floor;
        kit.Standing(x, floor, z, new Vector3(10f, 5f, 7f), "#E8DFC8");
        // A roof: a box turned on its edge, half sunk into the walls.
        kit.Turned(new Vector3(x, floor + 5f, z), new Vector3(10.4f, 5f, 5f), Vector3.UnitX, 45f, "#9B3B2E");
        if (!kit.LightsOn) return;
        // The wall's face is at z - 3.5; the extra 0.05 keeps the pane in front of it.
        kit.Pane(new Vector3(x - 2.5f, floor + 2.5f, z - 3.55f), 1.6f, 1.4f, "#FFD98A", glows: true);
        kit.Pane(new Vector3(x + 2.5f, floor + 2.5f, z - 3.55f), 1.6f, 1.4f, "#FFD98A", glows: true);
    }
}
