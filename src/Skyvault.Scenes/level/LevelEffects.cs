using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The riding effects: dirt thrown up by the rear wheel and the bursts that mark a flip.</summary>
public static class LevelEffects
{
    public static ParticleSystem Dirt(Vector3 at)
    {
        var go = new GameObject("dirt");
        go.transform.Position = at;
        // Sprays back and up from the tyre.
        go.transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-1f, 0.7f, 0f)), Vector3.UnitY);
        var dirt = go.AddComponent<ParticleSystem>();
        dirt.EmissionRate = 45f;
        dirt.ConeAngle = 20f;
        dirt.StartSpeed = 3.5f;
        dirt.StartLifetime = 0.6f;
        dirt.StartSize = 0.14f;
        dirt.GravityScale = 1f;
        dirt.StartColor = new Color(0.45f, 0.36f, 0.26f);
        dirt.EndColor = new Color(0.6f, 0.55f, 0.48f, 0f);
        dirt.Additive = false;
        dirt.Loop = true;
        return dirt;
    }

    /// <summary>One big glowing particle rising from the bike: a flip landed.</summary>
    public static ParticleSystem FlipBurst(string name, Transform bike, Color color)
    {
        var go = new GameObject(name, bike);
        go.transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        go.transform.Rotation = MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var burst = go.AddComponent<ParticleSystem>();
        burst.ConeAngle = 5f;
        burst.StartSpeed = 2f;
        burst.StartLifetime = 1f;
        burst.StartSize = 1.4f;
        burst.EndSizeFactor = 2.5f;
        burst.GravityScale = 0f;
        burst.StartColor = color;
        burst.EndColor = color.WithAlpha(0f);
        burst.Loop = false;
        return burst;
    }

    /// <summary>A shower of sparks over the start line at "GO"; it plays when activated.</summary>
    public static GameObject StartBurst(Vector3 start)
    {
        var go = new GameObject("start sparks");
        go.transform.Position = start + new Vector3(4f, 0.5f, 0f);
        go.transform.Rotation = MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.EmissionRate = 120f;
        sparks.Duration = 0.5f;
        sparks.Loop = false;
        sparks.PlayOnStart = true;
        sparks.ConeAngle = 35f;
        sparks.StartSpeed = 7f;
        sparks.StartLifetime = 1.2f;
        sparks.StartSize = 0.18f;
        sparks.GravityScale = 0.6f;
        sparks.StartColor = new Color(1f, 0.85f, 0.3f);
        sparks.EndColor = new Color(1f, 0.4f, 0.1f, 0f);
        go.SetActive(false);
        return go;
    }
}
