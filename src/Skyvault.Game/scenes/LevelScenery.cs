using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The world around the track: a clear sky, a low sun, haze, and a valley floor far below the road.</summary>
public static class LevelScenery
{
    public const float ValleyDepth = 32f;

    public static void Build()
    {
        var settings = RenderSettings.Current;
        settings.Sky = new SkyMaterial(Color.FromHex("#2F6FC8"), Color.FromHex("#CFE1F0"), Color.FromHex("#7C8C7A"));
        settings.AmbientSky = new Color(0.5f, 0.56f, 0.66f);
        settings.AmbientGround = new Color(0.26f, 0.25f, 0.22f);
        settings.Fog = true;
        settings.FogColor = settings.Sky.Horizon;
        settings.FogStart = 35f;
        settings.FogEnd = 170f;

        var sun = new GameObject("Sun");
        sun.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(0.35f, -0.7f, 0.62f)), Vector3.UnitY);
        sun.AddComponent<Light>().Color = new Color(1f, 0.96f, 0.88f);

        var floor = Primitive.Create(PrimitiveType.Cube, "Valley floor", new Vector3(240f, -ValleyDepth, 60f), new Vector3(900f, 1f, 400f), Color.FromHex("#5E7B4A"));
        floor.GetComponent<MeshRenderer>()!.IsStatic = true;
        // Hills on the far side give the height something to read against.
        for (int i = 0; i < 9; i++)
        {
            float x = -40f + i * 70f;
            float h = 18f + (i * 37 % 5) * 6f;
            var hill = Primitive.Create(PrimitiveType.Sphere, $"Hill {i + 1}", new Vector3(x, -ValleyDepth, 150f + (i % 3) * 25f), new Vector3(90f, h * 2f, 60f), Color.FromHex(i % 2 == 0 ? "#6F8A5A" : "#647F55"));
            hill.GetComponent<MeshRenderer>()!.IsStatic = true;
        }
    }
}
