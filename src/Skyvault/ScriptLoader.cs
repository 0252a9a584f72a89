using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault;

/// <summary>Reads the --input script from a file or standard input.</summary>
public static class ScriptLoader
{
    public static InputScript? Load(string? file)
    {
        if (file is null) return null;
        string text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        return InputScript.Parse(text, GameStartup.ScriptCommands());
    }
}
