using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The cross-promotion kit's configuration. The passphrase of the encrypted data files is not built into the
/// game: it is the first line of "Cipher_Passwords.txt" among the data files, so a data set made with another
/// passphrase carries its own. It is never logged or shown.
/// </summary>
public static class AGameUtils
{
    public const string PassphraseFile = "Cipher_Passwords.txt";

    public static string PRODUCT_NAME = "";
    /// <summary>The desktop gives the game no package identifier.</summary>
    public static string PACKAGE_NAME = "";
    public static string EMAIL_VERSION = "1.0";
    public static string EMAIL_ID = "";
    /// <summary>The maker's publisher name on the store, from a configuration document's DN.</summary>
    public static string MORE_APPS_DN = "";

    private static string? passphrase;

    /// <summary>The data files' passphrase, read once a run ("" when the setting is missing, which every decryption then reports).</summary>
    public static string Cipher_Passwords => passphrase ??= ReadPassphrase();

    /// <summary>Back to the starting values, for a new run (the data directory may have changed).</summary>
    public static void Reset()
    {
        passphrase = null;
        PRODUCT_NAME = "";
        PACKAGE_NAME = "";
        EMAIL_VERSION = "1.0";
        EMAIL_ID = "";
        MORE_APPS_DN = "";
    }

    private static string ReadPassphrase()
    {
        var text = GameData.ReadText(PassphraseFile);
        var line = text?.Split('\n', 2)[0].Trim() ?? "";
        if (text is not null && line.Length == 0) Log.Error($"Data file '{PassphraseFile}' has no passphrase on its first line");
        return line;
    }
}
