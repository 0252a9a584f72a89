using System.Diagnostics;
using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.StoreKill;

/// <summary>
/// One trial: start the writer, kill it (SIGKILL) at a random moment, reopen the store and look for
/// every write the child had acknowledged. The write in flight at the kill may or may not be there.
/// </summary>
public static class KillTrial
{
    public readonly record struct Result(int Acknowledged, int Lost, string? FirstLoss);

    public static Result Run(string storePath, int seed)
    {
        var random = new Random(seed);
        string child = Path.Combine(AppContext.BaseDirectory, "Skyvault.StoreKill.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(storePath);
        start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        int acknowledged = 0;
        using var firstAck = new ManualResetEventSlim();
        using (var p = Process.Start(start)!)
        {
            p.OutputDataReceived += (_, e) =>
            {
                // A line cut by the kill reads as a smaller number: it never claims more than was acknowledged.
                if (e.Data is not null && int.TryParse(e.Data, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                {
                    Volatile.Write(ref acknowledged, Math.Max(Volatile.Read(ref acknowledged), n));
                    firstAck.Set();
                }
            };
            p.BeginOutputReadLine();
            if (!firstAck.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the writer never acknowledged a write");
            Thread.Sleep(random.Next(20, 300));
            p.Kill();
            p.WaitForExit();
        }
        int acked = Volatile.Read(ref acknowledged);

        var lastAcked = new Dictionary<string, Write>(StringComparer.Ordinal);
        Write inFlight = default;
        foreach (var w in Writes.Sequence(seed))
        {
            if (w.Number > acked) { inFlight = w; break; }
            lastAcked[w.Key] = w;
        }
        using var store = new PrefsStore(storePath);
        int lost = 0;
        string? firstLoss = null;
        foreach (var (key, w) in lastAcked.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            if (w.FoundIn(store) || (inFlight.Key == key && inFlight.FoundIn(store))) continue;
            lost++;
            firstLoss ??= $"write {w.Number} to '{key}'";
        }
        return new Result(acked, lost, firstLoss);
    }
}
