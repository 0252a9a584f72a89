namespace Skyvault.Engine;

public enum TextureFilter { Bilinear, Point }

/// <summary>
/// A picture in memory: RGBA bytes, 4 per pixel, rows from the top. Decoding and editing work
/// without a window; the display copies the picture to the graphics card when it is first drawn
/// and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a picture needs at least one pixel");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, 4 bytes per pixel, row by row from the top.</summary>
    public byte[] Pixels { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    /// <summary>Repeat beyond the edges (tiling) rather than stretch the edge pixels.</summary>
    public bool Repeat { get; set; } = true;

    internal object? Gpu;
    /// <summary>Bumped by <see cref="Apply"/> so the display refreshes its copy.</summary>
    internal int Version;

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    /// <summary>Call after changing pixels of a picture that is already on screen.</summary>
    public void Apply() => Version++;

    /// <summary>Decodes PNG or JPEG bytes; logs why and returns null when they are not a picture.</summary>
    public static Texture2D? Decode(byte[] bytes, string name = "Picture") => PictureCodec.Decode(bytes, name);

    /// <summary>Decodes PNG or JPEG bytes; null and the reason in <paramref name="error"/> when they are not a picture (nothing is logged).</summary>
    public static Texture2D? Decode(byte[] bytes, string name, out string? error) => PictureCodec.Decode(bytes, name, out error);

    /// <summary>The picture as PNG bytes.</summary>
    public byte[] EncodePng() => PictureCodec.EncodePng(this);

    /// <summary>The picture as JPEG bytes (quality 90; the alpha is dropped).</summary>
    public byte[] EncodeJpeg() => PictureCodec.EncodeJpeg(this);

    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
