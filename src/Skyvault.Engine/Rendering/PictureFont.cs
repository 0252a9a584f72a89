using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Text written into a picture in memory, for content tools that make pictures with words on them: DejaVu Sans
/// at one pixel size, rasterised on the processor (no window), Latin-1.
/// </summary>
public sealed unsafe class PictureFont : IDisposable
{
    private const int FirstCode = 32, LastCode = 255;
    private readonly R.GlyphInfo* glyphs;
    private readonly int count;
    private readonly int[] index = new int[LastCode + 1];

    private PictureFont(R.GlyphInfo* glyphs, int count, int size)
    {
        this.glyphs = glyphs;
        this.count = count;
        Size = size;
        Array.Fill(index, -1);
        for (int i = 0; i < count; i++)
            if ((uint)glyphs[i].Value <= LastCode) index[glyphs[i].Value] = i;
    }

    /// <summary>The line height in pixels.</summary>
    public int Size { get; }

    /// <summary>The font at <paramref name="size"/> pixels; null (and the reason in the log) when DejaVu Sans is not installed.</summary>
    public static PictureFont? Load(int size, bool bold)
    {
        string path = Path.Combine(FontSet.FontDir, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");
        if (!File.Exists(path))
        {
            Log.Error($"Font '{path}' is missing (install fonts-dejavu-core)");
            return null;
        }
        byte[] data = BoundedRead.Bytes(path, GameData.MaxFileBytes);
        var codes = Enumerable.Range(FirstCode, LastCode - FirstCode + 1).Where(c => c < 127 || c >= 160).ToArray();
        R.GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = codes)
            glyphs = R.Raylib.LoadFontData(d, data.Length, size, c, codes.Length, R.FontType.Default);
        return glyphs == null ? null : new PictureFont(glyphs, codes.Length, size);
    }

    /// <summary>How wide <paramref name="text"/> is, in pixels.</summary>
    public float Measure(string text)
    {
        float w = 0;
        foreach (char ch in text) w += Glyph(ch) is { } g ? g.AdvanceX : 0;
        return w;
    }

    /// <summary>Splits <paramref name="text"/> into lines at spaces so that none is wider than <paramref name="width"/> (a longer word stands alone).</summary>
    public List<string> Wrap(string text, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(longer) > width) { lines.Add(line); line = word; }
                else line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>Blends <paramref name="text"/> into <paramref name="target"/> with its line's top left at (x, y).</summary>
    public void Draw(Texture2D target, string text, float x, float y, Color color)
    {
        float pen = x;
        foreach (char ch in text)
        {
            if (Glyph(ch) is not { } g) continue;
            var bitmap = (byte*)g.Image.Data;
            int left = (int)MathF.Round(pen) + g.OffsetX, top = (int)MathF.Round(y) + g.OffsetY;
            for (int row = 0; row < g.Image.Height; row++)
                for (int col = 0; col < g.Image.Width; col++)
                {
                    float cover = bitmap[row * g.Image.Width + col] / 255f * color.a;
                    int px = left + col, py = top + row;
                    if (cover <= 0f || (uint)px >= (uint)target.Width || (uint)py >= (uint)target.Height) continue;
                    target.SetPixel(px, py, Color.Lerp(target.GetPixel(px, py), color with { a = 1f }, cover));
                }
            pen += g.AdvanceX;
        }
    }

    private R.GlyphInfo? Glyph(char ch) => ch <= LastCode && index[ch] >= 0 ? glyphs[index[ch]] : null;

    public void Dispose() => R.Raylib.UnloadFontData(glyphs, count);
}
