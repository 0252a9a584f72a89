using System.Text;

namespace Skyvault.Engine;

/// <summary>What one GET may take: how long, and how many bytes of answer.</summary>
public readonly record struct WebLimits(TimeSpan Timeout, int MaxBytes);

/// <summary>
/// One GET, running off the main thread; routines yield it to wait. Its result is handed over at the start of a
/// frame (<see cref="WebRequests"/>), so game code only ever sees a request that is done or not started.
/// Anything but a 2xx answer within the limits is an <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : AsyncOperation
{
    internal WebRequest(string url) { Url = url; }

    public string Url { get; }
    /// <summary>Why the request failed (transport, time-out, size, status), or null when it succeeded.</summary>
    public string? Error { get; private set; }
    /// <summary>The HTTP status of the answer, 0 when none came.</summary>
    public int Status { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    internal void Finish(int status, byte[] bytes, string? error)
    {
        Status = status;
        Bytes = bytes;
        Error = error;
        Progress = 1f;
        IsDone = true;
    }
}
