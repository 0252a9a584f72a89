/*
 * Describes each bike's bodywork as a list of coloured primitives on the frame part. For picks one
 * private method by silhouette and hands it the bike's palette; BikeLook.Bike splices the result
 * between the shared bars and forks, and BikeDressing builds each piece. Points are given in the
 * riding plane relative to the bike's origin, with x growing towards the front wheel and y
 * upwards. The numbers after the points are thickness, depth across the plane and offset z, then
 * colour and gloss, which falls back to 0.2 when left out. No state is kept between calls.
 */
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The bodywork of each silhouette on the frame: tank, seat, fenders, plates, lights and fairings. All of it sits on the
/// frame part and clear of the wheels, so every bike of the range rides and crashes the same.
/// </summary>
public static class BikeBodywork
{
    /// <summary>
    /// Part name carried by each bodywork piece. BikeDressing groups pieces by this name and
    /// parents the group to that part, so the tank, fenders and lamps follow the frame. A fender
    /// given a wheel's name instead would turn with the wheel, and one given a fork's name would
    /// swing with the fork, even though its coordinates stayed the same, because they only fix
    /// where it is first placed.
    /// </summary>
    const string F = BikeDesign.Frame;
    /// <summary>
    /// Headlight colour for Enduro, Scrambler and Bobber, kept apart from the palette so it looks
    /// the same whatever colours the bike has. These three lamps are balls centred at x 0.56 with
    /// diameters 0.13, 0.19 and 0.22. A ball is placed at its first point alone, which is why the
    /// second is left at default, and its smaller depth flattens it across the plane.
    /// </summary>
    static readonly Color Lamp = Color.FromHex("#FFF6D8");
    /// <summary>
    /// Tail light colour for Enduro and Sport, also independent of the palette. Each lamp must
    /// stick out of the bodywork around it to be seen: on Sport the tail box starts at x -0.95
    /// while the lamp runs from -1.0 to -0.93, so it overlaps the tail by 0.02 and shows behind it.
    /// Moving either tail means moving its lamp too.
    /// </summary>
    static readonly Color TailLamp = Color.FromHex("#E0262B");
    /// <summary>
    /// Windscreen tint, used by Sport only; the alpha of 0.55 makes it partly transparent. The
    /// screen runs from (0.54, 1.12) up and back to (0.42, 1.26), a span of (-0.12, 0.14), so it
    /// leans towards the rider.
    /// </summary>
    static readonly Color Screen = new(0.62f, 0.8f, 0.95f, 0.55f);

    /// <summary>
    /// Motocross is the fallback arm: a silhouette without an arm of its own gets that bodywork and
    /// no exception. Each call builds a fresh array. Order within it affects only the numbered
    /// object names: BikeLook.Bike yields five shared pieces first, so the nine motocross pieces
    /// become look 6 to look 14. As an example of the layout, the motocross rear fender goes from
    /// (-1.1, 0.98) to (-0.62, 0.84); the span (0.48, -0.14) gives a box 0.5 long, centred at
    /// (-0.86, 0.91) and tilted about 16 degrees down towards the front.
    /// </summary>
    public static IEnumerable<LookPiece> For(BikeModel bike) => bike.Silhouette switch
    {
        BikeSilhouette.Trial => Trial(bike.Colors),
        BikeSilhouette.Enduro => Enduro(bike.Colors),
        BikeSilhouette.Supermoto => Supermoto(bike.Colors),
        BikeSilhouette.Scrambler => Scrambler(bike.Colors),
        BikeSilhouette.Sport => Sport(bike.Colors),
        BikeSilhouette.Bobber => Bobber(bike.Colors),
        _ => Motocross(bike.Colors),
    };

