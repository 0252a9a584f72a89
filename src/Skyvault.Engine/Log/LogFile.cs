using System.Globalization;
using System.Text;

namespace Skyvault.Engine;

/// <summary>
/// The log's file: "skyvault.log", rotated to "skyvault.1.log" (replacing the one before) when a line
/// would take it past <see cref="Cap"/>, so the logs never hold more than twice the cap. A write that
/// fails (a full disk, a file gone read-only) never reaches the game: the line is dropped and counted,
/// standard error hears of it once, and the count is written into the file when it can be written again.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long Cap = 1024 * 1024;
    public const string Name = "skyvault.log", RotatedName = "skyvault.1.log";

    private readonly string path, rotatedPath;
    private FileStream? stream;
    private long length;
    private long lost;
    private bool toldLost;

    private LogFile(string path)
    {
        this.path = path;
        rotatedPath = Path.Combine(Path.GetDirectoryName(path)!, RotatedName);
    }

    public string FilePath => path;

    /// <summary>Opens (appending) the log in <paramref name="directory"/>; throws what opening it throws.</summary>
    public static LogFile Open(string directory)
    {
        Directory.CreateDirectory(directory);
        var log = new LogFile(Path.Combine(directory, Name));
        log.Reopen();
        if (log.length >= Cap) log.Rotate();
        return log;
    }

    /// <summary>Appends one line; never throws.</summary>
    public void WriteLine(string line)
    {
        try
        {
            if (stream is null) Reopen();
            if (lost > 0) WriteRaw(string.Create(CultureInfo.InvariantCulture, $"{Stamp()} [WARN] {lost} log line(s) were lost: the log file could not be written"));
            lost = 0;
            WriteRaw(line);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            lost++;
            if (toldLost) return;
            toldLost = true;
            try { Console.Error.WriteLine($"[WARN] Log file '{LogText.Show(path)}' cannot be written ({ex.Message}); the game goes on and counts the lines it drops"); }
            catch (IOException) { }
        }
    }

    public static string Stamp() => DateTime.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    private void WriteRaw(string line)
    {
        int count = Encoding.UTF8.GetByteCount(line) + 1;
        if (length > 0 && length + count > Cap) Rotate();
        var bytes = new byte[count];
        Encoding.UTF8.GetBytes(line, bytes);
        bytes[^1] = (byte)'\n';
        stream!.Write(bytes);
        length += count;
    }

    private void Rotate()
    {
        stream?.Dispose();
        stream = null;
        File.Move(path, rotatedPath, overwrite: true);
        Reopen();
    }

    private void Reopen()
    {
        stream?.Dispose();
        // Unbuffered: a line is on disk (or counted as lost) when the call returns, and a failed write leaves nothing queued.
        stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        length = stream.Length;
    }

    /// <summary>Says how many lines were lost, if any and if it can, and closes the file.</summary>
    public void Dispose()
    {
        if (lost > 0)
        {
            try { Console.Error.WriteLine($"[WARN] {lost} log line(s) could not be written to '{LogText.Show(path)}'"); }
            catch (IOException) { }
        }
        try { stream?.Dispose(); }
        catch (IOException) { }
        stream = null;
    }
}
