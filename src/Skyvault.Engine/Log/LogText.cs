using System.Globalization;
using System.Text;

namespace Skyvault.Engine;

/// <summary>
/// Makes outside text safe to echo into a log line or an error message: control characters and
/// lone surrogates are written as escapes (so a script line cannot move the terminal's cursor or
/// split a log line), and an overlong value is cut with its full length noted.
/// </summary>
public static class LogText
{
    /// <summary>How much of one echoed value a line shows.</summary>
    public const int ValueLimit = 200;

    /// <summary>The value as it may appear inside a log line.</summary>
    public static string Show(string? value, int limit = ValueLimit)
    {
        if (value is null) return "(none)";
        var sb = new StringBuilder(Math.Min(value.Length, limit) + 16);
        int shown = Escape(value, sb, limit, keepNewlines: false);
        if (shown < value.Length)
            sb.Append(CultureInfo.InvariantCulture, $"... ({value.Length:N0} characters in all)");
        return sb.ToString();
    }

    /// <summary>
    /// Appends <paramref name="text"/> with escapes until <paramref name="limit"/> characters of it were
    /// taken; returns how many were taken. Newlines stay when <paramref name="keepNewlines"/> is set.
    /// </summary>
    internal static int Escape(string text, StringBuilder sb, int limit, bool keepNewlines)
    {
        int i = 0;
        for (; i < text.Length && i < limit; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            if (c == '\n' && keepNewlines) sb.Append(c);
            else if (c == '\n') sb.Append("\\n");
            else if (c == '\r') sb.Append("\\r");
            else if (c == '\t') sb.Append("\\t");
            else if (c < 0x20 || (c >= 0x7F && c < 0xA0) || char.IsSurrogate(c))
                sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else sb.Append(c);
        }
        return i;
    }

    /// <summary>True when the text needs no escape at all (the common case; saves a copy).</summary>
    internal static bool IsPlain(string text, bool allowNewlines)
    {
        foreach (char c in text)
        {
            if (c >= 0x20 && c < 0x7F) continue;
            if (c == '\n' && allowNewlines) continue;
            if (c < 0x20 || (c >= 0x7F && c < 0xA0) || char.IsSurrogate(c)) return false;
        }
        return true;
    }
}
