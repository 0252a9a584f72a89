/*
 * Accepts connections on a background loop that the constructor starts, and handles each in its
 * own task, so a slow or hanging reply does not hold up the others. Serve reads one request, logs
 * its path, looks the path up in the reply table, writes the answer and closes the connection. The
 * table, log and byte count are shared between those tasks and the caller, hence the concurrent
 * collections and Interlocked. Dispose cancels the shared token, which ends the accept loop and
 * pending delays.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyvault.PromoData;

/// <summary>
/// A small HTTP server on 127.0.0.1 only, answering GETs from a table of replies: the promotion documents and
/// icons for a demo, and, for tests, answers that are slow, hang, are huge or are not what was asked for.
/// </summary>
public sealed class PromoServer : IDisposable
{
    /// <summary>An answer: status and body, sent after <paramref name="Delay"/>; with <paramref name="Hang"/> the headers never come.</summary>
    public sealed record Reply(int Status, byte[] Body, TimeSpan Delay = default, bool Hang = false)
    {
        public static Reply Ok(byte[] body) => new(200, body);
        public static Reply Ok(string body) => new(200, Encoding.UTF8.GetBytes(body));
    }

    /// <summary>
    /// Caps what is read while looking for the end of the headers; ASCII decoding gives one
    /// character per byte, so the builder's length counts bytes.
    /// </summary>
    private const int MaxRequestBytes = 8 * 1024;
    private readonly TcpListener listener;
    private readonly ConcurrentDictionary<string, Reply> replies = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<string> requested = new();
    private long bytesSent;

    public PromoServer(int port = 0)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        // Read back after Start, because port 0 lets the system choose a free one.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}";
    /// <summary>The paths asked for, in order.</summary>
    public IReadOnlyCollection<string> Requested => requested;
    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>
    /// Replies can be swapped while the server runs; paths match by exact case, with the leading
    /// slash and no query.
    /// </summary>
    public void Set(string path, Reply reply) => replies[path] = reply;

    public void SetAll(IReadOnlyDictionary<string, byte[]> files)
    {
        foreach (var (path, body) in files) Set(path, Reply.Ok(body));
    }

    public int CountOf(string path) => requested.Count(p => p == path);

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stopping.Token).ConfigureAwait(false); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPath(stream).ConfigureAwait(false);
                if (path is null) return;
                // Logged before the lookup and any delay, so unknown and hanging paths count too.
                requested.Enqueue(path);
                var reply = replies.TryGetValue(path, out var r) ? r : new Reply(404, Encoding.UTF8.GetBytes("not here"));
                if (reply.Delay > TimeSpan.Zero) await Task.Delay(reply.Delay, stopping.Token).ConfigureAwait(false);
                // Waits until Dispose cancels the token; the catch below then swallows the
                // cancellation and the connection closes unanswered.
                if (reply.Hang) await Task.Delay(Timeout.Infinite, stopping.Token).ConfigureAwait(false);
                var head = Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {reply.Status} {(reply.Status < 300 ? "OK" : "Error")}\r\nContent-Length: {reply.Body.Length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head, stopping.Token).ConfigureAwait(false);
                await stream.WriteAsync(reply.Body, stopping.Token).ConfigureAwait(false);
                // Counts body bytes only, once the whole body has been written.
                Interlocked.Add(ref bytesSent, reply.Body.Length);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException) { }
        }
    }

    /// <summary>The path of a GET, read up to the end of its headers; null for anything else.</summary>
    private static async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // Headers may arrive over several reads, so the text gathered so far is searched for the
        // blank line each time.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int n = await stream.ReadAsync(buffer).ConfigureAwait(false);
            if (n == 0 || head.Length + n > MaxRequestBytes) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var parts = head.ToString().Split("\r\n", 2)[0].Split(' ');
        // "GET /a.png?v=2 HTTP/1.1" gives "/a.png"; a request line without exactly three parts
        // gives null.
        return parts is ["GET", var target, _] ? target.Split('?', 2)[0] : null;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }
}
