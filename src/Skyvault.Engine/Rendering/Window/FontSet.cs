using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// DejaVu Sans (regular and bold) from the system fonts, as signed-distance glyphs for Latin-1, so
/// one atlas serves every size. Without the font files the library's small built-in font stands in.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const string FontDir = "/usr/share/fonts/truetype/dejavu";
    private const int BaseSize = 48;

    public sealed class Face : ITextMetrics
    {
        public R.Font Font;
        public bool Sdf;
        public bool Owned;
        private readonly float[] advance = new float[256];
        private float fallbackAdvance;

        public void MeasureGlyphs()
        {
            fallbackAdvance = Font.BaseSize * 0.55f;
            for (int i = 0; i < Font.GlyphCount; i++)
            {
                int cp = Font.Glyphs[i].Value;
                if ((uint)cp >= advance.Length) continue;
                int adv = Font.Glyphs[i].AdvanceX;
                advance[cp] = adv > 0 ? adv : Font.Recs[i].Width;
            }
        }

        public float Advance(int codepoint, float size)
        {
            float a = (uint)codepoint < advance.Length && advance[codepoint] > 0 ? advance[codepoint] : fallbackAdvance;
            float spacing = Sdf ? 0f : Font.BaseSize * 0.1f; // the built-in bitmap font needs a gap between letters
            return (a + spacing) * size / Font.BaseSize;
        }
    }

    public Face Regular { get; }
    public Face Bold { get; }

    public FontSet()
    {
        var regular = Load("DejaVuSans.ttf");
        if (regular is null)
        {
            Log.Warning($"DejaVu Sans was not found in {FontDir} (install fonts-dejavu-core): text uses the built-in font");
            var builtIn = new Face { Font = R.Raylib.GetFontDefault() };
            builtIn.MeasureGlyphs();
            Regular = Bold = builtIn;
            return;
        }
        Regular = regular;
        Bold = Load("DejaVuSans-Bold.ttf") ?? regular;
    }

    private static Face? Load(string file)
    {
        string path = Path.Combine(FontDir, file);
        if (!File.Exists(path)) return null;
        byte[] data = BoundedRead.Bytes(path, GameData.MaxFileBytes);
        // Latin-1 without the control characters.
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        var cps = codepoints.ToArray();
        var font = new R.Font { BaseSize = BaseSize, GlyphCount = cps.Length, GlyphPadding = 0 };
        fixed (byte* d = data)
        fixed (int* c = cps)
            font.Glyphs = R.Raylib.LoadFontData(d, data.Length, BaseSize, c, cps.Length, R.FontType.Sdf);
        if (font.Glyphs == null) return null;
        R.Rectangle* recs = null;
        var atlas = R.Raylib.GenImageFontAtlas(font.Glyphs, &recs, cps.Length, BaseSize, 0, 1);
        font.Recs = recs;
        font.Texture = R.Raylib.LoadTextureFromImage(atlas);
        R.Raylib.UnloadImage(atlas);
        R.Raylib.SetTextureFilter(font.Texture, R.TextureFilter.Bilinear);
        var face = new Face { Font = font, Sdf = true, Owned = true };
        face.MeasureGlyphs();
        return face;
    }

    public void Draw(Face face, int codepoint, Vector2 topLeft, float size, R.Color color) =>
        R.Raylib.DrawTextCodepoint(face.Font, codepoint, topLeft, size, color);

    public void Dispose()
    {
        if (Regular.Owned) R.Raylib.UnloadFont(Regular.Font);
        if (Bold.Owned && !ReferenceEquals(Bold, Regular)) R.Raylib.UnloadFont(Bold.Font);
    }
}
