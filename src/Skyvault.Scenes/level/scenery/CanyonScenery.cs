/*
 * Fills the canyon from the river outward: scattered spires, a banded wall, then a farther
 * backdrop. Each loop walks evenly spaced slots along x and takes its variation from SceneryKit
 * noise, with a different salt for each property so that they vary apart yet repeat on each build.
 */
using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A canyon: a river far below, rock spires, and banded red walls rising above the track.</summary>
public static class CanyonScenery
{
    static readonly string[] Rock = { "#A0552E", "#B8643A", "#8E4A2A", "#C0704A" };

    public static void Build(SceneryKit kit)
    {
        float floor = kit.Floor;
        kit.Box(new Vector3((kit.FromX + kit.ToX) * 0.5f, floor + 0.1f, 20f), new Vector3(kit.Length, 0.2f, 12f), "#3C7F9A");
        for (int i = 0, n = kit.Count(18f); i < n; i++)
        {
            if (SceneryKit.Noise(i, 1) < 0.5f) continue;
            float x = kit.At(i, 18f, 0.8f, 2), h = SceneryKit.Between(14f, 26f, i, 3), w = SceneryKit.Between(4f, 8f, i, 4);
            float z = SceneryKit.Between(30f, 42f, i, 5);
            kit.Standing(x, floor, z, new Vector3(w, h, w), SceneryKit.Pick(Rock, i, 6));
            kit.Standing(x, floor + h, z, new Vector3(w * 1.4f, 1.5f, w * 1.4f), "#7E3F24");
        }
        for (int i = 0, n = kit.Count(40f); i < n; i++)
        {
            float x = kit.At(i, 40f, 0.3f, 7), h = SceneryKit.Between(38f, 58f, i, 8), z = SceneryKit.Between(60f, 75f, i, 9);
            // Walls are 42 wide in 40-metre slots and shift up to 6 either way, so neighbours can
            // overlap by 14 or leave a gap of 10. The bands' front lies at z - 12.5, half a metre
            // proud of the wall's face.
            kit.Standing(x, floor, z, new Vector3(42f, h, 24f), SceneryKit.Pick(Rock, i, 10));
            // Bands of rock on the face toward the track.
            for (int b = 1; b < 4; b++)
                kit.Standing(x, floor + h * b * 0.24f, z - 12.2f, new Vector3(42f, 2.2f, 0.6f), b % 2 == 0 ? "#7E3F24" : "#D08A5A");
        }
        for (int i = 0, n = kit.Count(60f); i < n; i++)
        {
            float x = kit.At(i, 60f, 0.4f, 11);
            kit.Standing(x, floor, 130f, new Vector3(64f, SceneryKit.Between(55f, 80f, i, 12), 40f), i % 2 == 0 ? "#8E4A2A" : "#9C5632");
        }
    }
}