    /// <summary>High fenders, a number plate, a long flat seat and an exhaust along the side.</summary>
    static IEnumerable<LookPiece> Motocross(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Box, new(-0.1f, 0.96f), new(0.36f, 0.88f), 0.2f, 0.32f, 0f, c.Body, 0.5f),
        new(F, LookShape.Box, new(0.22f, 0.66f), new(0.36f, 0.94f), 0.1f, 0.36f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Box, new(-0.66f, 0.9f), new(-0.05f, 0.98f), 0.08f, 0.25f, 0f, c.Seat),
        new(F, LookShape.Box, new(-0.7f, 0.86f), new(-0.34f, 0.82f), 0.16f, 0.27f, 0f, c.Body, 0.5f),
        new(F, LookShape.Box, new(-1.1f, 0.98f), new(-0.62f, 0.84f), 0.05f, 0.2f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Box, new(0.58f, 0.75f), new(0.98f, 0.68f), 0.04f, 0.16f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Box, new(0.5f, 0.9f), new(0.58f, 1.14f), 0.05f, 0.24f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Rod, new(0.14f, 0.44f), new(-0.46f, 0.66f), 0.07f, 0f, -0.16f, c.Metal, 0.7f),
        new(F, LookShape.Rod, new(-0.4f, 0.68f), new(-0.9f, 0.8f), 0.13f, 0f, -0.17f, c.Metal, 0.7f),
    };

    /// <summary>Almost no seat, a small tank, stubby fenders and a bash plate under the engine.</summary>
    static IEnumerable<LookPiece> Trial(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Box, new(0.0f, 0.92f), new(0.34f, 0.9f), 0.14f, 0.26f, 0f, c.Body, 0.5f),
        new(F, LookShape.Box, new(-0.5f, 0.95f), new(-0.22f, 0.98f), 0.05f, 0.2f, 0f, c.Seat),
        new(F, LookShape.Box, new(-0.58f, 0.9f), new(-0.22f, 0.84f), 0.1f, 0.24f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Box, new(-1.0f, 1.0f), new(-0.55f, 0.9f), 0.04f, 0.18f, 0f, c.Body, 0.4f),
        new(F, LookShape.Box, new(0.55f, 0.72f), new(0.86f, 0.7f), 0.03f, 0.14f, 0f, c.Body, 0.4f),
        new(F, LookShape.Box, new(-0.2f, 0.32f), new(0.25f, 0.36f), 0.04f, 0.22f, 0f, c.Metal, 0.6f),
        new(F, LookShape.Rod, new(0.16f, 0.4f), new(-0.5f, 0.86f), 0.06f, 0f, -0.15f, c.Metal, 0.7f),
    };

    /// <summary>The motocross shape with a big tank, a headlight mask and a tail lamp.</summary>
    static IEnumerable<LookPiece> Enduro(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Box, new(-0.1f, 0.98f), new(0.38f, 0.9f), 0.24f, 0.36f, 0f, c.Body, 0.5f),
        new(F, LookShape.Box, new(-0.66f, 0.92f), new(-0.05f, 1.0f), 0.09f, 0.27f, 0f, c.Seat),
        new(F, LookShape.Box, new(-0.7f, 0.86f), new(-0.34f, 0.82f), 0.16f, 0.28f, 0f, c.Trim, 0.5f),
        new(F, LookShape.Box, new(-1.1f, 0.98f), new(-0.62f, 0.86f), 0.05f, 0.2f, 0f, c.Body, 0.4f),
        new(F, LookShape.Box, new(-1.08f, 0.93f), new(-1.0f, 0.95f), 0.05f, 0.12f, 0f, TailLamp, 0.8f),
        new(F, LookShape.Box, new(0.58f, 0.75f), new(0.98f, 0.68f), 0.04f, 0.16f, 0f, c.Body, 0.4f),
        new(F, LookShape.Box, new(0.5f, 0.86f), new(0.58f, 1.14f), 0.08f, 0.26f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Ball, new(0.56f, 1.0f), default, 0.13f, 0.1f, 0f, Lamp, 0.9f),
        new(F, LookShape.Rod, new(0.14f, 0.44f), new(-0.46f, 0.66f), 0.07f, 0f, -0.16f, c.Metal, 0.7f),
        new(F, LookShape.Rod, new(-0.4f, 0.68f), new(-0.95f, 0.84f), 0.14f, 0f, -0.17f, c.Metal, 0.7f),
    };

    /// <summary>Road wheels, a low front fender hugging the tyre, side plates and a short tail.</summary>
    static IEnumerable<LookPiece> Supermoto(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Box, new(-0.1f, 0.95f), new(0.36f, 0.88f), 0.2f, 0.32f, 0f, c.Body, 0.6f),
        new(F, LookShape.Box, new(0.22f, 0.66f), new(0.36f, 0.94f), 0.1f, 0.36f, 0f, c.Trim, 0.5f),
        new(F, LookShape.Box, new(-0.62f, 0.9f), new(-0.05f, 0.97f), 0.08f, 0.25f, 0f, c.Seat),
        new(F, LookShape.Box, new(-0.7f, 0.87f), new(-0.3f, 0.83f), 0.18f, 0.29f, 0f, c.Trim, 0.6f),
        new(F, LookShape.Box, new(-0.96f, 0.95f), new(-0.62f, 0.88f), 0.06f, 0.2f, 0f, c.Body, 0.5f),
        new(F, LookShape.Box, new(0.5f, 0.66f), new(0.86f, 0.62f), 0.03f, 0.16f, 0f, c.Body, 0.6f),
        new(F, LookShape.Box, new(0.5f, 0.9f), new(0.58f, 1.12f), 0.05f, 0.24f, 0f, c.Trim, 0.5f),
        new(F, LookShape.Rod, new(0.14f, 0.44f), new(-0.36f, 0.52f), 0.08f, 0f, -0.16f, c.Metal, 0.8f),
        new(F, LookShape.Rod, new(-0.36f, 0.52f), new(-0.72f, 0.72f), 0.15f, 0f, -0.18f, c.Metal, 0.8f),
    };

    /// <summary>A round tank, a flat bench seat, a round lamp and twin pipes swept up high.</summary>
    static IEnumerable<LookPiece> Scrambler(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Ball, new(0.14f, 0.96f), default, 0.34f, 0.3f, 0f, c.Body, 0.7f),
        new(F, LookShape.Box, new(0.02f, 1.04f), new(0.26f, 1.04f), 0.03f, 0.31f, 0f, c.Trim, 0.5f),
        new(F, LookShape.Box, new(-0.74f, 0.93f), new(-0.04f, 0.95f), 0.1f, 0.27f, 0f, c.Seat, 0.2f),
        new(F, LookShape.Box, new(-0.5f, 0.82f), new(-0.24f, 0.78f), 0.14f, 0.26f, 0f, c.Trim, 0.4f),
        new(F, LookShape.Box, new(-1.0f, 0.86f), new(-0.7f, 0.9f), 0.04f, 0.18f, 0f, c.Metal, 0.7f),
        new(F, LookShape.Box, new(0.6f, 0.72f), new(0.9f, 0.66f), 0.03f, 0.14f, 0f, c.Metal, 0.7f),
        new(F, LookShape.Ball, new(0.56f, 1.0f), default, 0.19f, 0.12f, 0f, Lamp, 0.9f),
        new(F, LookShape.Rod, new(0.16f, 0.48f), new(-0.2f, 0.84f), 0.06f, 0f, -0.17f, c.Metal, 0.8f),
        new(F, LookShape.Rod, new(-0.2f, 0.84f), new(-0.8f, 0.96f), 0.09f, 0f, -0.18f, c.Metal, 0.8f),
        new(F, LookShape.Rod, new(-0.2f, 0.78f), new(-0.8f, 0.9f), 0.09f, 0f, -0.24f, c.Metal, 0.8f),
    };

    /// <summary>A full fairing with a screen, a belly pan and a raised tail.</summary>
    static IEnumerable<LookPiece> Sport(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Box, new(-0.1f, 0.98f), new(0.3f, 0.98f), 0.2f, 0.34f, 0f, c.Body, 0.7f),
        new(F, LookShape.Box, new(0.3f, 0.78f), new(0.64f, 1.06f), 0.26f, 0.42f, 0f, c.Body, 0.7f),
        new(F, LookShape.Box, new(0.54f, 1.12f), new(0.42f, 1.26f), 0.03f, 0.3f, 0f, Screen, 0.9f),
        new(F, LookShape.Box, new(-0.02f, 0.62f), new(0.42f, 0.74f), 0.26f, 0.4f, 0f, c.Trim, 0.6f),
        new(F, LookShape.Box, new(-0.1f, 0.42f), new(0.46f, 0.46f), 0.12f, 0.34f, 0f, c.Body, 0.7f),
        new(F, LookShape.Box, new(-0.55f, 0.95f), new(-0.1f, 0.93f), 0.07f, 0.25f, 0f, c.Seat),
        new(F, LookShape.Box, new(-0.95f, 1.04f), new(-0.45f, 0.92f), 0.16f, 0.26f, 0f, c.Body, 0.7f),
        new(F, LookShape.Box, new(-1.0f, 1.06f), new(-0.93f, 1.07f), 0.05f, 0.14f, 0f, TailLamp, 0.8f),
        new(F, LookShape.Box, new(0.52f, 0.66f), new(0.86f, 0.62f), 0.03f, 0.16f, 0f, c.Body, 0.7f),
        new(F, LookShape.Rod, new(-0.1f, 0.4f), new(-0.6f, 0.56f), 0.12f, 0f, -0.18f, c.Metal, 0.8f),
    };

    /// <summary>A solo seat slung low, a teardrop tank, a fat rear fender, a big lamp and long low pipes; no front fender.</summary>
    static IEnumerable<LookPiece> Bobber(BikePalette c) => new LookPiece[]
    {
        new(F, LookShape.Pill, new(-0.04f, 0.9f), new(0.3f, 0.96f), 0.22f, 0f, 0f, c.Body, 0.8f),
        new(F, LookShape.Box, new(0.0f, 1.0f), new(0.26f, 1.04f), 0.02f, 0.16f, 0f, c.Trim, 0.8f),
        new(F, LookShape.Box, new(-0.46f, 0.84f), new(-0.14f, 0.88f), 0.08f, 0.26f, 0f, c.Seat, 0.3f),
        new(F, LookShape.Box, new(-0.56f, 0.8f), new(-0.86f, 0.72f), 0.09f, 0.26f, 0f, c.Body, 0.8f),
        new(F, LookShape.Box, new(-0.86f, 0.72f), new(-1.04f, 0.52f), 0.09f, 0.26f, 0f, c.Body, 0.8f),
        new(F, LookShape.Ball, new(0.56f, 0.98f), default, 0.22f, 0.14f, 0f, Lamp, 0.9f),
        new(F, LookShape.Rod, new(0.1f, 0.42f), new(-1.05f, 0.44f), 0.08f, 0f, -0.16f, c.Metal, 0.9f),
        new(F, LookShape.Rod, new(0.1f, 0.5f), new(-1.0f, 0.52f), 0.08f, 0f, -0.24f, c.Metal, 0.9f),
    };
}
