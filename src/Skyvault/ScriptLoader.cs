using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>Reads the --input script from a file or standard input.</summary>
public static class ScriptLoader
{
    /// <summary>
    /// A ten-hour soak script or a long proof ride is well under a megabyte; anything near this size is
    /// the wrong file (or an endless one such as /dev/zero), refused before it fills the memory.
    /// </summary>
    public const int MaxChars = 16 * 1024 * 1024;

    public sealed class Error : Exception { public Error(string m) : base(m) { } }

    /// <summary>Reads and parses the script; <paramref name="recorder"/>, when recording, also notes the game's commands it runs.</summary>
    public static InputScript? Load(string? file, InputRecorder? recorder = null)
    {
        if (file is null) return null;
        string text = file == "-" ? ReadCapped(Console.In, "standard input") : ReadFile(file);
        var commands = GameCommands.ForScripts();
        return InputScript.Parse(text, recorder is null ? commands : recorder.Wrap(commands));
    }

    private static string ReadFile(string file)
    {
        string shown = $"'{LogText.Show(file)}'";
        if (Directory.Exists(file)) throw new Error($"input script {shown} is a folder, not a file");
        try { return BoundedRead.Text(file, MaxChars); }
        catch (BoundedRead.TooLarge ex) { throw TooLarge(shown, ex); }
        catch (BoundedRead.NotAFile ex) { throw new Error($"input script {shown} is refused: {ex.Message}"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new Error($"input script {shown} could not be read ({ex.GetType().Name}: {ex.Message})");
        }
    }

    private static string ReadCapped(TextReader reader, string shown)
    {
        try { return BoundedRead.Text(reader, MaxChars); }
        catch (BoundedRead.TooLarge ex) { throw TooLarge(shown, ex); }
    }

    private static Error TooLarge(string shown, Exception ex) => new($"input script {shown} is refused: {ex.Message}; a script is one short command a line");
}
