using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>What falls from a level's sky around the chase view: rain and lightning in a storm, snow over snowfields.</summary>
public static class LevelWeather
{
    public static void Build(SkyPreset sky, SceneryTheme scenery, Transform view)
    {
        if (sky.name == "storm")
        {
            // Fewer, longer streaks: the storm reads as it did, and each drop is a blended quad sent on its
            // own (900 of them took a fifth of a harbour frame).
            Fall("rain", view, new Color(0.78f, 0.82f, 0.9f, 0.6f), speed: 22f, size: 0.05f, stretch: 20f, rate: 450f);
            Strikes(view);
        }
        else if (scenery.name == "snow") Fall("snowfall", view, new Color(1f, 1f, 1f, 0.9f), speed: 2.2f, size: 0.12f, stretch: 1f, rate: 260f);
    }

    /// <summary>Drops in a box ahead of the camera, falling a little slanted, as the bike rides into them.</summary>
    private static void Fall(string name, Transform view, Color color, float speed, float size, float stretch, float rate)
    {
        var go = new GameObject(name);
        go.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.12f, -1f, 0f)), Vector3.UnitZ);
        var follow = go.AddComponent<WeatherFollow>();
        follow.view = view;
        follow.offset = new Vector3(6f, 7f, 9f);
        var drops = go.AddComponent<ParticleSystem>();
        drops.MaxParticles = 900;
        drops.EmitBox = new Vector3(16f, 10f, 1.5f);
        drops.EmissionRate = rate;
        drops.ConeAngle = 3f;
        drops.StartSpeed = speed;
        drops.SpeedVariation = 0.2f;
        drops.StartLifetime = 14f / speed + 0.3f;
        drops.StartSize = size;
        drops.EndSizeFactor = 1f;
        drops.Stretch = stretch;
        drops.GravityScale = 0f;
        drops.Drag = 0f;
        drops.StartColor = color;
        drops.EndColor = color;
        drops.Additive = false;
        drops.Loop = true;
        drops.PlayOnStart = true;
    }

    private static void Strikes(Transform view)
    {
        var go = new GameObject("lightning");
        var bolt = new GameObject("bolt", go.transform);
        // A jagged bolt from the clouds to the ground far below, in glowing segments.
        var top = new Vector3(0f, 60f, 0f);
        for (int i = 0; i < 7; i++)
        {
            var bottom = new Vector3((i % 2 == 0 ? 1f : -1f) * (2f + i * 0.7f), 60f - (i + 1) * 13f, 0f);
            var piece = Primitive.Create(PrimitiveType.Cube, "bolt", (top + bottom) * 0.5f, new Vector3(0.6f, Vector3.Distance(top, bottom), 0.6f), new Color(0.92f, 0.95f, 1f), bolt.transform);
            piece.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-(bottom.X - top.X), bottom.Y - top.Y));
            var r = piece.GetComponent<MeshRenderer>()!;
            r.SharedMaterial.Shading = ShadingModel.Unlit;
            r.MergeWithParent = true;
            top = bottom;
        }
        var lightning = go.AddComponent<Lightning>();
        lightning.view = view;
        lightning.bolt = bolt.transform;
        lightning.sun = GameObject.FindObjectOfType<Light>();
    }
}
