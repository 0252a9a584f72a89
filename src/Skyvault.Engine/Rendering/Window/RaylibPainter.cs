using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// 2D drawing in screen pixels for canvases and overlays. Text switches to the distance-field shader
/// and shapes back, only when the kind of drawing changes, so runs of either stay in one batch.
/// </summary>
internal sealed unsafe class RaylibPainter : IUIPainter, IDraw2D
{
    private const int MaxClips = 16;

    private readonly FontSet fonts;
    private readonly Gpu gpu;
    private readonly R.Shader textShader;
    private readonly RectF[] clips = new RectF[MaxClips];
    private int clipDepth;
    private bool inText;

    public RaylibPainter(FontSet fonts, Gpu gpu, R.Shader textShader)
    {
        this.fonts = fonts;
        this.gpu = gpu;
        this.textShader = textShader;
    }

    public Vector2 ScreenSize => new(R.Raylib.GetScreenWidth(), R.Raylib.GetScreenHeight());

    /// <summary>Ends a pass: back to plain drawing, no clip.</summary>
    public void Finish()
    {
        Shapes();
        while (clipDepth > 0) PopClip();
    }

    private void Shapes()
    {
        if (!inText) return;
        R.Raylib.EndShaderMode();
        inText = false;
    }

    private void TextMode(FontSet.Face face)
    {
        if (inText || !face.Sdf) return;
        R.Raylib.BeginShaderMode(textShader);
        inText = true;
    }

    private static R.Rectangle Rect(RectF r) => new(r.x, r.y, r.width, r.height);

    private static float Roundness(RectF r, float radius)
    {
        float m = MathF.Min(r.width, r.height);
        return m <= 0f ? 0f : MathUtil.Clamp01(2f * radius / m);
    }

    // Canvas drawing.

    public void FillRect(RectF rect, Color color, float cornerRadius)
    {
        Shapes();
        if (cornerRadius > 0.5f) R.Raylib.DrawRectangleRounded(Rect(rect), Roundness(rect, cornerRadius), 12, Mirror.Color(color));
        else R.Raylib.DrawRectangleRec(Rect(rect), Mirror.Color(color));
    }

    public void OutlineRect(RectF rect, float thickness, Color color, float cornerRadius)
    {
        Shapes();
        if (cornerRadius > 0.5f) R.Raylib.DrawRectangleRoundedLinesEx(Rect(rect), Roundness(rect, cornerRadius), 12, thickness, Mirror.Color(color));
        else R.Raylib.DrawRectangleLinesEx(Rect(rect), thickness, Mirror.Color(color));
    }

    public void Sprite(Sprite sprite, RectF rect, Color color)
    {
        Shapes();
        var s = sprite.Rect;
        R.Raylib.DrawTexturePro(gpu.Texture(sprite.Texture), new R.Rectangle(s.x, s.y, s.width, s.height), Rect(rect), Vector2.Zero, 0f, Mirror.Color(color));
    }

    public void Fill(Sprite? sprite, RectF rect, Color color, FillMethod method, float amount, bool clockwise)
    {
        Shapes();
        if (method == FillMethod.Radial360) { Radial(sprite, rect, color, amount, clockwise); return; }
        // A bar: the left part (horizontal) or the bottom part (vertical) of the picture.
        var part = method == FillMethod.Horizontal
            ? new RectF(rect.x, rect.y, rect.width * amount, rect.height)
            : new RectF(rect.x, rect.yMax - rect.height * amount, rect.width, rect.height * amount);
        if (sprite is null) { FillRect(part, color, 0f); return; }
        var s = sprite.Rect;
        var src = method == FillMethod.Horizontal
            ? new R.Rectangle(s.x, s.y, s.width * amount, s.height)
            : new R.Rectangle(s.x, s.y + s.height * (1 - amount), s.width, s.height * amount);
        R.Raylib.DrawTexturePro(gpu.Texture(sprite.Texture), src, Rect(part), Vector2.Zero, 0f, Mirror.Color(color));
    }

