using System.Collections.Concurrent;
using System.Net;

namespace Skyvault.Engine;

/// <summary>
/// The runtime's web requests: plain GETs of http and https addresses on worker threads, with a time-out and a
/// cap on the answer's size. Finished requests wait in a queue until the frame loop takes them
/// (<see cref="Deliver"/>), so no frame ever waits on the network and game code stays on the main thread.
/// </summary>
public sealed class WebRequests : IDisposable
{
    /// <summary>Made at the first request (on the main thread): a run that never asks the web, such as a ride, leaves the HTTP stack unloaded.</summary>
    private HttpClient? client;
    private readonly ConcurrentQueue<(WebRequest request, int status, byte[] bytes, string? error)> finished = new();
    private readonly CancellationTokenSource closing = new();
    private long bytesReceived;

    /// <summary>Bytes of answer received so far by this runtime (the body of every answer, kept or not).</summary>
    public long BytesReceived => Interlocked.Read(ref bytesReceived);

    /// <summary>Requests started and not yet handed over.</summary>
    public int Pending => pending;
    private int pending;

    public WebRequest Get(string url, WebLimits limits)
    {
        var request = new WebRequest(url);
        Interlocked.Increment(ref pending);
        if (!UrlOpener.TryParseWebAddress(url, out var uri))
            finished.Enqueue((request, 0, [], $"'{LogText.Show(url)}' is not an http or https address"));
        else
        {
            var http = client ??= NewClient();
            _ = Task.Run(() => Fetch(http, request, uri, limits));
        }
        return request;
    }

    private static HttpClient NewClient() => new(new SocketsHttpHandler { MaxAutomaticRedirections = 3, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request has its own
    };

    /// <summary>Hands the requests finished since the last frame to the game; the frame loop calls it first thing.</summary>
    internal void Deliver()
    {
        while (finished.TryDequeue(out var f))
        {
            Interlocked.Decrement(ref pending);
            f.request.Finish(f.status, f.bytes, f.error);
        }
    }

    private async Task Fetch(HttpClient client, WebRequest request, Uri uri, WebLimits limits)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        timeout.CancelAfter(limits.Timeout);
        int status = 0;
        try
        {
            using var answer = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            status = (int)answer.StatusCode;
            if (answer.StatusCode is < HttpStatusCode.OK or >= HttpStatusCode.Ambiguous)
            {
                finished.Enqueue((request, status, [], $"the server answered {status} {answer.ReasonPhrase}"));
                return;
            }
            if (answer.Content.Headers.ContentLength > limits.MaxBytes)
            {
                finished.Enqueue((request, status, [], $"the answer is larger than {limits.MaxBytes} bytes"));
                return;
            }
            await using var body = await answer.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var bytes = await ReadCapped(body, limits.MaxBytes, timeout.Token).ConfigureAwait(false);
            finished.Enqueue(bytes is null
                ? (request, status, [], $"the answer is larger than {limits.MaxBytes} bytes")
                : (request, status, bytes, null));
        }
        catch (OperationCanceledException) when (!closing.IsCancellationRequested)
        {
            finished.Enqueue((request, status, [], $"no answer within {limits.Timeout.TotalSeconds:0.#} s"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidOperationException)
        {
            finished.Enqueue((request, status, [], e.Message));
        }
    }

    /// <summary>The body, or null as soon as it passes the cap (the rest is never read).</summary>
    private async Task<byte[]?> ReadCapped(Stream body, int cap, CancellationToken cancel)
    {
        var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await body.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            Interlocked.Add(ref bytesReceived, n);
            if (kept.Length + n > cap) return null;
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }

    public void Dispose()
    {
        closing.Cancel();
        client?.Dispose();
    }
}
