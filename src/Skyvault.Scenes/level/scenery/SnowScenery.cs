using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// Snowfields: white ground, spruces with snow on their tips, snow-capped peaks behind, and a lit
/// chalet now and then after dark. Snow glows a little, so it stays white under a dusk or storm sky.
/// </summary>
public static class SnowScenery
{
    const string Snow = "#E4ECF3", Drift = "#EEF3F8", Rock = "#8C96A0", Spruce = "#2F5540";

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        for (int i = 0, n = kit.Count(7f); i < n; i++)
        {
            if (SceneryKit.Noise(i, 1) < 0.25f) continue;
            float x = kit.At(i, 7f, 0.9f, 2), z = SceneryKit.Between(10f, 60f, i, 3), h = SceneryKit.Between(9f, 16f, i, 4);
            kit.Standing(x, floor, z, new Vector3(0.7f, 2f, 0.7f), "#4A3626");
            // A spruce: two tiers of needles under a tip of snow.
            kit.Cone(new Vector3(x, floor + 2f + h * 0.3f, z), new Vector3(h * 0.5f, h * 0.6f, h * 0.5f), Spruce);
            kit.Cone(new Vector3(x, floor + 2f + h * 0.55f, z), new Vector3(h * 0.38f, h * 0.5f, h * 0.38f), Spruce);
            kit.Cone(new Vector3(x, floor + 2f + h * 0.78f, z), new Vector3(h * 0.17f, h * 0.22f, h * 0.17f), Snow, glows: true);
        }
        for (int i = 0, n = kit.Count(30f); i < n; i++)
        {
            float x = kit.At(i, 30f, 0.6f, 5), w = SceneryKit.Between(30f, 50f, i, 6);
            kit.Glow(PrimitiveType.Sphere, new Vector3(x, floor, SceneryKit.Between(70f, 95f, i, 7)), new Vector3(w, SceneryKit.Between(14f, 24f, i, 8), 30f), Drift);
        }
        for (int i = 0, n = kit.Count(70f); i < n; i++)
        {
            float x = kit.At(i, 70f, 0.5f, 9), s = SceneryKit.Between(55f, 85f, i, 10), z = SceneryKit.Between(130f, 160f, i, 11);
            // A peak of rock (a box on its edge, half sunk), snow from half-way up: a smaller box at its summit.
            kit.Turned(new Vector3(x, floor, z), new Vector3(s, s, s), Vector3.UnitZ, 45f, Rock);
            // Deeper than the peak and lifted a little, so its faces lie just outside the rock's, never in them.
            kit.Turned(new Vector3(x, floor + s * 0.4f * 0.7071f + 0.6f, z), new Vector3(s * 0.6f, s * 0.6f, s + 1f), Vector3.UnitZ, 45f, Snow, glows: true);
        }
        if (!kit.LightsOn) return;
        for (int i = 0, n = kit.Count(130f); i < n; i++)
        {
            float x = kit.At(i, 130f, 0.5f, 12);
            kit.Standing(x, floor, 45f, new Vector3(9f, 5f, 7f), "#6A4A32");
            kit.Turned(new Vector3(x, floor + 5f, 45f), new Vector3(9.6f, 4.6f, 4.6f), Vector3.UnitX, 45f, Snow);
            kit.Pane(new Vector3(x - 2f, floor + 2.5f, 41.44f), 1.5f, 1.4f, "#FFC46B", glows: true);
            kit.Pane(new Vector3(x + 2f, floor + 2.5f, 41.44f), 1.5f, 1.4f, "#FFC46B", glows: true);
        }
    }
}
