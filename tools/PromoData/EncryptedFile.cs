using EncryptStringSample;

namespace Skyvault.PromoData;

/// <summary>Writes encrypted data files, leaving a file untouched when it already holds the same text (fresh salt and IV would change every byte of it).</summary>
public static class EncryptedFile
{
    /// <summary>True when the file was written, false when it already held <paramref name="plain"/>.</summary>
    public static bool Write(string path, string plain, string passphrase)
    {
        if (File.Exists(path) && DecryptsTo(File.ReadAllText(path), plain, passphrase)) return false;
        File.WriteAllText(path, StringCipher.Encrypt(plain, passphrase));
        return true;
    }

    private static bool DecryptsTo(string cipherText, string plain, string passphrase)
    {
        try { return StringCipher.Decrypt(cipherText.Trim(), passphrase) == plain; }
        catch (StringCipher.CipherError) { return false; }
    }
}
