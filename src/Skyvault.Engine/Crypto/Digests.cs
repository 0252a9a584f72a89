using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Parameters;

namespace Skyvault.Engine;

/// <summary>
/// SHA-256 and PBKDF2 with HMAC-SHA-1, in managed code. .NET's own hand both to the system's OpenSSL, and
/// loading that (its libraries and the runtime's bindings to them) holds some 5 MB of memory for the few hashes
/// a level and the data files need; the cipher library the data files already use has both.
/// </summary>
public static class Digests
{
    public const int Sha256Bytes = 32;

    public static byte[] Sha256(ReadOnlySpan<byte> data)
    {
        var digest = new Sha256Digest();
        digest.BlockUpdate(data);
        var hash = new byte[Sha256Bytes];
        digest.DoFinal(hash);
        return hash;
    }

    /// <summary>The key PBKDF2 (HMAC-SHA-1) derives from a passphrase (as UTF-8) and a salt.</summary>
    public static byte[] Pbkdf2Sha1(string passphrase, byte[] salt, int iterations, int bytes)
    {
        var generator = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        generator.Init(PbeParametersGenerator.Pkcs5PasswordToUtf8Bytes(passphrase.ToCharArray()), salt, iterations);
        return ((KeyParameter)generator.GenerateDerivedMacParameters(bytes * 8)).GetKey();
    }
}
