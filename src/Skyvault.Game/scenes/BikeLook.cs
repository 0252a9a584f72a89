using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// What the bike and rider look like: an orange motocross bike with white plastics and gold forks,
/// a rider in a blue jersey, dark trousers and a white helmet. Pieces hang on the parts they move with.
/// </summary>
public static class BikeLook
{
    static readonly Color Orange = Color.FromHex("#F26A12");
    static readonly Color White = Color.FromHex("#F2F2EE");
    static readonly Color Black = Color.FromHex("#18181B");
    static readonly Color Tyre = Color.FromHex("#202022");
    static readonly Color Engine = Color.FromHex("#3C3F46");
    static readonly Color Steel = Color.FromHex("#B9BEC6");
    static readonly Color Gold = Color.FromHex("#D9A420");
    static readonly Color Jersey = Color.FromHex("#1F5FD1");
    static readonly Color Trousers = Color.FromHex("#262A36");
    static readonly Color Visor = Color.FromHex("#101318");

    const string F = BikeDesign.Frame;

    public static readonly LookPiece[] Bike =
    {
        // Engine and frame tubes.
        new(F, LookShape.Box, new(-0.16f, 0.5f), new(0.2f, 0.5f), 0.3f, 0.24f, 0f, Engine, 0.4f),
        new(F, LookShape.Box, new(0.02f, 0.7f), new(0.22f, 0.72f), 0.14f, 0.2f, 0f, Steel, 0.5f),
        new(F, LookShape.Rod, new(0.44f, 0.9f), new(0.12f, 0.36f), 0.06f, 0f, 0f, Black),
        new(F, LookShape.Rod, new(0.44f, 0.92f), new(-0.24f, 0.76f), 0.06f, 0f, 0f, Black),
        // Plastics, tank and seat.
        new(F, LookShape.Box, new(-0.1f, 0.96f), new(0.36f, 0.88f), 0.2f, 0.32f, 0f, Orange, 0.5f),
        new(F, LookShape.Box, new(0.22f, 0.66f), new(0.36f, 0.94f), 0.1f, 0.36f, 0f, White, 0.4f),
        new(F, LookShape.Box, new(-0.66f, 0.9f), new(-0.05f, 0.98f), 0.08f, 0.25f, 0f, Black),
        new(F, LookShape.Box, new(-0.7f, 0.86f), new(-0.34f, 0.82f), 0.16f, 0.27f, 0f, Orange, 0.5f),
        new(F, LookShape.Box, new(-1.1f, 0.98f), new(-0.62f, 0.84f), 0.05f, 0.2f, 0f, White, 0.4f),
        new(F, LookShape.Box, new(0.58f, 0.75f), new(0.98f, 0.68f), 0.04f, 0.16f, 0f, White, 0.4f),
        new(F, LookShape.Box, new(0.5f, 0.9f), new(0.58f, 1.14f), 0.05f, 0.24f, 0f, White, 0.4f),
        // Bars and exhaust (on the camera's side).
        new(F, LookShape.Box, new(0.36f, 1.08f), new(0.4f, 1.08f), 0.05f, 0.72f, 0f, Black),
        new(F, LookShape.Rod, new(0.14f, 0.44f), new(-0.46f, 0.66f), 0.07f, 0f, -0.16f, Steel, 0.7f),
        new(F, LookShape.Rod, new(-0.4f, 0.68f), new(-0.9f, 0.8f), 0.13f, 0f, -0.17f, Steel, 0.7f),
        // Forks: gold legs in front, a steel swinging arm behind.
        new(BikeDesign.FrontFork, LookShape.Rod, BikeDesign.FrontAxle, new(0.42f, 0.96f), 0.06f, 0f, 0.1f, Gold, 0.6f),
        new(BikeDesign.FrontFork, LookShape.Rod, BikeDesign.FrontAxle, new(0.42f, 0.96f), 0.06f, 0f, -0.1f, Gold, 0.6f),
        new(BikeDesign.RearFork, LookShape.Box, BikeDesign.RearAxle, new(-0.1f, 0.46f), 0.07f, 0.05f, 0.1f, Steel, 0.6f),
        new(BikeDesign.RearFork, LookShape.Box, BikeDesign.RearAxle, new(-0.1f, 0.46f), 0.07f, 0.05f, -0.1f, Steel, 0.6f),
    };

