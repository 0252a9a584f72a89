using System.Diagnostics;
using System.Text.Json;

namespace Skyvault.Tests;

/// <summary>
/// Runs the real game executable in a child process. Tests run as root here, and root ignores file
/// permissions, so with <c>unprivileged</c> the child runs as the user "nobody" (through setpriv): then a
/// read-only file or folder really is one to the game, as it would be to a player.
/// </summary>
public static class GameProcess
{
    public sealed record Outcome(int ExitCode, List<string> Lines, JsonElement? Report)
    {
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
    /// hears each line of output as the game writes it, to act on the game while it runs.
    /// </summary>
    public static Outcome Run(IEnumerable<string> args, bool unprivileged = false, string? stdin = null, int timeoutSeconds = 60, int? fileSizeLimitKb = null,
        Action<string>? onLine = null)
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
        command.Add("dotnet");
        start.FileName = command[0];
        foreach (var c in command.Skip(1)) start.ArgumentList.Add(c);
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("SKYVAULT_USER_DIR");

        using var p = Process.Start(start)!;
        var lines = new List<string>();
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (lines) lines.Add(e.Data);
            onLine?.Invoke(e.Data);
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (lines) lines.Add(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (stdin is not null) { p.StandardInput.Write(stdin); p.StandardInput.Close(); }
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeoutSeconds} s");
        }
        p.WaitForExit();
        var report = lines.FirstOrDefault(l => l.StartsWith("REPORT ", StringComparison.Ordinal));
        return new Outcome(p.ExitCode, lines, report is null ? null : JsonDocument.Parse(report["REPORT ".Length..]).RootElement.Clone());
    }

    /// <summary>Opens a folder (and what is in it) to the unprivileged child.</summary>
    public static void OpenToAll(string dir)
    {
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        foreach (var f in Directory.GetFiles(dir)) File.SetUnixFileMode(f, (UnixFileMode)0b110_110_110);
    }
}
