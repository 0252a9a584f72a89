using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// What the bikes and the rider look like. Every bike shares the frame, engine, forks and wheels laid out on the ride's parts;
/// its silhouette adds the bodywork (see <see cref="BikeBodywork"/>) and its palette colours it all. The rider wears a skin:
/// jersey, helmet and visor change with it, trousers, boots and gloves stay. Pieces hang on the parts they move with.
/// </summary>
public static class BikeLook
{
    static readonly Color Trousers = Color.FromHex("#262A36");
    static readonly Color Boots = Color.FromHex("#18181B");
    static readonly Color Pads = Color.FromHex("#F2F2EE");
    static readonly Color Stripe = Color.FromHex("#F26A12");

    const string F = BikeDesign.Frame;

    /// <summary>The whole bike: engine, frame tubes, bars, exhaust, forks, its bodywork and both wheels.</summary>
    public static IEnumerable<LookPiece> Bike(BikeModel bike)
    {
        var c = bike.Colors;
        yield return new(F, LookShape.Box, new(-0.16f, 0.5f), new(0.2f, 0.5f), 0.3f, 0.24f, 0f, c.Engine, 0.4f);
        yield return new(F, LookShape.Box, new(0.02f, 0.7f), new(0.22f, 0.72f), 0.14f, 0.2f, 0f, c.Metal, 0.5f);
        yield return new(F, LookShape.Rod, new(0.44f, 0.9f), new(0.12f, 0.36f), 0.06f, 0f, 0f, c.Frame);
        yield return new(F, LookShape.Rod, new(0.44f, 0.92f), new(-0.24f, 0.76f), 0.06f, 0f, 0f, c.Frame);
        // Bars, on every bike at the rider's hands.
        yield return new(F, LookShape.Box, new(0.36f, 1.08f), new(0.4f, 1.08f), 0.05f, bike.Silhouette == BikeSilhouette.Bobber ? 0.86f : 0.72f, 0f, BikeCatalog.BarsColor);
        foreach (var piece in BikeBodywork.For(bike)) yield return piece;
        // Forks: two legs in front, a swinging arm behind.
        yield return new(BikeDesign.FrontFork, LookShape.Rod, BikeDesign.FrontAxle, new(0.42f, 0.96f), 0.06f, 0f, 0.1f, c.Fork, 0.6f);
        yield return new(BikeDesign.FrontFork, LookShape.Rod, BikeDesign.FrontAxle, new(0.42f, 0.96f), 0.06f, 0f, -0.1f, c.Fork, 0.6f);
        yield return new(BikeDesign.RearFork, LookShape.Box, BikeDesign.RearAxle, new(-0.1f, 0.46f), 0.07f, 0.05f, 0.1f, c.Metal, 0.6f);
        yield return new(BikeDesign.RearFork, LookShape.Box, BikeDesign.RearAxle, new(-0.1f, 0.46f), 0.07f, 0.05f, -0.1f, c.Metal, 0.6f);
        foreach (var piece in Wheel(BikeDesign.RearWheel, BikeDesign.RearAxle, bike)) yield return piece;
        foreach (var piece in Wheel(BikeDesign.FrontWheel, BikeDesign.FrontAxle, bike)) yield return piece;
    }