    /// <summary>A fan from the centre sweeping from straight up; the rectangle's corners are kept exact.</summary>
    private void Radial(Sprite? sprite, RectF rect, Color color, float amount, bool clockwise)
    {
        var tex = sprite is null ? gpu.White : gpu.Texture(sprite.Texture);
        var src = sprite?.Rect ?? new RectF(0, 0, 1, 1);
        float sweep = amount * MathF.PI * 2f;
        Span<float> angles = stackalloc float[80];
        int count = 0;
        const int Steps = 64;
        Span<float> corners = stackalloc float[4];
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        // Angles of the corners, measured from straight up, clockwise on screen.
        corners[0] = MathF.Atan2(hw, hh); corners[1] = MathF.PI - corners[0]; corners[2] = MathF.PI + corners[0]; corners[3] = 2f * MathF.PI - corners[0];
        int ci = 0;
        for (int i = 0; i <= Steps; i++)
        {
            float a = MathF.Min(sweep, sweep * i / Steps);
            while (ci < 4 && corners[ci] < a) { if (corners[ci] > 0) angles[count++] = corners[ci]; ci++; }
            angles[count++] = a;
        }
        var center = rect.center;
        var rl = Mirror.Color(color);
        // Quads (each a triangle with its last corner doubled): the mode the batch keeps textures for.
        R.Rlgl.SetTexture(tex.Id);
        R.Rlgl.Begin(R.DrawMode.Quads);
        R.Rlgl.Color4ub(rl.R, rl.G, rl.B, rl.A);
        for (int i = 0; i + 1 < count; i++)
        {
            var p0 = Edge(center, hw, hh, angles[i], clockwise);
            var p1 = Edge(center, hw, hh, angles[i + 1], clockwise);
            // Counter-clockwise on screen, as the 2D pipeline culls the other side.
            if (clockwise) (p0, p1) = (p1, p0);
            Vertex(center, rect, src, tex);
            Vertex(p0, rect, src, tex);
            Vertex(p1, rect, src, tex);
            Vertex(p1, rect, src, tex);
        }
        R.Rlgl.End();
        R.Rlgl.SetTexture(0);
    }

    private static Vector2 Edge(Vector2 c, float hw, float hh, float angle, bool clockwise)
    {
        var d = new Vector2(MathF.Sin(angle) * (clockwise ? 1f : -1f), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return c + d * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 p, RectF rect, RectF src, R.Texture2D tex)
    {
        float u = (src.x + (p.X - rect.x) / rect.width * src.width) / tex.Width;
        float v = (src.y + (p.Y - rect.y) / rect.height * src.height) / tex.Height;
        R.Rlgl.TexCoord2f(u, v);
        R.Rlgl.Vertex2f(p.X, p.Y);
    }

    public ITextMetrics Metrics(bool bold) => bold ? fonts.Bold : fonts.Regular;

    public void Glyph(int codepoint, Vector2 topLeft, float size, Color color, bool bold)
    {
        var face = bold ? fonts.Bold : fonts.Regular;
        TextMode(face);
        fonts.Draw(face, codepoint, topLeft, size, Mirror.Color(color));
    }

    public void PushClip(RectF rect)
    {
        if (clipDepth > 0)
        {
            var top = clips[clipDepth - 1];
            float x = MathF.Max(rect.x, top.x), y = MathF.Max(rect.y, top.y);
            rect = new RectF(x, y, MathF.Max(0, MathF.Min(rect.xMax, top.xMax) - x), MathF.Max(0, MathF.Min(rect.yMax, top.yMax) - y));
        }
        if (clipDepth < MaxClips) clips[clipDepth] = rect;
        clipDepth++;
        Scissor(rect);
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth == 0) R.Raylib.EndScissorMode();
        else Scissor(clips[Math.Min(clipDepth, MaxClips) - 1]);
    }

