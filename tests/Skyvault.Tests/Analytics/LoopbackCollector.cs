/*
 * Plays the server side of an event upload inside the test process. The constructor picks a port,
 * starts the listener and leaves Serve running in the background, which takes one request at a
 * time and records it in Received. Dispose stops the listener, and that ends Serve.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Skyvault.Tests.Analytics;

/// <summary>An event collector on 127.0.0.1 that answers each POST with the next status of its list (then 200).</summary>
public sealed class LoopbackCollector : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<int> answers;
    private readonly Task serving;

    public LoopbackCollector(params int[] answers)
    {
        this.answers = new ConcurrentQueue<int>(answers);
        // Port 0 lets the system choose a free port; it is read before Stop, because the
        // listener's prefix needs a definite number.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/collect/";
        listener.Prefixes.Add(Address);
        listener.Start();
        // Comes after Start, since Serve returns at once if the listener is not yet listening.
        serving = Task.Run(Serve);
    }

    public string Address { get; }
    /// <summary>Each request's body and the status it was answered with, in arrival order.</summary>
    public ConcurrentQueue<(string body, int status, string contentType)> Received { get; } = new();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            using var reader = new StreamReader(context.Request.InputStream);
            string body = await reader.ReadToEndAsync();
            int status = answers.TryDequeue(out int s) ? s : 200;
            // Recorded before the answer goes out, so a test can see the request while the sender
            // is still waiting for its status.
            Received.Enqueue((body, status, context.Request.ContentType ?? ""));
            context.Response.StatusCode = status;
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        serving.Wait(TimeSpan.FromSeconds(5));
    }
}
