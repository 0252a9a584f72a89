using System.Text.Json;
using Skyvault.Engine;

namespace Skyvault.Platform.Analytics;

/// <summary>
/// The local record of analytics events: one JSON line per event (name, UTC time, game version) in
/// "events.jsonl". Each line goes to the file in one write, so a crash can only cut the last one short;
/// such a torn tail is cut back to the last whole line when the log is opened. Bounded by rotation: at
/// <see cref="MaxBytes"/> the file becomes "events.1.jsonl" (replacing the one before), so the log never
/// holds more than twice that.
/// </summary>
public sealed class EventLog
{
    public const int MaxBytes = 256 * 1024;
    public const string FileName = "events.jsonl";
    public const string OldFileName = "events.1.jsonl";

    private readonly string folder;
    private bool writeFailed;

    public EventLog(string folder)
    {
        this.folder = folder;
        FilePath = Path.Combine(folder, FileName);
        OldFilePath = Path.Combine(folder, OldFileName);
    }

    public string FilePath { get; }
    public string OldFilePath { get; }
    /// <summary>Length of the current file; 0 when there is none.</summary>
    public long Length => File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;

    /// <summary>Raised after the current file was moved aside; what was in it is no longer in <see cref="FilePath"/>.</summary>
    public event Action<long>? Rotated;

    /// <summary>Cuts a torn last line (one without its line end) off the current file.</summary>
    public void RepairTail()
    {
        try
        {
            if (!File.Exists(FilePath)) return;
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.Read);
            long whole = WholeLinesEnd(file, 0, file.Length);
            long torn = file.Length - whole;
            if (torn == 0) return;
            file.SetLength(whole);
            Log.Warning($"Analytics: the event log ended in a torn line ({torn} bytes were cut); it now ends at its last whole line");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: the event log could not be checked: {ex.Message}");
        }
    }

    /// <summary>Adds one event; a log that cannot be written is said once and the events go unrecorded.</summary>
    public void Append(string name, DateTime utc, string version)
    {
        byte[] line = Line(name, utc, version);
        try
        {
            Directory.CreateDirectory(folder);
            long length = Length;
            if (length > 0 && length + line.Length > MaxBytes) Rotate(length);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line);
            file.Flush(flushToDisk: true);
            writeFailed = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) Log.Warning($"Analytics: the event log '{LogText.Show(FilePath)}' cannot be written ({ex.Message}); events go unrecorded");
            writeFailed = true;
        }
    }

    /// <summary>Whole lines of the current file from <paramref name="from"/>, at most <paramref name="maxBytes"/> of them (but at least one line).</summary>
    public byte[] ReadLines(long from, int maxBytes)
    {
        using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (from >= file.Length) return Array.Empty<byte>();
        long end = WholeLinesEnd(file, from, Math.Min(file.Length, from + maxBytes));
        if (end == from) end = WholeLinesEnd(file, from, file.Length); // one line longer than a batch still goes
        var bytes = new byte[end - from];
        file.Position = from;
        file.ReadExactly(bytes);
        return bytes;
    }

    private void Rotate(long length)
    {
        File.Move(FilePath, OldFilePath, overwrite: true);
        Log.Info($"Analytics: the event log reached {MaxBytes / 1024} kB and was moved to {OldFileName}");
        Rotated?.Invoke(length);
    }

    /// <summary>The end of the last line end in [from, to) plus one, or <paramref name="from"/> when there is none.</summary>
    private static long WholeLinesEnd(FileStream file, long from, long to)
    {
        var buffer = new byte[4096];
        for (long chunkEnd = to; chunkEnd > from;)
        {
            int n = (int)Math.Min(buffer.Length, chunkEnd - from);
            file.Position = chunkEnd - n;
            file.ReadExactly(buffer, 0, n);
            int last = Array.LastIndexOf(buffer, (byte)'\n', n - 1, n);
            if (last >= 0) return chunkEnd - n + last + 1;
            chunkEnd -= n;
        }
        return from;
    }

    private static byte[] Line(string name, DateTime utc, string version)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("name", name);
            json.WriteString("time", utc.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("version", version);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