    private static void Scissor(RectF r) =>
        R.Raylib.BeginScissorMode((int)MathF.Floor(r.x), (int)MathF.Floor(r.y), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));

    // Overlay drawing.

    void IDraw2D.FillRect(RectF rect, Color color) => FillRect(rect, color, 0f);

    public void FillRoundedRect(RectF rect, float roundness, Color color)
    {
        Shapes();
        R.Raylib.DrawRectangleRounded(Rect(rect), MathUtil.Clamp01(roundness), 12, Mirror.Color(color));
    }

    void IDraw2D.OutlineRect(RectF rect, float thickness, Color color) => OutlineRect(rect, thickness, color, 0f);

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        Shapes();
        R.Raylib.DrawCircleV(center, radius, Mirror.Color(color));
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        Shapes();
        R.Raylib.DrawLineEx(from, to, thickness, Mirror.Color(color));
    }

    public void Text(string text, Vector2 topLeft, float size, Color color)
    {
        var kept = Kept(text, 0, size, color, false, topLeft, Vector2.Zero, MeasureText(text, size), out var corner);
        Paint(kept, corner, text, null, topLeft, size, color, false);
    }

    /// <summary>A label's laid-out letters: kept as a picture while the layout and colour stay the same.</summary>
    public void Glyphs(TextLayout layout, Vector2 origin, Color color, bool bold)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0) return;
        var face = bold ? fonts.Bold : fonts.Regular;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            min = Vector2.Min(min, g.Position);
            // Some letters reach a little past their advance (italics of the font, wide capitals).
            max = Vector2.Max(max, g.Position + new Vector2(face.Advance(g.Codepoint, g.Size) + g.Size * 0.25f, g.Size * TextLayout.LineHeight));
        }
        var kept = Kept(layout, layout.Version, 0f, color, bold, origin, min, max, out var corner);
        Paint(kept, corner, null, layout, origin, 0f, color, bold);
    }

    /// <summary>A text (words, or laid-out letters) from its kept picture, drawing that first if it is new; letter by letter when there is none.</summary>
    private void Paint(TextCache.Entry? kept, Vector2 corner, string? text, TextLayout? layout, Vector2 at, float size, Color color, bool bold)
    {
        if (kept is null) { AnyLetters(text, layout, at, size, color, bold); return; }
        if (!kept.Drawn)
        {
            var target = BeginKeeping(kept, color);
            AnyLetters(text, layout, at - corner, size, color, bold);
            EndKeeping(kept, target);
        }
        Show(kept, corner);
    }

    private void AnyLetters(string? text, TextLayout? layout, Vector2 at, float size, Color color, bool bold)
    {
        if (layout is null) Letters(text!, at, size, color);
        else LaidLetters(layout, at, color, bold);
    }

    private void LaidLetters(TextLayout layout, Vector2 origin, Color color, bool bold)
    {
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
            if (glyphs[i].Codepoint != ' ') Glyph(glyphs[i].Codepoint, origin + glyphs[i].Position, glyphs[i].Size, color, bold);
    }

    /// <summary>
    /// The kept picture of a text whose letters span <paramref name="min"/> to <paramref name="max"/> from
    /// <paramref name="origin"/>, or null while it is not worth keeping (this frame draws letter by letter).
    /// The picture's corner goes where its pixels pair up with the screen's as the letters' own would (the
    /// edge smoothing compares neighbours in 2x2 blocks): x even, y by the parity of the heights.
    /// </summary>
    private TextCache.Entry? Kept(object source, int version, float size, Color color, bool bold, Vector2 origin, Vector2 min, Vector2 max, out Vector2 corner)
    {
        int width = (int)MathF.Ceiling(max.X - min.X) + 2 * TextCache.Pad + 1;
        int height = (int)MathF.Ceiling(max.Y - min.Y) + 2 * TextCache.Pad;
        int x = Even((int)MathF.Floor(origin.X + min.X) - TextCache.Pad);
        int y = (int)MathF.Floor(origin.Y + min.Y) - TextCache.Pad;
        if (((R.Raylib.GetScreenHeight() - height - y) & 1) != 0) y--;
        corner = new Vector2(x, y);
        return Texts.Find(new TextCache.Key(source, version, size, color, bold, origin.X - x, origin.Y - y), width, height);
    }

    private static int Even(int v) => v & ~1;

    /// <summary>Texts kept as pictures; freed with the window.</summary>
    public TextCache Texts { get; } = new();

    /// <summary>
    /// Letters drawn next go into the kept picture. A text has one colour: the picture holds that colour
    /// everywhere and, in its alpha, how much of each pixel the letters cover (cover adds up where letters
    /// meet). Shown with the usual blending it then gives what drawing the letters would, with no change of
    /// blending between the pictures and shapes around it (each change costs the frame a separate draw).
    /// </summary>
    /// <returns>Where the letters are drawn, for this text only.</returns>
    private R.RenderTexture2D BeginKeeping(TextCache.Entry kept, Color color)
    {
        Shapes();
        if (clipDepth > 0) R.Raylib.EndScissorMode();
        var target = R.Raylib.LoadRenderTexture(kept.Width, kept.Height);
        R.Raylib.BeginTextureMode(target);
        R.Raylib.ClearBackground(Mirror.Color(color with { a = 0f }));
        R.Rlgl.SetBlendFactorsSeparate(R.Rlgl.ONE, R.Rlgl.ZERO, R.Rlgl.ONE, R.Rlgl.ONE_MINUS_SRC_ALPHA, R.Rlgl.FUNC_ADD, R.Rlgl.FUNC_ADD);
        R.Raylib.BeginBlendMode(R.BlendMode.CustomSeparate);
        return target;
    }

    /// <summary>
    /// Ends drawing into the picture and keeps a plain copy of it. Shown straight from the drawn-into
    /// picture, the text made the software rasteriser finish all the frame drawn before it, every frame it
    /// was shown (about 2.5 ms a frame on the ride); a copy is read like any other picture.
    /// </summary>
    private void EndKeeping(TextCache.Entry kept, R.RenderTexture2D target)
    {
        Shapes();
        R.Raylib.EndBlendMode();
        R.Raylib.EndTextureMode();
        var image = R.Raylib.LoadImageFromTexture(target.Texture);
        kept.Picture = R.Raylib.LoadTextureFromImage(image);
        kept.Drawn = true;
        R.Raylib.UnloadImage(image);
        R.Raylib.UnloadRenderTexture(target);
        if (clipDepth > 0) Scissor(clips[Math.Min(clipDepth, MaxClips) - 1]);
    }

    /// <summary>Lays a kept picture on the screen; it is upside down, as drawn pictures are.</summary>
    private void Show(TextCache.Entry kept, Vector2 corner)
    {
        Shapes();
        var t = kept.Picture;
        R.Raylib.DrawTexturePro(t, new R.Rectangle(0, 0, t.Width, -t.Height), new R.Rectangle(corner.X, corner.Y, t.Width, t.Height), Vector2.Zero, 0f, R.Color.White);
    }

    private void Letters(string text, Vector2 topLeft, float size, Color color)
    {
        var face = fonts.Regular;
        float x = topLeft.X, y = topLeft.Y;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n') { x = topLeft.X; y += size * TextLayout.LineHeight; continue; }
            if (ch != ' ') Glyph(ch, new Vector2(x, y), size, color, false);
            x += face.Advance(ch, size);
        }
    }

    public Vector2 MeasureText(string text, float size)
    {
        var face = fonts.Regular;
        float x = 0f, widest = 0f;
        int lines = 1;
        foreach (char ch in text)
        {
            if (ch == '\n') { widest = MathF.Max(widest, x); x = 0f; lines++; continue; }
            x += face.Advance(ch, size);
        }
        return new Vector2(MathF.Max(widest, x), lines * size * TextLayout.LineHeight);
    }

    public void Image(Texture2D texture, RectF rect, Color tint)
    {
        Shapes();
        R.Raylib.DrawTexturePro(gpu.Texture(texture), new R.Rectangle(0, 0, texture.Width, texture.Height), Rect(rect), Vector2.Zero, 0f, Mirror.Color(tint));
    }
}
