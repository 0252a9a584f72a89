using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The objects a finish line may end at, built from primitives beside the line (the one the level's
/// objective names), and the celebration that lights up when the rider gets there.
/// </summary>
public static class FinishProps
{
    public static readonly string[] Names = { "basketball-pole", "commode", "containers", "sticks", "sink", "landing-surface", "flags" };

    private static readonly Color White = Color.FromHex("#F2F2F2");
    private static readonly Color Steel = Color.FromHex("#8D96A0");
    private static readonly Color Orange = Color.FromHex("#E8702A");

    /// <summary>Builds the named prop under <paramref name="finish"/>, 2 m past the line and beside the riding line, so the bike never runs through it.</summary>
    public static GameObject Build(string name, Transform finish)
    {
        var prop = new GameObject(name, finish);
        prop.transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var t = prop.transform;
        switch (name)
        {
            case "basketball-pole":
                Part(t, PrimitiveType.Cylinder, new(1.5f, 2f, 1.2f), new(0.2f, 2f, 0.2f), Steel);
                Part(t, PrimitiveType.Cube, new(1.5f, 4.3f, 1.2f), new(0.1f, 1.2f, 1.8f), White);
                Part(t, PrimitiveType.Cylinder, new(1.1f, 3.7f, 1.2f), new(0.9f, 0.03f, 0.9f), Orange);
                break;
            case "commode":
                Part(t, PrimitiveType.Cube, new(1f, 0.4f, 0.8f), new(1f, 0.8f, 0.7f), White);
                Part(t, PrimitiveType.Cylinder, new(0.6f, 0.85f, 0.8f), new(1.1f, 0.08f, 0.9f), White);
                Part(t, PrimitiveType.Cube, new(1.6f, 1.3f, 0.8f), new(0.3f, 1.1f, 0.9f), White);
                break;
            case "containers":
                Part(t, PrimitiveType.Cube, new(3f, 1.3f, 1.9f), new(6f, 2.6f, 2.4f), Color.FromHex("#C0392B"));
                Part(t, PrimitiveType.Cube, new(3f, 3.9f, 1.9f), new(6f, 2.6f, 2.4f), Color.FromHex("#2E86C1"));
                break;
            case "sticks":
                for (int i = 0; i < 5; i++)
                    Part(t, PrimitiveType.Cylinder, new(i * 0.8f, 1.2f, 1.4f + (i % 2) * 0.5f), new(0.12f, 1.2f + (i % 3) * 0.3f, 0.12f), Color.FromHex("#A0703A"));
                break;
            case "sink":
                Part(t, PrimitiveType.Cylinder, new(1f, 0.45f, 0.9f), new(0.35f, 0.45f, 0.35f), White);
                Part(t, PrimitiveType.Cube, new(1f, 1f, 0.9f), new(1.6f, 0.25f, 1.1f), White);
                Part(t, PrimitiveType.Cylinder, new(1.5f, 1.35f, 0.9f), new(0.08f, 0.25f, 0.08f), Steel);
                break;
            case "landing-surface":
                Part(t, PrimitiveType.Cube, new(2f, 0.03f, 0f), new(8f, 0.05f, 3.6f), Color.FromHex("#2ECC71"));
                Part(t, PrimitiveType.Cube, new(2f, 0.06f, 0f), new(7f, 0.02f, 0.3f), White);
                break;
            default:
                Flags(t, 0f);
                break;
        }
        return prop;
    }

    /// <summary>Confetti and raised flags over the line, kept hidden until the rider reaches it.</summary>
    public static GameObject Celebration(Transform finish)
    {
        var party = new GameObject("celebration", finish);
        // Ahead of the line, where the chase view looks as the bike rolls out.
        party.transform.LocalPosition = new Vector3(6f, 0f, 0f);
        Flags(party.transform, 3f);
        string[] colours = { "#F1C40F", "#E74C3C", "#3498DB", "#2ECC71", "#9B59B6" };
        for (int i = 0; i < 15; i++)
        {
            var at = new Vector3(-2f + (i * 7 % 9) * 0.5f, 4f + (i * 5 % 7) * 0.4f, -1.5f + (i % 4) * 1f);
            Part(party.transform, PrimitiveType.Cube, at, new(0.15f, 0.15f, 0.02f), Color.FromHex(colours[i % colours.Length]));
        }
        // A burst of confetti thrown up over the line, played as the celebration appears.
        var shower = new GameObject("confetti", party.transform);
        shower.transform.LocalPosition = new Vector3(0f, 1f, 0f);
        shower.transform.Rotation = MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        var confetti = shower.AddComponent<ParticleSystem>();
        confetti.EmissionRate = 160f;
        confetti.Duration = 1.2f;
        confetti.Loop = false;
        confetti.PlayOnStart = true;
        confetti.ConeAngle = 30f;
        confetti.StartSpeed = 9f;
        confetti.StartLifetime = 2.2f;
        confetti.StartSize = 0.18f;
        confetti.EndSizeFactor = 0.8f;
        confetti.GravityScale = 0.6f;
        confetti.Additive = false;
        confetti.StartColor = Color.FromHex("#F1C40F");
        confetti.EndColor = Color.FromHex("#E74C3C").WithAlpha(0f);
        party.SetActive(false);
        return party;
    }

    private static void Flags(Transform t, float lift)
    {
        foreach (float z in new[] { -2.2f, 2.2f })
        {
            Part(t, PrimitiveType.Cylinder, new(0f, 1.5f + lift, z), new(0.1f, 1.5f, 0.1f), Steel);
            Part(t, PrimitiveType.Cube, new(0.5f, 2.6f + lift, z), new(0.9f, 0.6f, 0.03f), z < 0 ? Color.FromHex("#111111") : White);
        }
    }

    private static void Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color) =>
        Primitive.Create(type, type.ToString().ToLowerInvariant(), at, size, color, parent);
}
