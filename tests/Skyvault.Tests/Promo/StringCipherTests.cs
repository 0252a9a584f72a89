/*
 * Pins StringCipher to one fixed known answer, then checks round trips with random salt and IV,
 * and the error given for each kind of bad input. The known answer guards the stored format, which
 * a round trip alone cannot do, since a change made to both Encrypt and Decrypt would still pass
 * there.
 */
using EncryptStringSample;
using Xunit;

namespace Skyvault.Tests.Promo;

public class StringCipherTests
{
    // A known answer made outside the game (a separate Rijndael written from the cipher's definition, PBKDF2 from
    // Python's hashlib): 32-byte salt 00..1f, IV 20..3f, 1000 iterations of HMAC-SHA-1, 256-bit key and block, CBC, PKCS #7.
    private const string Passphrase = "Sky1vault2Promo3";
    private const string Plain = "Flip it. Land it. Skyvault — a vector of our own.";
    private const string Known =
        "AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8gISIjJCUmJygpKissLS4vMDEyMzQ1Njc4OTo7PD0+P8ASX9f7mmcsg4mhKJe9uHxqDYWm" +
        "62mcASh9JFsChoo+TsROoTyA+83PdKwJbo/QVrgYfgvoxyV73LkZgOhFjP4=";

    /// <summary>
    /// Run(0) gives bytes 0 to 31, the salt, and Run(32) gives 32 to 63, the IV.
    /// </summary>
    private static byte[] Run(int from) => Enumerable.Range(from, 32).Select(i => (byte)i).ToArray();

    [Fact]
    public void The_known_answer_decrypts_and_encrypts_both_ways()
    {
        Assert.Equal(Plain, StringCipher.Decrypt(Known, Passphrase));
        Assert.Equal(Known, StringCipher.Encrypt(Plain, Passphrase, Run(0), Run(32)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("one block of text: exactly 32 b")]
    [InlineData("línea 1\nline 2 ✓ — and a third, long enough to take several blocks of the cipher at once")]
    public void A_text_comes_back_from_a_round_trip_with_fresh_salt_and_iv(string text)
    {
        var once = StringCipher.Encrypt(text, Passphrase);
        Assert.Equal(text, StringCipher.Decrypt(once, Passphrase));
        // Same text and passphrase, yet another result: this fails if the salt and IV are ever
        // reused.
        Assert.NotEqual(once, StringCipher.Encrypt(text, Passphrase));
    }

    public static TheoryData<string, string, string> BadInputs()
    {
        // Salt and IV fill the first 64 bytes, so 63 is too short, exactly 64 leaves no cipher
        // block and dropping five bytes leaves a partial one. Changing the last byte scrambles the
        // whole last block, padding included. The input is fixed, so a wrong passphrase cannot by
        // chance give valid padding in some runs.
        var bytes = Convert.FromBase64String(Known);
        return new()
        {
            { "not Base64 %%%", Passphrase, "not Base64" },
            { Convert.ToBase64String(bytes[..63]), Passphrase, "fewer than the 64" },
            { Convert.ToBase64String(bytes[..64]), Passphrase, "not a whole number" },
            { Convert.ToBase64String(bytes[..^5]), Passphrase, "not a whole number" },
            { Convert.ToBase64String([.. bytes[..^1], (byte)(bytes[^1] ^ 0x55)]), Passphrase, "padding" },
            { Known, "Sky1vault2Promo4", "wrong passphrase" },
            { Known, "", "no passphrase" },
        };
    }

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Each_bad_input_is_one_clear_cipher_error(string cipherText, string passphrase, string reason)
    {
        var e = Assert.Throws<StringCipher.CipherError>(() => StringCipher.Decrypt(cipherText, passphrase));
        Assert.Contains(reason, e.Message);
    }
}
