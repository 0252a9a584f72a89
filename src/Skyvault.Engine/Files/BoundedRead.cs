using System.Text;

namespace Skyvault.Engine;

/// <summary>
/// Reads a whole file, or a stream such as standard input, but never more than a cap: a wrong file, a
/// device like /dev/zero or a pipe that never ends is refused once it passes the cap instead of filling
/// the memory. The file's stated length is not trusted (devices and pipes report 0).
/// </summary>
public static class BoundedRead
{
    /// <summary>Thrown when the input passes the cap; an <see cref="IOException"/>, so readers that catch those catch it.</summary>
    public sealed class TooLarge(string message) : IOException(message);

    public static string Text(string path, long maxChars)
    {
        using var reader = new StreamReader(path);
        return Text(reader, maxChars);
    }

    public static string Text(TextReader reader, long maxChars)
    {
        var buffer = new char[64 * 1024];
        var text = new StringBuilder();
        int n;
        while ((n = reader.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (text.Length + n > maxChars) throw new TooLarge($"it is larger than {Size(maxChars)}");
            text.Append(buffer, 0, n);
        }
        return text.ToString();
    }

    public static byte[] Bytes(string path, long maxBytes)
    {
        using var file = File.OpenRead(path);
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int n;
        while ((n = file.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (bytes.Length + n > maxBytes) throw new TooLarge($"it is larger than {Size(maxBytes)}");
            bytes.Write(buffer, 0, n);
        }
        return bytes.ToArray();
    }

    private static string Size(long count) => count >= 1 << 20 ? $"{count >> 20} MB" : $"{count >> 10} kB";
}
