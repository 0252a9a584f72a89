using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>PNG and JPEG decoding and encoding through the image loader of the graphics library (needs no window).</summary>
internal static unsafe class PictureCodec
{
    // The library prints a line to standard output for every picture it loads or writes: keep that out of a
    // headless run's output (a window sets its own level when it opens).
    static PictureCodec() => R.Raylib.SetTraceLogLevel(R.TraceLogLevel.Warning);

    public static Texture2D? Decode(byte[] bytes, string name)
    {
        var texture = Decode(bytes, name, out string? error);
        if (texture is null) Log.Error(error!);
        return texture;
    }

    /// <summary>The picture, or null and why not in <paramref name="error"/> (nothing is logged).</summary>
    public static Texture2D? Decode(byte[] bytes, string name, out string? error)
    {
        error = null;
        string? ext = Sniff(bytes);
        if (ext is null)
        {
            error = $"Picture '{name}' is neither PNG nor JPEG ({bytes.Length} bytes)";
            return null;
        }
        if (ext == ".jpg" && !EndsJpeg(bytes))
        {
            // The decoder fills a cut-off JPEG with grey instead of failing.
            error = $"Picture '{name}' is cut short (its JPEG end marker is missing)";
            return null;
        }
        var image = R.Raylib.LoadImageFromMemory(ext, bytes);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            error = $"Picture '{name}' could not be decoded";
            return null;
        }
        try
        {
            R.Raylib.ImageFormat(ref image, R.PixelFormat.UncompressedR8G8B8A8);
            var tex = new Texture2D(image.Width, image.Height, name);
            new ReadOnlySpan<byte>(image.Data, tex.Pixels.Length).CopyTo(tex.Pixels);
            return tex;
        }
        finally { R.Raylib.UnloadImage(image); }
    }

    /// <summary>The end-of-image marker near the end (a few bytes of padding may follow it); the coded data never holds it.</summary>
    private static bool EndsJpeg(byte[] b)
    {
        for (int i = b.Length - 2; i >= Math.Max(2, b.Length - 34); i--)
            if (b[i] == 0xFF && b[i + 1] == 0xD9) return true;
        return false;
    }

    private static string? Sniff(byte[] b)
    {
        if (b.Length >= 8 && b[0] == 0x89 && b[1] == (byte)'P' && b[2] == (byte)'N' && b[3] == (byte)'G') return ".png";
        if (b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF) return ".jpg";
        return null;
    }

    public static byte[] EncodePng(Texture2D tex)
    {
        fixed (byte* px = tex.Pixels)
        {
            // Borrows the texture's pinned array, so this image must not be unloaded; only the PNG
            // buffer is native memory to free.
            var image = new R.Image { Data = px, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            byte* ext = stackalloc byte[] { (byte)'.', (byte)'p', (byte)'n', (byte)'g', 0 };
            byte* png = R.Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            try { return new ReadOnlySpan<byte>(png, size).ToArray(); }
            finally { R.Raylib.MemFree(png); }
        }
    }

    /// <summary>
    /// JPEG bytes at the library's quality of 90. The library writes JPEG only to a file, so it goes through
    /// a temporary one.
    /// </summary>
    public static byte[] EncodeJpeg(Texture2D tex)
    {
        string path = Path.Combine(Path.GetTempPath(), $"skyvault-{Guid.NewGuid():N}.jpg");
        try
        {
            fixed (byte* px = tex.Pixels)
            {
                var image = new R.Image { Data = px, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 };
                if (!R.Raylib.ExportImage(image, path)) throw new IOException($"the picture '{tex.Name}' could not be written as JPEG");
            }
            return File.ReadAllBytes(path);
        }
        finally { File.Delete(path); }
    }
}
