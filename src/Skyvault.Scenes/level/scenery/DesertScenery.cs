/*
 * Places three depths of desert on the kit's floor: cacti, dunes, then mesas far enough back to
 * land in the kit's far meshes. Positions and sizes come from noise keyed by slot and salt, so
 * reusing a salt would tie two properties together.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A desert: cacti close by, rolling dunes, and banded mesas on the horizon.</summary>
public static class DesertScenery
{
    static readonly string[] Sand = { "#D8B77E", "#CFA96C", "#E2C28A" };
    const string Cactus = "#4F7A3A";

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        for (int i = 0, n = kit.Count(16f); i < n; i++)
        {
            if (SceneryKit.Noise(i, 1) < 0.4f) continue;
            float x = kit.At(i, 16f, 0.8f, 2), z = SceneryKit.Between(10f, 40f, i, 3), h = SceneryKit.Between(5f, 8f, i, 4);
            // A saguaro: a trunk and two arms, each an elbow and an upright.
            kit.Standing(x, floor, z, new Vector3(1.1f, h, 1.1f), Cactus);
            // The elbow overlaps the trunk and the upright starts at its centre height, so no gap
            // shows. With h = 6 this arm runs from 2.7 to 4.5 and the other from 1.8 to 3.3.
            kit.Box(new Vector3(x - 1f, floor + h * 0.45f, z), new Vector3(1.4f, 0.7f, 0.7f), Cactus);
            kit.Standing(x - 1.5f, floor + h * 0.45f, z, new Vector3(0.7f, h * 0.3f, 0.7f), Cactus);
            kit.Box(new Vector3(x + 1f, floor + h * 0.3f, z), new Vector3(1.4f, 0.7f, 0.7f), Cactus);
            kit.Standing(x + 1.5f, floor + h * 0.3f, z, new Vector3(0.7f, h * 0.25f, 0.7f), Cactus);
        }
        for (int i = 0, n = kit.Count(45f); i < n; i++)
        {
            float x = kit.At(i, 45f, 0.6f, 5), w = SceneryKit.Between(50f, 80f, i, 6);
            // Centred on the floor, so the lower half is buried and only a dome shows.
            kit.Shape(PrimitiveType.Sphere, new Vector3(x, floor, SceneryKit.Between(45f, 90f, i, 7)), new Vector3(w, SceneryKit.Between(10f, 22f, i, 8), 40f), SceneryKit.Pick(Sand, i, 9));
        }
        for (int i = 0, n = kit.Count(70f); i < n; i++)
        {
            float x = kit.At(i, 70f, 0.5f, 10), w = SceneryKit.Between(30f, 60f, i, 11), h = SceneryKit.Between(30f, 55f, i, 12);
            float z = SceneryKit.Between(120f, 150f, i, 13);
            kit.Standing(x, floor, z, new Vector3(w, h, 30f), "#B8643A");
            // Slightly wider and 0.4 nearer than the mesa, so the band stands out instead of
            // sharing its faces.
            kit.Standing(x, floor + h * 0.55f, z - 0.4f, new Vector3(w + 0.6f, h * 0.08f, 30f), "#D07A48");
            kit.Standing(x, floor + h, z, new Vector3(w * 0.7f, h * 0.12f, 26f), "#A4552F");
        }
    }
}
