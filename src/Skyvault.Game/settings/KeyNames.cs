using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>Key names as the settings store and show them ("Up", "W", "Backspace", "1").</summary>
public static class KeyNames
{
    public static string Of(Key k, string none = "none") => k switch
    {
        Key.None => none,
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (k - Key.Alpha0))).ToString(),
        _ => k.ToString(),
    };

    public static Key? Parse(string name)
    {
        if (name.Length == 1 && char.IsDigit(name[0])) return Key.Alpha0 + (name[0] - '0');
        return Enum.TryParse<Key>(name, ignoreCase: false, out var k) && k != Key.None && Enum.IsDefined(k) && !name.All(char.IsDigit) ? k : null;
    }
}
