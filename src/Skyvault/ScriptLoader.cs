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
        var commands = GameStartup.ScriptCommands();
        return InputScript.Parse(text, recorder is null ? commands : recorder.Wrap(commands));
    }

    private static string ReadFile(string file)
    {
        string shown = $"'{LogText.Show(file)}'";
        if (Directory.Exists(file)) throw new Error($"input script {shown} is a folder, not a file");
        try
        {
            using var reader = new StreamReader(file);
            return ReadCapped(reader, shown);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new Error($"input script {shown} could not be read ({ex.GetType().Name}: {ex.Message})");
        }
    }

    private static string ReadCapped(TextReader reader, string shown)
    {
        var buffer = new char[64 * 1024];
        var text = new System.Text.StringBuilder();
        int n;
        while ((n = reader.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (text.Length + n > MaxChars)
                throw new Error($"input script {shown} is larger than {MaxChars / (1024 * 1024)} MB; a script is one short command a line");
            text.Append(buffer, 0, n);
        }
        return text.ToString();
    }
}
