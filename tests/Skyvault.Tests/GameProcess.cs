using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Skyvault.Tests;

/// <summary>
/// Runs the real game executable in a child process. Tests run as root here, and root ignores file
/// permissions, so with <c>unprivileged</c> the child runs as the user "nobody" (through setpriv): then a
/// read-only file or folder really is one to the game, as it would be to a player.
/// </summary>
public static class GameProcess
{
    /// <param name="Lines">Standard output and standard error, line by line, as they came.</param>
    public sealed record Outcome(int ExitCode, List<string> Lines, JsonElement? Report)
    {
        public List<string> Output { get; init; } = [];
        public List<string> Errors { get; init; } = [];
        public int ReportInt(string field) => Report!.Value.GetProperty(field).GetInt32();
        public override string ToString() => $"exit {ExitCode}:\n{string.Join('\n', Lines)}";
    }

    private static bool IsRoot => Environment.UserName == "root";

    // The unprivileged child may not be able to reach the build folder (a checkout under a private home),
    // so it runs a copy of the build in the shared temp folder, open to every user.
    private static readonly Lazy<string> OpenBuild = new(() =>
    {
        string to = Path.Combine(Path.GetTempPath(), $"skyvault-build-{Environment.ProcessId}");
        CopyOpen(AppContext.BaseDirectory, to);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { Directory.Delete(to, recursive: true); } catch (IOException) { } };
        return to;
    });

    private static void CopyOpen(string from, string to)
    {
        Directory.CreateDirectory(to);
        File.SetUnixFileMode(to, (UnixFileMode)0b111_101_101);
        foreach (var f in Directory.GetFiles(from))
        {
            string target = Path.Combine(to, Path.GetFileName(f));
            File.Copy(f, target, overwrite: true);
            File.SetUnixFileMode(target, (UnixFileMode)0b110_100_100);
        }
        foreach (var d in Directory.GetDirectories(from)) CopyOpen(d, Path.Combine(to, Path.GetFileName(d)));
    }

    /// <summary>
    /// Runs the game to its exit. <paramref name="fileSizeLimitKb"/> runs it under that file-size limit
    /// (ulimit -f, with the signal ignored so a write past it fails the way a full disk does); <paramref name="onLine"/>
    /// hears each line of output as the game writes it, to act on the game while it runs; <paramref name="screen"/>
    /// ("1280x720") runs it in a window on a virtual screen of that size (xvfb-run); <paramref name="environment"/>
    /// sets variables of the child's environment.
    /// </summary>
    public static Outcome Run(IEnumerable<string> args, bool unprivileged = false, string? stdin = null, int timeoutSeconds = 60, int? fileSizeLimitKb = null,
        Action<string>? onLine = null, string? screen = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        var argList = args.ToList();
        // A busy machine's virtual screen now and then refuses the window library's connection: that is the screen, not the game, so try again.
        for (int attempt = 1; ; attempt++)
        {
            var run = RunOnce(argList, unprivileged, stdin, timeoutSeconds, fileSizeLimitKb, onLine, screen, environment);
            if (screen is null || run.ExitCode == 0 || attempt == 3 || !run.Errors.Exists(l => l.Contains("Failed to open display", StringComparison.Ordinal))) return run;
        }
    }

    private static Outcome RunOnce(List<string> args, bool unprivileged, string? stdin, int timeoutSeconds, int? fileSizeLimitKb,
        Action<string>? onLine, string? screen, IReadOnlyDictionary<string, string>? environment)
    {
        bool asNobody = unprivileged && IsRoot;
        string game = Path.Combine(asNobody ? OpenBuild.Value : AppContext.BaseDirectory, "Skyvault.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = stdin is not null, UseShellExecute = false };
        var command = new List<string>();
        if (asNobody)
        {
            command.AddRange(["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups"]);
            start.Environment["HOME"] = Path.GetTempPath();
            start.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }
        if (fileSizeLimitKb is int kb) command.AddRange(["bash", "-c", $"trap '' XFSZ; ulimit -f {kb}; exec \"$0\" \"$@\""]);
        // A display number of our own: "xvfb-run -a" races with other virtual screens starting at the same moment.
        if (screen is not null) command.AddRange(["xvfb-run", "-n", (1000 + Random.Shared.Next(50_000)).ToString(CultureInfo.InvariantCulture), "-s", $"-screen 0 {screen}x24"]);
        command.Add("dotnet");
        start.FileName = command[0];
        foreach (var c in command.Skip(1)) start.ArgumentList.Add(c);
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("SKYVAULT_USER_DIR");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;

        Process p;
        try { p = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception) when (screen is not null) { throw new InvalidOperationException("These tests need a virtual screen: apt-get install xvfb"); }
        using var process = p;
        List<string> lines = new(), output = new(), errors = new();
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) { lines.Add(e.Data); output.Add(e.Data); }
            onLine?.Invoke(e.Data);
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) { lines.Add(e.Data); errors.Add(e.Data); } };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (stdin is not null) { p.StandardInput.Write(stdin); p.StandardInput.Close(); }
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutSeconds} s");
        }
        p.WaitForExit();
        var report = output.FirstOrDefault(l => l.StartsWith("REPORT ", StringComparison.Ordinal));
        return new Outcome(p.ExitCode, lines, report is null ? null : JsonDocument.Parse(report["REPORT ".Length..]).RootElement.Clone())
        {
            Output = output,
            Errors = errors,
        };
    }

    /// <summary>Opens a folder (and what is in it) to the unprivileged child.</summary>
    public static void OpenToAll(string dir)
    {
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        foreach (var f in Directory.GetFiles(dir)) File.SetUnixFileMode(f, (UnixFileMode)0b110_110_110);
    }
}
