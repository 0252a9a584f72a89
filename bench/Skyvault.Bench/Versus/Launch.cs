using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skyvault.Bench;

/// <summary>Starts a program on the bench's screen with its output drained, and ends it.</summary>
public static class Launch
{
    /// <summary>Starts the program; its standard output lines go to <paramref name="output"/> when given.</summary>
    public static Process Start(string file, IEnumerable<string> args, IDictionary<string, string>? env = null, List<string>? output = null)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (env is not null) foreach (var (k, v) in env) start.Environment[k] = v;
        var p = Process.Start(start) ?? throw new InvalidOperationException($"'{file}' did not start");
        p.OutputDataReceived += (_, e) => { if (output is not null && e.Data is { } line) lock (output) output.Add(line); };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Asks the program to end (SIGTERM, so it closes its files and its screen cleanly) and kills it if it has not within 5 s.</summary>
    public static void End(Process p)
    {
        if (!p.HasExited) _ = kill(p.Id, SigTerm);
        if (!p.WaitForExit(5000))
            try { p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit();
        p.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Sends key presses to the screen's focused window, as a person would.</summary>
    public static void Key(string display, string action, string key)
    {
        using var p = Start("xdotool", new[] { action, key }, new Dictionary<string, string> { ["DISPLAY"] = display });
        p.WaitForExit();
    }
}
