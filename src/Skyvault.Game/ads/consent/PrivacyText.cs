using EncryptStringSample;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The privacy text: "UserContent.txt" of the data directory, encrypted with the data files' passphrase.</summary>
public static class PrivacyText
{
    public const string FileName = "UserContent.txt";

    /// <summary>The decrypted text, or null (and one line in the log saying why) when it is missing or does not decrypt.</summary>
    public static string? Read()
    {
        try
        {
            var cipherText = System.Text.Encoding.UTF8.GetString(GameData.LoadBytes(DataFileLocation.Relative(FileName)));
            return StringCipher.Decrypt(cipherText.Trim(), AGameUtils.Cipher_Passwords);
        }
        catch (IOException e) { Log.Error("filenotfound " + e.Message); }
        catch (StringCipher.CipherError e) { Log.Error($"Privacy text '{FileName}' could not be decrypted: {e.Message}"); }
        return null;
    }
}
