using System.Numerics;

namespace Skyvault.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Places the glyphs of a text in a box: runs from the markup, greedy word wrapping, alignment of
/// each line and of the block. Positions are relative to the box's top left. Reuses its lists, so
/// laying out the same text again allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    public struct PlacedGlyph
    {
        public int Codepoint;
        public Vector2 Position;
        public float Size;
    }

    private struct Line { public int First, Count; public float Width, Height, MaxSize; }

    /// <summary>Line height as a share of the font size.</summary>
    public const float LineHeight = 1.18f;

    private readonly List<TextRun> runs = new();
    private readonly List<PlacedGlyph> glyphs = new();
    private readonly List<Line> lines = new();

    public List<PlacedGlyph> Glyphs => glyphs;
    public Vector2 Size { get; private set; }
    /// <summary>Bumped by every <see cref="Build"/>, so a picture kept of the letters can tell it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Sizes (the base and those in the markup) are multiplied by <paramref name="scale"/>; the box is in the same pixels.</summary>
    public void Build(string text, bool rich, float size, float scale, float boxWidth, float boxHeight, bool wrap, TextAlign align, float lineSpacing, ITextMetrics metrics)
    {
        Version++;
        glyphs.Clear();
        lines.Clear();
        if (rich) RichText.Parse(text, size, runs);
        else { runs.Clear(); if (text.Length > 0) runs.Add(new TextRun(0, text.Length, size)); }

        var line = new Line();
        float x = 0f;
        int lastBreak = -1; // glyph index just after the last space on this line
        foreach (var run in runs)
        {
            float runSize = run.Size * scale;
            for (int i = run.Start; i < run.Start + run.Length; i++)
            {
                char ch = text[i];
                if (ch == '\r') continue;
                if (ch == '\n')
                {
                    EndLine(ref line, x);
                    x = 0f;
                    lastBreak = -1;
                    continue;
                }
                int cp = ch;
                if (char.IsHighSurrogate(ch) && i + 1 < text.Length) cp = char.ConvertToUtf32(ch, text[++i]);
                float adv = metrics.Advance(cp, runSize);
                if (wrap && boxWidth > 0f && x + adv > boxWidth && ch != ' ' && glyphs.Count > line.First)
                {
                    if (lastBreak > line.First) x = WrapAtSpace(ref line, lastBreak, metrics);
                    else { EndLine(ref line, x); x = 0f; }
                    lastBreak = -1;
                }
                glyphs.Add(new PlacedGlyph { Codepoint = cp, Position = new Vector2(x, 0), Size = runSize });
                line.MaxSize = MathF.Max(line.MaxSize, runSize);
                x += adv;
                if (ch == ' ') lastBreak = glyphs.Count;
            }
        }
        EndLine(ref line, x);
        Arrange(boxWidth, boxHeight, align, lineSpacing);
    }

    /// <summary>Moves the glyphs after the last space to a new line; returns the pen position on it.</summary>
    private float WrapAtSpace(ref Line line, int breakAt, ITextMetrics metrics)
    {
        float spaceEnd = glyphs[breakAt - 1].Position.X;
        float shift = breakAt < glyphs.Count ? glyphs[breakAt].Position.X : 0f;
        line.Count = breakAt - line.First;
        float width = spaceEnd; // the trailing space does not count toward the width
        var done = line;
        done.Width = width;
        lines.Add(done);
        line = new Line { First = breakAt };
        float x = 0f;
        for (int g = breakAt; g < glyphs.Count; g++)
        {
            var pg = glyphs[g];
            pg.Position.X -= shift;
            x = pg.Position.X + metrics.Advance(pg.Codepoint, pg.Size);
            line.MaxSize = MathF.Max(line.MaxSize, pg.Size);
            glyphs[g] = pg;
        }
        return x;
    }

    private void EndLine(ref Line line, float width)
    {
        line.Count = glyphs.Count - line.First;
        line.Width = width;
        if (line.MaxSize <= 0f) line.MaxSize = lines.Count > 0 ? lines[^1].MaxSize : 0f;
        lines.Add(line);
        line = new Line { First = glyphs.Count };
    }

    private void Arrange(float boxWidth, float boxHeight, TextAlign align, float lineSpacing)
    {
        float total = 0f, widest = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            var l = lines[i];
            l.Height = l.MaxSize * LineHeight * lineSpacing;
            lines[i] = l;
            total += l.Height;
            widest = MathF.Max(widest, l.Width);
        }
        Size = new Vector2(widest, total);
        int col = (int)align % 3, row = (int)align / 3;
        float y = row switch { 0 => 0f, 1 => (boxHeight - total) * 0.5f, _ => boxHeight - total };
        foreach (var l in lines)
        {
            float x = col switch { 0 => 0f, 1 => (boxWidth - l.Width) * 0.5f, _ => boxWidth - l.Width };
            for (int g = l.First; g < l.First + l.Count; g++)
            {
                var pg = glyphs[g];
                // Smaller text sits on the same baseline as the line's largest.
                pg.Position = new Vector2(pg.Position.X + x, y + (l.MaxSize - pg.Size) * 0.8f + (l.Height - l.MaxSize * LineHeight) * 0.5f);
                glyphs[g] = pg;
            }
            y += l.Height;
        }
    }
}
