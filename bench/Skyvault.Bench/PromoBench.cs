using System.Diagnostics;
using System.Globalization;
using BrimoraAdSdk;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform;
using Skyvault.PromoData;

namespace Skyvault.Bench;

/// <summary>
/// Whether a frame waits on the network: the main menu in a 1280x720 window (frame cap lifted) for its first
/// 600 frames, once while it fetches both promotion documents and every icon from a loopback server that takes
/// 150 ms over each answer, once offline with the icons already cached. Prints the frames' work time
/// (median, 99th percentile, worst) of each, and the bytes downloaded on a first and a second start.
/// Needs a display: run it under xvfb-run. Option: --rounds N (default 3).
/// </summary>
public static class PromoBench
{
    private const int Frames = 600;

    public static int Run(string[] args)
    {
        if (!Measure.HasDisplay("promo")) return 1;
        int rounds = args.Length > 1 && args[0] == "--rounds" && int.TryParse(args[1], out int r) && r > 0 ? r : 3;
        Log.ToConsole = false;
        using var server = new PromoServer();
        string data = Measure.TempDir("promo-data");
        DemoData.Make(Path.Combine(AppContext.BaseDirectory, "data"), data, server.Address);
        foreach (var (path, body) in PromoSite.Files(server.Address, Passphrase.Read(data)!))
            server.Set(path, new PromoServer.Reply(200, body, Delay: TimeSpan.FromMilliseconds(150)));
        GameData.Root = data;
        var downloading = new List<double>();
        var quiet = new List<double>();
        try
        {
            for (int round = 0; round < rounds; round++)
            {
                string user = Measure.TempDir("promo-user");
                var first = Start(user, online: true);
                var second = Start(user, online: true);
                var offline = Start(user, online: false);
                downloading.AddRange(first.frames);
                quiet.AddRange(offline.frames);
                Console.WriteLine($"round {round + 1}: {first.bytes:N0} bytes downloaded on a first start ({first.icons} icons), {second.bytes:N0} on a second ({second.icons} icons)");
                Directory.Delete(user, true);
            }
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"promo: {e.Message}");
            return 1;
        }
        finally { Directory.Delete(data, true); }
        Console.WriteLine($"frame work while downloading: {Summary(downloading)}");
        Console.WriteLine($"frame work offline, icons cached: {Summary(quiet)}");
        return 0;
    }

    /// <summary>The frames' work times in ms, the bytes the game received, and the icons the loader went through.</summary>
    private static (List<double> frames, long bytes, int icons) Start(string user, bool online)
    {
        var dirs = UserDirs.Resolve(user);
        var display = WindowDisplay.Open(new WindowSettings { FrameCap = 0 }, dirs);
        using var runtime = new Runtime(new RuntimeOptions { Dirs = dirs, Display = display, LogToFile = false });
        GameStartup.Configure(runtime, new RunSettings(false));
        if (!online) NetworkReachability.Simulated = false;
        runtime.Start(SceneIndices.MainMenu);
        var frames = new List<double>(Frames);
        var clock = new Stopwatch();
        for (int i = 0; i < Frames; i++)
        {
            float seconds = display.NextFrameSeconds();
            clock.Restart();
            runtime.RunFrame(seconds);
            frames.Add(clock.Elapsed.TotalMilliseconds);
        }
        int icons = GameObject.Find(ObjectNames.LoadAdIcon)?.GetComponent<LoadAdIcon>()?.iterateicon ?? 0;
        if (online && VantrelAds.arlist.Count == 0) throw new InvalidOperationException("the promotion server was not reached");
        return (frames, runtime.Web.BytesReceived, icons);
    }

    private static string Summary(List<double> ms)
    {
        ms.Sort();
        double At(double q) => ms[Math.Min(ms.Count - 1, (int)(q * ms.Count))];
        return string.Create(CultureInfo.InvariantCulture, $"median {At(0.5):F2} ms, p99 {At(0.99):F2} ms, worst {ms[^1]:F2} ms over {ms.Count} frames");
    }
}
