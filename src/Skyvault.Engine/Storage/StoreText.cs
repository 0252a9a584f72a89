using System.Buffers.Binary;

namespace Skyvault.Engine;

/// <summary>
/// How keys and string values go into the file. A string is stored as text, except one with a lone
/// surrogate (a C# string need not be valid UTF-16): text columns hold UTF-8, which would turn that
/// character into U+FFFD and the key into another key after a restart, so such a string is kept as
/// its UTF-16 code units (little-endian bytes) instead; the text encoders would replace it too.
/// </summary>
internal static class StoreText
{
    public static object ToColumn(string s)
    {
        if (IsValidUtf16(s)) return s;
        var bytes = new byte[s.Length * 2];
        for (int i = 0; i < s.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), s[i]);
        return bytes;
    }

    /// <summary>The string a column holds, or null when it holds no string.</summary>
    public static string? FromColumn(object value) => value switch
    {
        string s => s,
        byte[] b when b.Length % 2 == 0 => string.Create(b.Length / 2, b, static (chars, bytes) =>
        {
            for (int i = 0; i < chars.Length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(i * 2));
        }),
        _ => null,
    };

    private static bool IsValidUtf16(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            return false;
        }
        return true;
    }
}
