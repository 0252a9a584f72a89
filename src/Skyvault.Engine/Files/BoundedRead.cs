using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Skyvault.Engine;

/// <summary>
/// The one way the game reads a file: regular files only, and never more than a cap. The file is opened
/// without blocking (a named pipe with no writer would hang an ordinary open for ever), then refused
/// unless it is a regular file (a device such as /dev/zero, a pipe, a socket or a folder is not) and
/// refused when its length passes the cap, before a byte is read; the read itself stops at the cap too,
/// for a file that grows. A stream such as standard input is read up to the cap.
/// </summary>
public static unsafe class BoundedRead
{
    /// <summary>Thrown when the input passes the cap; an <see cref="IOException"/>, so readers that catch those catch it.</summary>
    public sealed class TooLarge(string message) : IOException(message);

    /// <summary>Thrown when the path names no regular file (a folder, a pipe, a device).</summary>
    public sealed class NotAFile(string message) : IOException(message);

    private const int ReadOnly = 0, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int NoSuchFile = 2, AccessDenied = 13;

    [DllImport("libc.so.6", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile(string path, int flags);

    [DllImport("libc.so.6", EntryPoint = "close")]
    private static extern int Close(int fd);

    /// <summary>A text file of at most <paramref name="maxBytes"/> (so of at most as many characters).</summary>
    public static string Text(string path, long maxBytes)
    {
        using var reader = new StreamReader(OpenRegular(path, maxBytes));
        return Text(reader, maxBytes);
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
        using var file = OpenRegular(path, maxBytes);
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

    /// <summary>Opens a regular file of at most <paramref name="maxBytes"/> for reading, or throws an <see cref="IOException"/> (or <see cref="UnauthorizedAccessException"/>) saying why not.</summary>
    public static FileStream OpenRegular(string path, long maxBytes)
    {
        int fd = OpenFile(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string why = Marshal.GetLastPInvokeErrorMessage();
            throw error switch
            {
                NoSuchFile => new FileNotFoundException($"Could not find file '{path}'", path),
                AccessDenied => new UnauthorizedAccessException($"access is denied ({why})"),
                _ => new IOException(why),
            };
        }
        byte* stat = stackalloc byte[256];
        long length = 0;
        FileKind kind = FileKinds.FStat(fd, stat) == 0 ? FileKinds.Decode(stat, out length) : FileKind.Other;
        if (kind != FileKind.Regular)
        {
            Close(fd);
            throw new NotAFile($"it is {FileKinds.Describe(kind)}, not a regular file");
        }
        if (length > maxBytes)
        {
            Close(fd);
            throw new TooLarge($"it is larger than {Size(maxBytes)}");
        }
        // Non-blocking changes nothing for a regular file's reads.
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 0);
    }

    private static string Size(long count) => count >= 1 << 20 ? $"{count >> 20} MB" : $"{count >> 10} kB";
}
