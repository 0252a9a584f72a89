/*
 * Feeds /dev/zero, which never ends, to the data and level readers and checks that each gives up
 * at its size cap with a log line. Without a cap these reads would go on until memory ran out.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Engine;

public class BoundedReadTests
{
    [Fact]
    public void Endless_data_and_level_files_are_refused_at_their_cap_with_a_clear_line()
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-bounded-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // GameData is asked for a name under its root, so a link brings the endless device into
        // the test folder.
        File.CreateSymbolicLink(Path.Combine(dir, "endless.txt"), "/dev/zero");
        var previousRoot = GameData.Root;
        var lines = new List<string>();
        void Capture(LogLevel _, string text) => lines.Add(text);
        Log.ToConsole = false;
        Log.Written += Capture;
        try
        {
            GameData.Root = dir;
            Assert.Null(GameData.ReadText("endless.txt"));
            Assert.Null(GameData.ReadBytes("endless.txt"));
            var level = LevelFile.Load("/dev/zero");
            Assert.False(level.Ok);
        }
        finally
        {
            GameData.Root = previousRoot;
            Log.Written -= Capture;
            Directory.Delete(dir, true);
        }
        // One line comes from ReadText and one from ReadBytes, so both must apply the cap.
        Assert.Equal(2, lines.Count(l => l.Contains("Data file 'endless.txt' could not be read: it is larger than 32 MB")));
        Assert.Contains(lines, l => l.Contains("Level '/dev/zero' refused: the file is refused: it is larger than 4 MB"));
    }
}
