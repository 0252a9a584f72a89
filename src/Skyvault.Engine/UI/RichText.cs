using System.Globalization;

namespace Skyvault.Engine;

/// <summary>A stretch of visible text at one size: characters [Start, Start + Length) of the source.</summary>
public readonly record struct TextRun(int Start, int Length, float Size);

/// <summary>
/// The label markup: <c>&lt;size=N&gt;…&lt;/size&gt;</c> sets the size of the enclosed text (nesting
/// allowed). Anything that is not a well-formed tag, such as a stray "&lt;" or an unmatched closing
/// tag, stays visible text.
/// </summary>
public static class RichText
{
    private const string Close = "</size>";

    /// <summary>Splits text into visible runs; tags are left out of every run.</summary>
    public static void Parse(string text, float baseSize, List<TextRun> runs)
    {
        runs.Clear();
        Span<float> stack = stackalloc float[16];
        int depth = 0;
        float size = baseSize;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out int end, out float n) && depth < stack.Length)
                {
                    Flush(runs, runStart, i, size);
                    stack[depth++] = size;
                    size = n;
                    i = runStart = end;
                    continue;
                }
                if (depth > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    Flush(runs, runStart, i, size);
                    size = stack[--depth];
                    i = runStart = i + Close.Length;
                    continue;
                }
            }
            i++;
        }
        Flush(runs, runStart, text.Length, size);
    }

    /// <summary>The text as shown, without its tags.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, 1f, runs);
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var r in runs) sb.Append(text, r.Start, r.Length);
        return sb.ToString();
    }

    /// <summary>"&lt;size=N&gt;" at <paramref name="at"/> with N a positive number.</summary>
    private static bool TryOpen(string text, int at, out int end, out float size)
    {
        end = 0;
        size = 0;
        const string open = "<size=";
        if (string.CompareOrdinal(text, at, open, 0, open.Length) != 0) return false;
        int close = text.IndexOf('>', at + open.Length);
        if (close < 0) return false;
        var number = text.AsSpan(at + open.Length, close - at - open.Length);
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !(size > 0f) || !float.IsFinite(size)) return false;
        end = close + 1;
        return true;
    }

    private static void Flush(List<TextRun> runs, int start, int end, float size)
    {
        if (end > start) runs.Add(new TextRun(start, end - start, size));
    }
}
