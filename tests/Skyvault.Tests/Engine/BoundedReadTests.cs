/*
 * Puts things that are not plain files of allowed size where the game expects data, and checks
 * that reading gives null, or a level that is not Ok, with the reason in the log. The constructor
 * makes a temporary folder and starts capturing log lines; Dispose undoes both. Each theory case
 * builds its obstacle through Make, points GameData.Root at the folder and reads it as text and as
 * bytes.
 */
using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>Every file the game reads goes through one reader: regular files within a cap, nothing else, and nothing blocks.</summary>
public class BoundedReadTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "skyvault-bounded-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = new();

    public BoundedReadTests()
    {
        Directory.CreateDirectory(dir);
        Log.ToConsole = false;
        Log.Written += Capture;
    }

    private void Capture(LogLevel _, string text) => lines.Add(text);

    public void Dispose()
    {
        Log.Written -= Capture;
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Each pair is the name Make switches on and the reason expected in the log, so a new case
    /// needs a matching branch there.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "a link to /dev/zero", "it is a device, not a regular file" },
        { "a named pipe without a writer", "it is a named pipe (FIFO), not a regular file" },
        { "a sparse file past the cap", "it is larger than 32 MB" },
        { "a folder", "it is a folder, not a regular file" },
    };

    private string Make(string name)
    {
        string path = Path.Combine(dir, "data.txt");
        switch (name)
        {
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opening a pipe for reading normally blocks until a writer appears, which is the hang
            // this case looks for. Waiting for mkfifo ensures the pipe exists before the read.
            case "a named pipe without a writer": Process.Start("mkfifo", path).WaitForExit(); break;
            // One byte past the cap, set by length alone so no data has to be written.
            case "a sparse file past the cap": using (var f = File.Create(path)) f.SetLength(GameData.MaxFileBytes + 1L); break;
            case "a folder": Directory.CreateDirectory(path); break;
        }
        return path;
    }

    [Theory, MemberData(nameof(Cases))]
    public void What_is_no_regular_file_within_the_cap_is_refused_at_once_with_a_clear_line(string name, string why)
    {
        // The root is static and shared with other tests, so it is put back even when an assertion
        // fails.
        var previousRoot = GameData.Root;
        var watch = Stopwatch.StartNew();
        try
        {
            GameData.Root = dir;
            Make(name);
            Assert.Null(GameData.ReadText("data.txt"));
            Assert.Null(GameData.ReadBytes("data.txt"));
        }
        finally { GameData.Root = previousRoot; }
        Assert.True(watch.ElapsedMilliseconds < 5000, "the reader must not wait on the file");
        // Two lines, one from ReadText and one from ReadBytes.
        Assert.Equal(2, lines.Count(l => l.Contains($"Data file 'data.txt' could not be read: {why}")));
    }

    [Fact]
    public void A_level_file_that_is_a_device_is_refused_with_the_reason()
    {
        Assert.False(LevelFile.Load("/dev/zero").Ok);
        Assert.Contains(lines, l => l.Contains("Level '/dev/zero' refused: it is a device, not a regular file"));
    }
}
