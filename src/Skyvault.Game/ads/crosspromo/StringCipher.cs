using System.Security.Cryptography;
using System.Text;
using Skyvault.Engine;

namespace EncryptStringSample;

/// <summary>
/// The maker's encrypted text format, used by every encrypted data file and fetched document:
/// Base64 of salt (32 bytes) ‖ IV (32 bytes) ‖ ciphertext, the key derived from the passphrase and the salt
/// with PBKDF2 (HMAC-SHA-1, 1000 iterations, 32 bytes), Rijndael with a 256-bit key and block, CBC, PKCS #7,
/// the text in UTF-8. Anything that is not such a text under this passphrase is one <see cref="CipherError"/>.
/// </summary>
public static class StringCipher
{
    public const int Keysize = 256;
    public const int DerivationIterations = 1000;
    private const int SaltBytes = Keysize / 8, IvBytes = WideBlockCipher.BlockBytes;

    /// <summary>Why a text could not be decrypted; its message never holds the passphrase or the text.</summary>
    public sealed class CipherError(string message) : Exception(message);

    // Strict, so that the rare wrong passphrase that happens to leave valid padding still fails here.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Decrypt(string cipherText, string passPhrase)
    {
        RequirePassphrase(passPhrase);
        byte[] all;
        try { all = Convert.FromBase64String(cipherText ?? ""); }
        catch (FormatException) { throw new CipherError("the text is not Base64"); }
        if (all.Length < SaltBytes + IvBytes)
            throw new CipherError($"the text holds {all.Length} bytes, fewer than the {SaltBytes + IvBytes} of salt and IV");
        var salt = all[..SaltBytes];
        var iv = all[SaltBytes..(SaltBytes + IvBytes)];
        var body = all[(SaltBytes + IvBytes)..];
        try { return Utf8.GetString(WideBlockCipher.Decrypt(Key(passPhrase, salt), iv, body)); }
        catch (WideBlockCipher.BadCiphertext e) { throw new CipherError(e.Message); }
        catch (DecoderFallbackException) { throw new CipherError("the decrypted text is not UTF-8 (a wrong passphrase, or damaged data)"); }
    }

    public static string Encrypt(string plainText, string passPhrase) =>
        Encrypt(plainText, passPhrase, Generate256BitsOfRandomEntropy(), Generate256BitsOfRandomEntropy());

    /// <summary>Encrypts with the salt and IV given (32 bytes each); fixed ones only make known answers for checks.</summary>
    public static string Encrypt(string plainText, string passPhrase, byte[] salt, byte[] iv)
    {
        RequirePassphrase(passPhrase);
        if (salt.Length != SaltBytes || iv.Length != IvBytes) throw new ArgumentException($"salt and IV are {SaltBytes} bytes each");
        var body = WideBlockCipher.Encrypt(Key(passPhrase, salt), iv, Utf8.GetBytes(plainText));
        return Convert.ToBase64String([.. salt, .. iv, .. body]);
    }

    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(32);

    private static byte[] Key(string passPhrase, byte[] salt) =>
        Digests.Pbkdf2Sha1(passPhrase, salt, DerivationIterations, Keysize / 8);

    private static void RequirePassphrase(string passPhrase)
    {
        if (string.IsNullOrEmpty(passPhrase)) throw new CipherError("there is no passphrase (the data files' passphrase setting is missing)");
    }
}
