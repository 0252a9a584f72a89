using System.Diagnostics;
using System.IO.MemoryMappedFiles;

namespace Skyvault.Bench;

/// <summary>
/// A virtual X screen of our own (1280x720x24, black root) whose framebuffer is a file we can read:
/// both programs draw to the same screen under the same software renderer, and the first frame either
/// one puts on it is seen the moment it lands, without asking the program. It does not reset when its
/// last client leaves, so the next program never finds it gone for a moment.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process server;
    private readonly string folder;
    private readonly MemoryMappedFile file;
    private readonly MemoryMappedViewAccessor view;
    private readonly long pixels;
    private readonly int[] rows;

    /// <summary>Fewer lit pixels than this are the pointer, not a frame.</summary>
    private const int Pointer = 2000;

    public string Display { get; }

    private VirtualScreen(Process server, string folder, string display)
    {
        this.server = server;
        this.folder = folder;
        Display = display;
        string path = Path.Combine(folder, "Xvfb_screen0");
        file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        // The file is an XWD dump: a big-endian header, a colour table, then the pixels.
        uint header = BigEndian(0), colours = BigEndian(76), stride = BigEndian(48), height = BigEndian(20);
        pixels = header + colours * 12L;
        rows = new int[stride * (long)height / 4];
    }

    /// <summary>Starts the server on the first free display number from 90 and waits until its framebuffer exists.</summary>
    public static VirtualScreen Start(int width, int height)
    {
        int n = 90;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        string folder = Measure.TempDir("screen");
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{n}", "-screen", "0", $"{width}x{height}x24", "-br", "-noreset", "-nolisten", "tcp", "-fbdir", folder }) start.ArgumentList.Add(a);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start (apt-get install -y xvfb)");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var wait = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{n}") || !File.Exists(Path.Combine(folder, "Xvfb_screen0")))
        {
            if (server.HasExited || wait.Elapsed.TotalSeconds > 10) throw new InvalidOperationException($"Xvfb :{n} did not come up");
            Thread.Sleep(20);
        }
        return new VirtualScreen(server, folder, $":{n}");
    }

    /// <summary>True while nothing but the black root (and the pointer) shows.</summary>
    public bool IsBlank()
    {
        view.ReadArray(pixels, rows, 0, rows.Length);
        int lit = 0;
        foreach (int v in rows)
            if ((v & 0x00FFFFFF) != 0 && ++lit >= Pointer) return false;
        return true;
    }

    /// <summary>Waits until the screen is black again (a window that closed has been painted over).</summary>
    public void WaitBlank()
    {
        var wait = Stopwatch.StartNew();
        while (!IsBlank() && wait.Elapsed.TotalSeconds < 5) Thread.Sleep(10);
    }

    /// <summary>Seconds from <paramref name="launched"/> until the first pixel that is not black, or NaN when none came in time.</summary>
    public double SecondsToFirstFrame(Stopwatch launched, Process program, double timeout)
    {
        while (launched.Elapsed.TotalSeconds < timeout && !program.HasExited)
        {
            if (!IsBlank()) return launched.Elapsed.TotalSeconds;
            Thread.Sleep(1);
        }
        return double.NaN;
    }

    private uint BigEndian(long at)
    {
        uint v = view.ReadUInt32(at);
        return System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(v);
    }

    public void Dispose()
    {
        view.Dispose();
        file.Dispose();
        Launch.End(server);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
