/*
 * Starts the game as a separate process with faulty arguments and checks its output, its exit code
 * and what it left on disk. Cases pairs a row's name with the message expected, and Args turns the
 * same name into arguments, writing a script file where one is needed. xUnit builds a new instance
 * for each row, so each has its own root folder.
 */
using Xunit;

namespace Skyvault.Tests.App;

/// <summary>
/// Bad command lines and script files against the real executable: each gives one line on the
/// terminal and exit code 2, and nothing is created on the way.
/// </summary>
public class CommandLineFaultTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyvault-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineFaultTests()
    {
        Directory.CreateDirectory(root);
        // Open to all users, as the game is run unprivileged and may not be the user who made the
        // folder.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_111_111);
    }

    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    private string Script(string text)
    {
        var path = Path.Combine(root, "script.txt");
        File.WriteAllText(path, text);
        // Read and write for everyone, so that a script fails for its content and not for its
        // permissions.
        File.SetUnixFileMode(path, (UnixFileMode)0b110_110_110);
        return path;
    }

    private string Unreadable()
    {
        var path = Script("0 quit\n");
        // With no permission bits a normal user cannot open the file, but root still could, which
        // is why the runs ask for unprivileged.
        File.SetUnixFileMode(path, UnixFileMode.None);
        return path;
    }

    /// <summary>
    /// The first text must match an arm of Args exactly; an unknown name throws there. Files are
    /// made in Args because this data is static and has no root folder to use.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "input names a folder", "is a folder, not a file" },
        { "input cannot be read", "could not be read (UnauthorizedAccessException" },
        { "input never ends", "is refused: it is a device, not a regular file" },
        { "numeric key name", "line 2: unknown key '99999'" },
        { "key combination", "line 1: unknown key 'A,B'" },
        { "control bytes in a script line", "line 1: unknown key '\\u001B[2J\\u0007'" },
        { "empty user folder", "--user-dir needs a value, got an empty one" },
        { "data folder that is not there", "--data-dir: no folder '/nonexistent/skyvault-data'" },
        { "unknown option with control bytes", "unknown option '--x\\u001B[31m'" },
    };

    private string[] Args(string name) => name switch
    {
        "input names a folder" => ["--input", root],
        "input cannot be read" => ["--input", Unreadable()],
        "input never ends" => ["--input", "/dev/zero"],
        "numeric key name" => ["--input", Script("0 hold throttle\n10 tap 99999\n")],
        "key combination" => ["--input", Script("10 tap A,B\n")],
        "control bytes in a script line" => ["--input", Script("10 tap \u001b[2J\u0007\n")],
        "empty user folder" => ["--user-dir", ""],
        "data folder that is not there" => ["--data-dir", "/nonexistent/skyvault-data"],
        "unknown option with control bytes" => ["--x\u001b[31m"],
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_command_line_or_script_gives_one_line_and_exit_code_2(string name, string message)
    {
        // The row's arguments come last, so the empty user folder row passes --user-dir twice, the
        // second time with no value.
        var run = GameProcess.Run(["--headless", "--user-dir", Path.Combine(root, "user"), .. Args(name)], unprivileged: true);
        Assert.True(run.ExitCode == 2, run.ToString());
        var line = Assert.Single(run.Lines);
        Assert.StartsWith("Skyvault: ", line);
        Assert.Contains(message, line);
        Assert.DoesNotContain(line, c => c < 0x20);
        // The refusal has to come before the user folder is created.
        Assert.False(Directory.Exists(Path.Combine(root, "user")));
    }

    [Fact]
    public void A_screenshot_into_a_missing_folder_is_a_warning_the_game_goes_on_and_no_folder_is_made()
    {
        var target = Path.Combine(root, "missing", "deeper", "shot.png");
        var run = GameProcess.Run(["--headless", "--user-dir", Path.Combine(root, "user"), "--frames", "3", "--screenshot", target], unprivileged: true);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Lines, l => l.Contains("[WARN] No screenshot will be saved to") && l.Contains("does not exist; the game goes on"));
        // Checking the upper folder is enough: "deeper" could not exist without it.
        Assert.False(Directory.Exists(Path.Combine(root, "missing")));
    }
}
