using Xunit;

namespace Skyvault.Tests.App;

/// <summary>
/// The files the game reads and writes going wrong under the real executable: a full disk, devices and
/// pipes in a file's place, oversized files. Every row has its own user folder, so the rows run side by
/// side; a failing row is named with what it saw.
/// </summary>
public class FileFaultTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyvault-files-" + Guid.NewGuid().ToString("N"));

    public FileFaultTests()
    {
        Directory.CreateDirectory(root);
        File.SetUnixFileMode(root, (UnixFileMode)0b111_111_111);
    }

    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    private static void RunSideBySide(params (string name, Action body)[] rows)
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(rows, new ParallelOptions { MaxDegreeOfParallelism = 4 }, row =>
        {
            try { row.body(); }
            catch (Exception e) { failures.Add($"{row.name}: {e.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.OrderBy(f => f, StringComparer.Ordinal)));
    }

    private static void NoCrash(GameProcess.Outcome run)
    {
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain(run.Lines, l => l.Contains("Unhandled exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_disk_never_stops_the_game()
    {
        RunSideBySide(
            ("full at the start", () =>
            {
                using var disk = new SmallDisk();
                GameProcess.Run(["--headless", "--user-dir", disk.Dir, "--frames", "5"], fileSizeLimitKb: disk.FileSizeLimitKb);
                disk.Fill("logs/skyvault.log");
                // The log was filled too: the first lines of the next start find no room.
                var run = GameProcess.Run(["--headless", "--user-dir", disk.Dir, "--frames", "400", "--report"], fileSizeLimitKb: disk.FileSizeLimitKb);
                NoCrash(run);
                if (disk.Mounted) Assert.Single(run.Lines, l => l.Contains("[WARN] Log file", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
            }));
    }
}