    /// <summary>
    /// A wheel: a tyre a little inside the collider (contacts sink a few millimetres), a rim, a hub and spokes that show it turn.
    /// Street bikes (supermoto, sport) get three broad cast spokes instead of six thin ones.
    /// </summary>
    public static IEnumerable<LookPiece> Wheel(string part, Vector2 axle, BikeModel bike)
    {
        var c = bike.Colors;
        float r = BikeDesign.WheelRadius;
        bool cast = bike.Silhouette is BikeSilhouette.Supermoto or BikeSilhouette.Sport;
        yield return new(part, LookShape.Disc, axle, axle, 2f * (r - 0.02f), 0.16f, 0f, BikeCatalog.TyreColor, 0.05f);
        yield return new(part, LookShape.Disc, axle, axle, 2f * (r - 0.07f), 0.17f, 0f, c.Rim, 0.6f);
        yield return new(part, LookShape.Disc, axle, axle, 2f * (r - 0.09f), 0.175f, 0f, c.Engine, 0.3f);
        yield return new(part, LookShape.Disc, axle, axle, 0.1f, 0.22f, 0f, c.Metal, 0.7f);
        int spokes = cast ? 3 : 6;
        for (int i = 0; i < spokes; i++)
        {
            float angle = i * 2f * MathF.PI / spokes;
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (r - 0.09f);
            yield return cast
                ? new(part, LookShape.Box, axle, axle + d, 0.07f, 0.18f, 0f, c.Spoke, 0.5f)
                : new(part, LookShape.Box, axle, axle + d, 0.025f, 0.18f, 0f, c.Spoke, 0.4f);
        }
    }

    /// <summary>The rider: every limb drawn as its own collision shape, then the helmet, visor, boots, pads and gloves.</summary>
    public static IEnumerable<(LookPiece piece, RiderSlot slot)> Rider()
    {
        foreach (var p in BikeDesign.Rider)
        {
            if (p.name is BikeDesign.Spine or BikeDesign.Head) continue;
            bool jersey = p.name is "LeftUpperArm" or "RightUpperArm" or "LeftForearm" or "RightForearm";
            var shape = p.shape switch { PartShape.Box => LookShape.Box, PartShape.Capsule => LookShape.Pill, _ => LookShape.Ball };
            yield return (new(p.name, shape, p.a, p.b, p.thickness, p.depth, p.z, jersey ? Color.White : Trousers), jersey ? RiderSlot.Body : RiderSlot.Kit);
        }
        yield return (new(BikeDesign.Spine, LookShape.Box, new(-0.13f, 1.12f), new(0.05f, 1.52f), 0.27f, 0.36f, 0f, Color.White, 0.3f), RiderSlot.Body);
        yield return (new(BikeDesign.Head, LookShape.Ball, new(0.08f, 1.72f), default, 0.33f, 0.3f, 0f, Color.White, 0.7f), RiderSlot.Head);
        yield return (new(BikeDesign.Head, LookShape.Box, new(0.15f, 1.76f), new(0.25f, 1.72f), 0.09f, 0.24f, 0f, Color.White, 0.9f), RiderSlot.Eyes);
        yield return (new(BikeDesign.Head, LookShape.Box, new(0.18f, 1.63f), new(0.27f, 1.66f), 0.07f, 0.16f, 0f, Stripe, 0.5f), RiderSlot.Kit);
        yield return (new("LeftShin", LookShape.Box, new(-0.2f, 0.42f), new(0.04f, 0.42f), 0.12f, 0.13f, 0.14f, Boots), RiderSlot.Kit);
        yield return (new("RightShin", LookShape.Box, new(-0.2f, 0.42f), new(0.04f, 0.42f), 0.12f, 0.13f, -0.14f, Boots), RiderSlot.Kit);
        yield return (new("LeftShin", LookShape.Box, new(-0.02f, 0.5f), new(0.1f, 0.72f), 0.13f, 0.135f, 0.14f, Pads, 0.4f), RiderSlot.Kit);
        yield return (new("RightShin", LookShape.Box, new(-0.02f, 0.5f), new(0.1f, 0.72f), 0.13f, 0.135f, -0.14f, Pads, 0.4f), RiderSlot.Kit);
        yield return (new("LeftForearm", LookShape.Ball, new(0.38f, 1.08f), default, 0.1f, 0f, 0.22f, Boots), RiderSlot.Kit);
        yield return (new("RightForearm", LookShape.Ball, new(0.38f, 1.08f), default, 0.1f, 0f, -0.22f, Boots), RiderSlot.Kit);
    }
}
