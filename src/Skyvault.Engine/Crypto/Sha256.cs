using Org.BouncyCastle.Crypto.Digests;

namespace Skyvault.Engine;

/// <summary>
/// SHA-256 in managed code. The platform's own loads and sets up the system's crypto library on its first
/// use, a few milliseconds of every start that loads a level; the digest is the same.
/// </summary>
public static class Sha256
{
    public const int Bytes = 32;

    public static byte[] Hash(ReadOnlySpan<byte> data)
    {
        var digest = new Sha256Digest();
        digest.BlockUpdate(data);
        var hash = new byte[Bytes];
        digest.DoFinal(hash);
        return hash;
    }
}
