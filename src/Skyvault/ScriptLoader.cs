using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>Reads the --input script from a file or standard input.</summary>
public static class ScriptLoader
{
    /// <summary>Reads and parses the script; <paramref name="recorder"/>, when recording, also notes the game's commands it runs.</summary>
    public static InputScript? Load(string? file, InputRecorder? recorder = null)
    {
        if (file is null) return null;
        string text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        var commands = GameStartup.ScriptCommands();
        return InputScript.Parse(text, recorder is null ? commands : recorder.Wrap(commands));
    }
}
