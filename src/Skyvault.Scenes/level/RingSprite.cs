using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A soft-edged white ring, for the crash countdown's dial.</summary>
public static class RingSprite
{
    private const int Size = 128;
    private const float Inner = 0.72f;
    private static Sprite? ring;

    public static Sprite Get() => ring ??= Sprite.Create(Make());

    private static Texture2D Make()
    {
        var t = new Texture2D(Size, Size, "Ring");
        float half = Size * 0.5f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - half, dy = y + 0.5f - half;
                float r = MathF.Sqrt(dx * dx + dy * dy) / half;
                // Inside the band between the inner radius and the edge, with a one-pixel soft edge each side.
                float edge = MathF.Min(1f - r, r - Inner) * half;
                t.SetPixel(x, y, new Color(1, 1, 1, MathUtil.Clamp01(edge)));
            }
        return t;
    }
}
