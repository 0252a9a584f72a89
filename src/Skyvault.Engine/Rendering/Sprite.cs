using System.Numerics;

namespace Skyvault.Engine;

/// <summary>A region of a picture to draw as an image, with a pivot (0..1, from the top left) and a world scale.</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    public Texture2D Texture { get; }
    /// <summary>The region in pixels, origin at the picture's top left.</summary>
    public RectF Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name => Texture.Name;
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit);

    public static Sprite Create(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        if (pixelsPerUnit <= 0f) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit));
        float x = MathUtil.Clamp(rect.x, 0, texture.Width), y = MathUtil.Clamp(rect.y, 0, texture.Height);
        var clamped = new RectF(x, y, MathUtil.Clamp(rect.width, 0, texture.Width - x), MathUtil.Clamp(rect.height, 0, texture.Height - y));
        return new Sprite(texture, clamped, pivot, pixelsPerUnit);
    }

    /// <summary>The whole picture, pivot in the middle.</summary>
    public static Sprite Create(Texture2D texture) => Create(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
}
