/*
 * Checks what the log does with repeated faults, unprintable or very long text, and a growing
 * file. The file tests give a Harness its own temporary user folder, log through it, and read
 * logs/skyvault.log after disposing it, since a pending repeat count is written no later than
 * that. The text test instead listens to the static Log.Written event and has to unsubscribe when
 * done.
 */
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class LogTests
{
    private sealed class FailsEveryFrame : Component
    {
        public int left = 120;
        protected override void OnFrame()
        {
            // Throws in exactly 120 frames, while left goes from 120 down to 1, and is quiet
            // afterwards.
            if (left-- > 0) throw new InvalidOperationException("the same fault");
        }
    }

    private static List<string> FileLines(string userDir)
    {
        // Sharing for read and write lets the file be opened even while a log writer has it open.
        using var s = new FileStream(Path.Combine(userDir, "logs", "skyvault.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fault_hit_every_frame_is_logged_once_then_counted_at_the_next_line_or_at_exit(bool anotherLineFollows)
    {
        var userDir = Path.Combine(Path.GetTempPath(), "skyvault-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var h = new Harness(registerGame: false, userDir: userDir))
            {
                h.Load(_ => new GameObject("faulty").AddComponent<FailsEveryFrame>());
                h.Frames(150);
                // Listeners get all 120 occurrences; only the file folds them together. The 30
                // quiet frames after the last fault add nothing to the count.
                Assert.Equal(120, h.Lines.Count(l => l.text.Contains("the same fault")));
                if (anotherLineFollows) Log.Info("after the fault");
            }
            var lines = FileLines(userDir).Where(l => l.Contains("the same fault") || l.Contains("after the fault")).ToList();
            // The file holds the first fault and the repeat count of 120 - 1 = 119, plus the
            // following line if there was one. The count has to come before that line to keep the
            // order of events.
            Assert.Equal(anotherLineFollows ? 3 : 2, lines.Count);
            Assert.DoesNotContain("repeated", lines[0]);
            Assert.EndsWith("(repeated 119 more times)", lines[1]);
            if (anotherLineFollows) Assert.Contains("after the fault", lines[2]);
        }
        finally { try { Directory.Delete(userDir, true); } catch (IOException) { } }
    }

    [Fact]
    public void Echoed_outside_text_has_its_control_characters_escaped_and_an_overlong_value_cut()
    {
        var seen = new List<string>();
        void Capture(LogLevel _, string text) => seen.Add(text);
        Log.ToConsole = false;
        Log.Written += Capture;
        try
        {
            // The prefix is 11 characters of "javascript:", 4 of the escape sequence and 1
            // carriage return, which makes 2,000,016 with the filler. The reported length is thus
            // that of the text before escaping.
            UrlOpener.Open("javascript:\u001b[2J\r" + new string('a', 2_000_000));
            Log.Error("raw \u0007 bell and \u001b escape, then " + new string('b', 10_000));
        }
        finally { Log.Written -= Capture; }

        Assert.Equal(2, seen.Count);
        Assert.All(seen, line => Assert.DoesNotContain(line, c => c < 0x20 && c != '\n'));
        Assert.Contains("javascript:\\u001B[2J\\r", seen[0]);
        Assert.Contains("(2,000,016 characters in all)", seen[0]);
        Assert.True(seen[0].Length < 400, $"{seen[0].Length} characters");
        Assert.Contains("raw \\u0007 bell and \\u001B escape", seen[1]);
        // The 100 spare characters leave room for the note that says how much was cut.
        Assert.True(seen[1].Length <= Log.MessageLimit + 100, $"{seen[1].Length} characters");
        Assert.EndsWith("more characters)", seen[1]);
    }

    [Fact]
    public void The_log_file_is_capped_and_rotated_into_one_older_file()
    {
        var userDir = Path.Combine(Path.GetTempPath(), "skyvault-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            string logs = Path.Combine(userDir, "logs");
            Directory.CreateDirectory(logs);
            // A log left over from runs before this cap existed is rotated when it is opened.
            File.WriteAllText(Path.Combine(logs, "skyvault.log"), new string('o', 3 * 1024 * 1024));
            using (var h = new Harness(registerGame: false, userDir: userDir))
            {
                // About 2.1 million characters, just over twice the 1 MiB cap, so the file rotates
                // at least twice more after the rotation at opening and the older file must be
                // replaced each time.
                for (int i = 0; i < 700; i++) Log.Info($"line {i} " + new string('x', 3000));
            }
            long current = new FileInfo(Path.Combine(logs, "skyvault.log")).Length, older = new FileInfo(Path.Combine(logs, "skyvault.1.log")).Length;
            Assert.InRange(current, 1, 1024 * 1024);
            // A file is rotated when the next line would not fit, so the older one falls short of
            // the cap by less than one line; 4100 allows for a 3000-character line and its prefix.
            // The upper bound also shows that the 3 MiB leftover is gone.
            Assert.InRange(older, 1024 * 1024 - 4100, 1024 * 1024);
            Assert.Equal(2, Directory.GetFiles(logs).Length);
            Assert.Contains("line 699 ", FileLines(userDir)[^1]);
        }
        finally { try { Directory.Delete(userDir, true); } catch (IOException) { } }
    }
}
