using System.Security.Cryptography;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Skyvault.Engine;

/// <summary>
/// Rijndael with a 32-byte block (not AES's 16) in CBC mode with PKCS #7 padding: the format of the game's
/// encrypted data files. .NET's own ciphers refuse a 256-bit block, so this and <see cref="Digests"/> are the
/// places that name the library that has it.
/// </summary>
public static class WideBlockCipher
{
    public const int BlockBytes = 32;

    /// <summary>Thrown for a ciphertext that is not a whole number of blocks, or whose padding is wrong (most often: the wrong key).</summary>
    public sealed class BadCiphertext(string message) : CryptographicException(message);

    public static byte[] Encrypt(byte[] key, byte[] iv, byte[] plain) => Run(true, key, iv, plain);

    public static byte[] Decrypt(byte[] key, byte[] iv, byte[] cipherText)
    {
        if (cipherText.Length == 0 || cipherText.Length % BlockBytes != 0)
            throw new BadCiphertext($"the encrypted part is {cipherText.Length} bytes, not a whole number of {BlockBytes}-byte blocks");
        try { return Run(false, key, iv, cipherText); }
        catch (InvalidCipherTextException) { throw new BadCiphertext("the padding is wrong (a wrong passphrase, or damaged data)"); }
    }

    private static byte[] Run(bool encrypt, byte[] key, byte[] iv, byte[] input)
    {
        if (iv.Length != BlockBytes) throw new ArgumentException($"the IV must be {BlockBytes} bytes", nameof(iv));
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(BlockBytes * 8)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        var output = new byte[cipher.GetOutputSize(input.Length)];
        int n = cipher.ProcessBytes(input, 0, input.Length, output, 0);
        n += cipher.DoFinal(output, n);
        return n == output.Length ? output : output[..n];
    }
}
