using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Platform.Analytics;

/// <summary>
/// Sends the event log to a collector: the lines not sent yet, in batches of at most
/// <see cref="BatchBytes"/>, by POST in the background. How far the log has been sent is kept in
/// "uploaded" beside it, so nothing is sent twice. Sends start when the client starts and then once
/// every <see cref="IntervalSeconds"/> while there is something new; a failed send is logged and waits
/// for the next start. Checked once a frame by the client, so no frame ever waits for the network.
/// </summary>
public sealed class EventUploader
{
    public const int BatchBytes = 64 * 1024;
    public const double IntervalSeconds = 60;
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(10);
    public const string CursorFileName = "uploaded";
    public const string ContentType = "application/x-ndjson";

    private readonly EventLog log;
    private readonly Uri collector;
    private readonly string cursorPath;
    private Task<WebPostResult>? sending;
    private long sendingEnd;
    private bool rotatedWhileSending;
    private bool stopped;
    private double nextSendAt;

    public EventUploader(EventLog log, Uri collector, string folder)
    {
        this.log = log;
        this.collector = collector;
        cursorPath = Path.Combine(folder, CursorFileName);
        Sent = ReadCursor();
        log.Rotated += OnRotated;
    }

    /// <summary>Bytes of the current log file the collector has.</summary>
    public long Sent { get; private set; }
    public bool Busy => sending is not null;

    /// <summary>Once a frame: settles a finished send, and starts the next one when one is due.</summary>
    public void Tick(double realTime)
    {
        if (sending is { IsCompleted: true } done) Settle(done.Result, realTime);
        if (sending is null && !stopped && realTime >= nextSendAt) SendNext(realTime);
    }

    private void SendNext(double realTime)
    {
        nextSendAt = realTime + IntervalSeconds;
        byte[] batch;
        try
        {
            if (Sent > log.Length) Sent = 0; // the log was replaced behind our back: it is all new
            batch = File.Exists(log.FilePath) ? log.ReadLines(Sent, BatchBytes) : Array.Empty<byte>();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: the event log could not be read for upload: {ex.Message}");
            return;
        }
        if (batch.Length == 0) return;
        sendingEnd = Sent + batch.Length;
        rotatedWhileSending = false;
        sending = Task.Run(() => WebPost.Send(collector, batch, ContentType, SendTimeout)); // even the name look-up and the connect happen off the frame
    }

    private void Settle(WebPostResult result, double realTime)
    {
        sending = null;
        if (!result.Ok)
        {
            stopped = true;
            Log.Warning($"Analytics: the upload to {LogText.Show(collector.AbsoluteUri)} failed ({LogText.Show(result.Error)}); it is tried again at the next start");
            return;
        }
        if (rotatedWhileSending) return; // those lines went with the old file; the new one starts at 0
        Sent = sendingEnd;
        WriteCursor();
        if (Sent < log.Length) nextSendAt = realTime; // more waiting: send it straight away
    }

    private void OnRotated(long rotatedLength)
    {
        if (rotatedLength > Sent && !Busy)
            Log.Warning($"Analytics: {rotatedLength - Sent} bytes of events were rotated out of the log before they were uploaded");
        rotatedWhileSending = Busy;
        Sent = 0;
        WriteCursor();
    }

    private long ReadCursor()
    {
        try
        {
            if (!File.Exists(cursorPath)) return 0;
            string text = BoundedRead.Text(cursorPath, 64).Trim();
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long n)) return n;
            Log.Warning($"Analytics: '{CursorFileName}' holds '{LogText.Show(text)}', not a byte count; the whole event log is sent again");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: '{CursorFileName}' could not be read ({ex.Message}); the whole event log is sent again");
        }
        return 0;
    }

    /// <summary>Written beside and then moved over the old one, so a crash leaves one or the other whole.</summary>
    private void WriteCursor()
    {
        try
        {
            string temp = cursorPath + ".tmp";
            File.WriteAllText(temp, Sent.ToString(CultureInfo.InvariantCulture));
            File.Move(temp, cursorPath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: '{CursorFileName}' could not be written ({ex.Message}); some events may be sent twice");
        }
    }
}
