using System.Security.Cryptography;
using Skyvault.Game;

namespace Skyvault.PromoData;

/// <summary>The data set's passphrase file: read it, or make one for a data set that has none. The value is never printed.</summary>
public static class Passphrase
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string PathIn(string dataDir) => Path.Combine(dataDir, AGameUtils.PassphraseFile);

    /// <summary>The first line of the data set's passphrase file, or null when it has none.</summary>
    public static string? Read(string dataDir)
    {
        var path = PathIn(dataDir);
        if (!File.Exists(path)) return null;
        var line = File.ReadAllText(path).Split('\n', 2)[0].Trim();
        return line.Length == 0 ? null : line;
    }

    /// <summary>The data set's passphrase; a new random one of 16 letters and digits is written when there is none.</summary>
    public static string ReadOrCreate(string dataDir)
    {
        if (Read(dataDir) is { } existing) return existing;
        var made = RandomNumberGenerator.GetString(Alphabet, 16);
        File.WriteAllText(PathIn(dataDir), made + "\n");
        Console.WriteLine($"PromoData: made a new passphrase in {PathIn(dataDir)}");
        return made;
    }
}
