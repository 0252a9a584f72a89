using Skyvault.Engine;

namespace Skyvault.PromoData;

/// <summary>The promotion pictures, painted pixel by pixel from shapes given as signed distances (negative inside).</summary>
public static class Pictures
{
    private static readonly Color Emblem = new(1f, 1f, 1f, 0.95f);

    /// <summary>A promoted game's icon: a rounded square in the game's colours with a white emblem.</summary>
    public static byte[] Icon(PromotedGame game, int size = 128) => Paint(size, size, (u, v) =>
    {
        float edge = Coverage(RoundedSquare(u, v, 0.5f - 1.5f / size, 0.18f), size);
        if (edge <= 0f) return Color.Clear;
        var back = Mix(game.Top, game.Bottom, v);
        var c = Mix(back, Emblem, Coverage(EmblemShape(game.Shape, u, v), size) * Emblem.a);
        return c with { a = edge };
    });

    /// <summary>The disclaimer picture the kit loads at start (nothing shows it): a notice sign on a dark panel.</summary>
    public static byte[] Disclaimer() => Paint(512, 512, (u, v) =>
    {
        var back = Mix(new Color(0.10f, 0.14f, 0.22f), new Color(0.04f, 0.06f, 0.10f), v);
        float sign = Coverage(Triangle(u, v - 0.04f, 0.30f), 512);
        var c = Mix(back, new Color(1f, 0.78f, 0.20f), sign);
        float mark = Coverage(MathF.Min(Box(u - 0.5f, v - 0.47f, 0.025f, 0.12f), Disc(u - 0.5f, v - 0.66f, 0.03f)), 512);
        return Mix(c, back, mark);
    });

    private static float EmblemShape(int shape, float u, float v) => shape switch
    {
        0 => Triangle(u, v + 0.02f, 0.26f), // a peak
        1 => MathF.Abs(v - 0.5f - 0.08f * MathF.Sin(u * 12f)) - 0.06f, // a wave
        2 => MathF.Min(Box(u - 0.5f, v - 0.5f, 0.05f, 0.26f), Box(u - 0.5f, v - 0.5f, 0.26f, 0.05f)), // a cross of ice
        _ => MathF.Min(Disc(u - 0.5f, v - 0.42f, 0.16f), Box(u - 0.5f, v - 0.74f, 0.32f, 0.04f)), // a sun over the dunes
    };

    private static byte[] Paint(int width, int height, Func<float, float, Color> colourAt)
    {
        var picture = new Texture2D(width, height, "promo");
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                picture.SetPixel(x, y, colourAt((x + 0.5f) / width, (y + 0.5f) / height));
        return picture.EncodePng();
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance (a one-pixel soft edge).</summary>
    private static float Coverage(float distance, int size) => MathUtil.Clamp01(0.5f - distance * size);

    private static Color Mix(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    private static float Disc(float dx, float dy, float r) => MathF.Sqrt(dx * dx + dy * dy) - r;

    private static float Box(float dx, float dy, float hx, float hy) => MathF.Max(MathF.Abs(dx) - hx, MathF.Abs(dy) - hy);

    private static float RoundedSquare(float u, float v, float half, float radius)
    {
        float qx = MathF.Max(MathF.Abs(u - 0.5f) - half + radius, 0f), qy = MathF.Max(MathF.Abs(v - 0.5f) - half + radius, 0f);
        return MathF.Sqrt(qx * qx + qy * qy) - radius;
    }

    /// <summary>An upward triangle centred in the picture: apex <paramref name="half"/> above the centre, base as wide as 2 × half.</summary>
    private static float Triangle(float u, float v, float half)
    {
        float dx = MathF.Abs(u - 0.5f), dy = v - 0.5f;
        float side = (dx * 1.8f - (dy + half)) / 2.06f;
        return MathF.Max(side, dy - 0.8f * half);
    }
}
