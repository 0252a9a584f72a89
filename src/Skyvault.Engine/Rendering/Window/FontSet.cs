using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// DejaVu Sans (regular and bold) from the system fonts, as signed-distance glyphs for Latin-1, so
/// one atlas serves every size. Without the font files the library's small built-in font stands in.
/// Working out the distances is the longest step before the first frame: <see cref="Begin"/> does it on
/// worker threads, a share of the glyphs each, while the window opens; only the upload waits for the window.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const string FontDir = "/usr/share/fonts/truetype/dejavu";
    private const int BaseSize = 48;

    public sealed class Face : ITextMetrics
    {
        public R.Font Font;
        public bool Sdf;
        /// <summary>
        /// True only for fonts loaded here; the built-in font belongs to the library and must not
        /// be unloaded.
        /// </summary>
        public bool Owned;
        private readonly float[] advance = new float[256];
        private float fallbackAdvance;

        /// <summary>
        /// Call once Font is set, before Advance. A glyph without an advance takes its atlas width;
        /// if that is zero too, Advance uses the fallback.
        /// </summary>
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

        /// <summary>
        /// Scales linearly: an advance of 30 at base size 48 gives 15 at size 24. Negative
        /// codepoints and those past 255 get the fallback width.
        /// </summary>
        public float Advance(int codepoint, float size)
        {
            float a = (uint)codepoint < advance.Length && advance[codepoint] > 0 ? advance[codepoint] : fallbackAdvance;
            float spacing = Sdf ? 0f : Font.BaseSize * 0.1f; // the built-in bitmap font needs a gap between letters
            return (a + spacing) * size / Font.BaseSize;
        }
    }

    public Face Regular { get; }
    public Face Bold { get; }

    /// <summary>Both faces' glyphs, being worked out off the main thread (null: the font file is missing).</summary>
    public sealed class Pending(Making? regular, Making? bold)
    {
        public readonly Making? Regular = regular, Bold = bold;
    }

    /// <summary>One face's glyphs, in shares each worked out by a task of its own.</summary>
    public sealed class Making(Task<IntPtr>[] shares, int count, int per)
    {
        public readonly Task<IntPtr>[] Shares = shares;
        public readonly int Count = count, Per = per;
    }

    /// <summary>Starts working out both faces' glyphs; needs no window.</summary>
    public static Pending Begin() => new(Start("DejaVuSans.ttf"), Start("DejaVuSans-Bold.ttf"));

    public FontSet(Pending pending)
    {
        var regular = Finish(pending.Regular);
        if (regular is null)
        {
            Log.Warning($"DejaVu Sans was not found in {FontDir} (install fonts-dejavu-core): text uses the built-in font");
            if (Finish(pending.Bold) is { } orphan) R.Raylib.UnloadFont(orphan.Font);
            var builtIn = new Face { Font = R.Raylib.GetFontDefault() };
            builtIn.MeasureGlyphs();
            Regular = Bold = builtIn;
            return;
        }
        Regular = regular;
        Bold = Finish(pending.Bold) ?? regular;
    }

    /// <summary>Glyphs are worked out in this many shares a face, so that several threads share the work.</summary>
    private const int Shares = 4;

    private static Making? Start(string file)
    {
        string path = Path.Combine(FontDir, file);
        if (!File.Exists(path)) return null;
        byte[] data = BoundedRead.Bytes(path, GameData.MaxFileBytes);
        // Latin-1 without the control characters.
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        var cps = codepoints.ToArray();
        int per = (cps.Length + Shares - 1) / Shares;
        var shares = Enumerable.Range(0, Shares)
            .Select(i => cps[(i * per)..Math.Min(cps.Length, (i + 1) * per)])
            .Select(share => Task.Run(() => (IntPtr)MakeGlyphs(data, share)))
            .ToArray();
        return new Making(shares, cps.Length, per);
    }

    /// <summary>Joins a face's shares into one font, lays out its atlas and copies it to the graphics card (needs the window).</summary>
    private static Face? Finish(Making? making)
    {
        if (making is null) return null;
        // One array for the font, in the library's own memory: unloading the font frees it and every glyph's picture.
        var info = (R.GlyphInfo*)R.Raylib.MemAlloc((uint)(making.Count * sizeof(R.GlyphInfo)));
        bool complete = true;
        for (int i = 0; i < making.Shares.Length; i++)
        {
            var share = (R.GlyphInfo*)making.Shares[i].Result;
            if (share == null) { complete = false; continue; }
            long bytes = Math.Min(making.Per, making.Count - i * making.Per) * (long)sizeof(R.GlyphInfo);
            Buffer.MemoryCopy(share, info + i * making.Per, bytes, bytes);
            R.Raylib.MemFree(share); // the array only: its pictures now belong to the font's
        }
        if (!complete)
        {
            R.Raylib.UnloadFontData(info, making.Count);
            return null;
        }
        R.Rectangle* recs = null;
        var atlas = R.Raylib.GenImageFontAtlas(info, &recs, making.Count, BaseSize, 0, 1);
        CropToGlyphs(ref atlas, recs, making.Count);
        var font = new R.Font { BaseSize = BaseSize, GlyphCount = making.Count, GlyphPadding = 0, Glyphs = info, Recs = recs };
        font.Texture = R.Raylib.LoadTextureFromImage(atlas);
        R.Raylib.UnloadImage(atlas);
        R.Raylib.SetTextureFilter(font.Texture, R.TextureFilter.Bilinear);
        var face = new Face { Font = font, Sdf = true, Owned = true };
        face.MeasureGlyphs();
        return face;
    }

    /// <summary>
    /// The atlas is laid out on a power-of-two square, and Latin-1 fills less than half of it: the empty rows
    /// below the glyphs go (half a megabyte a face on the card). Glyph places count in pixels from the top, so
    /// they stay; two empty rows are kept, so that filtering past a glyph's lower edge still reads nothing.
    /// </summary>
    private static void CropToGlyphs(ref R.Image atlas, R.Rectangle* recs, int count)
    {
        float bottom = 0f;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        int rows = Math.Min(atlas.Height, (int)MathF.Ceiling(bottom) + 2);
        if (rows < atlas.Height) R.Raylib.ImageCrop(ref atlas, new R.Rectangle(0, 0, atlas.Width, rows));
    }

    private static R.GlyphInfo* MakeGlyphs(byte[] data, int[] cps)
    {
        fixed (byte* d = data)
        fixed (int* c = cps)
            return R.Raylib.LoadFontData(d, data.Length, BaseSize, c, cps.Length, R.FontType.Sdf);
    }

    public void Draw(Face face, int codepoint, Vector2 topLeft, float size, R.Color color) =>
        R.Raylib.DrawTextCodepoint(face.Font, codepoint, topLeft, size, color);

    public void Dispose()
    {
        if (Regular.Owned) R.Raylib.UnloadFont(Regular.Font);
        if (Bold.Owned && !ReferenceEquals(Bold, Regular)) R.Raylib.UnloadFont(Bold.Font);
    }
}
