using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A forest: tall conifers close behind the track, their tops reaching up toward the road, rows of
/// them farther back and dark wooded hills; a lit cabin here and there after dark.
/// </summary>
public static class ForestScenery
{
    static readonly string[] Needles = { "#2E5A2C", "#3A6B32", "#24492A", "#41753A", "#2F6338" };

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        Trees(kit, spacing: 5f, nearZ: 10f, farZ: 34f, low: 24f, high: 34f, salt: 1);
        Trees(kit, spacing: 5f, nearZ: 40f, farZ: 80f, low: 20f, high: 30f, salt: 2);
        Trees(kit, spacing: 6f, nearZ: 85f, farZ: 115f, low: 22f, high: 34f, salt: 3);
        for (int i = 0, n = kit.Count(60f); i < n; i++)
        {
            float x = kit.At(i, 60f, 0.4f, 4), w = SceneryKit.Between(80f, 120f, i, 4), h = SceneryKit.Between(40f, 70f, i, 5);
            kit.Shape(PrimitiveType.Sphere, new Vector3(x, floor, SceneryKit.Between(120f, 150f, i, 6)), new Vector3(w, h, 50f), i % 2 == 0 ? "#27462A" : "#2E5230");
        }
        if (!kit.LightsOn) return;
        for (int i = 0, n = kit.Count(55f); i < n; i++)
        {
            float x = kit.At(i, 55f, 0.5f, 7);
            kit.Standing(x, floor, 37f, new Vector3(8f, 5f, 6f), "#5A3F2A");
            kit.Pane(new Vector3(x - 2f, floor + 2.5f, 33.94f), 1.4f, 1.3f, "#FFC46B", glows: true);
            kit.Pane(new Vector3(x + 2f, floor + 2.5f, 33.94f), 1.4f, 1.3f, "#FFC46B", glows: true);
            kit.Glow(PrimitiveType.Sphere, new Vector3(x + 6f, floor + 3f, 34f), new Vector3(0.9f, 0.9f, 0.9f), "#FFB85A");
        }
    }

    /// <summary>A row of conifers: a trunk under three tiers of needles, narrower going up.</summary>
    private static void Trees(SceneryKit kit, float spacing, float nearZ, float farZ, float low, float high, int salt)
    {
        float floor = kit.Floor;
        for (int i = 0, n = kit.Count(spacing); i < n; i++)
        {
            float x = kit.At(i, spacing, 0.9f, salt), z = SceneryKit.Between(nearZ, farZ, i, salt + 10);
            float h = SceneryKit.Between(low, high, i, salt + 20), w = SceneryKit.Between(6f, 9f, i, salt + 30);
            kit.Standing(x, floor, z, new Vector3(0.9f, h * 0.3f, 0.9f), "#4A3626");
            string green = SceneryKit.Pick(Needles, i, salt + 40);
            for (int tier = 0; tier < 3; tier++)
                kit.Cone(new Vector3(x, floor + h * (0.38f + tier * 0.2f), z), new Vector3(w * (1f - tier * 0.22f), h * 0.42f, w * (1f - tier * 0.22f)), green);
        }
    }
}
