using System.Diagnostics;

namespace Skyvault.Tests.App;

/// <summary>
/// A folder on a disk of its own that can be filled: a 2 MB tmpfs where the tests may mount one (they run
/// as root here). Elsewhere the folder is a plain one and <see cref="FileSizeLimitKb"/> says the per-file
/// limit the game is to run under instead (ulimit -f), which fails writes the same way a full disk does.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public const int FallbackLimitKb = 64;
    private const long MaxFill = 3 * 1024 * 1024;

    public string Dir { get; }
    public bool Mounted { get; }
    /// <summary>Null on a real small disk; else the file-size limit to run the game under.</summary>
    public int? FileSizeLimitKb => Mounted ? null : FallbackLimitKb;

    private const string Prefix = "skyvault-disk-";
    /// <summary>A row's disk lives for seconds; one older than this was left by a test run that was killed.</summary>
    private static readonly TimeSpan Stale = TimeSpan.FromMinutes(15);

    public SmallDisk()
    {
        RemoveStale();
        Dir = Path.Combine(Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        Mounted = Environment.UserName == "root" && Run("mount", "-t", "tmpfs", "-o", "size=2m,mode=1777", "tmpfs", Dir) == 0;
    }

    /// <summary>
    /// Fills what is left of the disk, and the last page of each of <paramref name="files"/> (a page a file
    /// has begun still takes bytes); a no-op without a mount, where the file-size limit does the failing.
    /// </summary>
    public void Fill(params string[] files)
    {
        if (!Mounted) return;
        foreach (var path in files.Select(f => Path.Combine(Dir, f)).Prepend(Path.Combine(Dir, "filler")))
        {
            try
            {
                using var f = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
                var block = new byte[path.EndsWith("filler", StringComparison.Ordinal) ? 4096 : 1];
                // Never more than the small disk holds: should it be gone (unmounted under us), a real disk is not filled.
                for (long written = 0; written < MaxFill; written += block.Length) f.Write(block);
            }
            catch (IOException) { }
        }
    }

    /// <summary>Frees the disk again.</summary>
    public void Free() => File.Delete(Path.Combine(Dir, "filler"));

    private static int Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception) { return -1; }
    }

    public void Dispose() => Remove(Dir, Mounted);

    private static void Remove(string dir, bool mounted)
    {
        if (mounted) Run("umount", "-l", dir);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private static void RemoveStale()
    {
        if (Environment.UserName != "root") return;
        var mounts = File.ReadAllLines("/proc/mounts").Select(l => l.Split(' ')).Where(f => f.Length > 2 && f[2] == "tmpfs").Select(f => f[1]).ToHashSet();
        foreach (var dir in Directory.GetDirectories(Path.GetTempPath(), Prefix + "*"))
            if (mounts.Contains(dir) && DateTime.UtcNow - Directory.GetLastWriteTimeUtc(dir) > Stale) Remove(dir, mounted: true);
    }
}