    /// <summary>A wheel: a tyre a little inside the collider (contacts sink a few millimetres), a rim, a hub and spokes that show it turn.</summary>
    public static IEnumerable<LookPiece> Wheel(string part, Vector2 axle)
    {
        float r = BikeDesign.WheelRadius;
        yield return new(part, LookShape.Disc, axle, axle, 2f * (r - 0.02f), 0.16f, 0f, Tyre, 0.05f);
        yield return new(part, LookShape.Disc, axle, axle, 2f * (r - 0.07f), 0.17f, 0f, Steel, 0.6f);
        yield return new(part, LookShape.Disc, axle, axle, 2f * (r - 0.09f), 0.175f, 0f, Engine, 0.3f);
        yield return new(part, LookShape.Disc, axle, axle, 0.1f, 0.22f, 0f, Steel, 0.7f);
        for (int i = 0; i < 3; i++)
        {
            var d = new Vector2(MathF.Cos(i * MathF.PI / 3f), MathF.Sin(i * MathF.PI / 3f)) * (r - 0.09f);
            yield return new(part, LookShape.Box, axle - d, axle + d, 0.025f, 0.18f, 0f, Orange, 0.4f);
        }
    }

    /// <summary>The rider's limbs are drawn as their own collision shapes, in kit colours, with a helmet, boots and gloves.</summary>
    public static Color SkinOf(string part) => part switch
    {
        BikeDesign.Spine => Jersey,
        BikeDesign.Head => White,
        "LeftUpperArm" or "RightUpperArm" or "LeftForearm" or "RightForearm" => Jersey,
        _ => Trousers,
    };

    public static readonly LookPiece[] RiderExtras =
    {
        new(BikeDesign.Spine, LookShape.Box, new(-0.13f, 1.12f), new(0.05f, 1.52f), 0.27f, 0.36f, 0f, Jersey, 0.3f),
        new(BikeDesign.Spine, LookShape.Box, new(-0.1f, 1.24f), new(0.0f, 1.46f), 0.275f, 0.362f, 0f, White, 0.3f),
        new(BikeDesign.Head, LookShape.Ball, new(0.08f, 1.72f), default, 0.33f, 0.3f, 0f, White, 0.7f),
        new(BikeDesign.Head, LookShape.Box, new(0.15f, 1.76f), new(0.25f, 1.72f), 0.09f, 0.24f, 0f, Visor, 0.9f),
        new(BikeDesign.Head, LookShape.Box, new(0.04f, 1.9f), new(0.3f, 1.84f), 0.03f, 0.22f, 0f, Orange, 0.5f),
        new(BikeDesign.Head, LookShape.Box, new(0.18f, 1.63f), new(0.27f, 1.66f), 0.07f, 0.16f, 0f, Orange, 0.5f),
        new("LeftShin", LookShape.Box, new(-0.2f, 0.42f), new(0.04f, 0.42f), 0.12f, 0.13f, 0.14f, Black),
        new("RightShin", LookShape.Box, new(-0.2f, 0.42f), new(0.04f, 0.42f), 0.12f, 0.13f, -0.14f, Black),
        new("LeftShin", LookShape.Box, new(-0.02f, 0.5f), new(0.1f, 0.72f), 0.13f, 0.135f, 0.14f, White, 0.4f),
        new("RightShin", LookShape.Box, new(-0.02f, 0.5f), new(0.1f, 0.72f), 0.13f, 0.135f, -0.14f, White, 0.4f),
        new("LeftForearm", LookShape.Ball, new(0.38f, 1.08f), default, 0.1f, 0f, 0.22f, Black),
        new("RightForearm", LookShape.Ball, new(0.38f, 1.08f), default, 0.1f, 0f, -0.22f, Black),
    };
}
