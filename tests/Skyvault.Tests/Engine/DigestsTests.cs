/*
 * Compares the Digests class with fixed published answers and with .NET's own results on inputs
 * those answers do not cover. The fixed cases compare lower-case hex text, the others compare raw
 * bytes. Both PBKDF2 tests use SHA-1, whose 20-byte output decides how many blocks a key needs.
 */
using System.Security.Cryptography;
using System.Text;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>The managed SHA-256 and PBKDF2 give what the standard's vectors and .NET's own (OpenSSL's) give.</summary>
public class DigestsTests
{
    /// <summary>
    /// The 56-character text needs a second block: with the marker byte and 8-byte length it comes
    /// to 65 bytes, one over SHA-256's 64.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Sha256_gives_the_standards_answers(string text, string hex) =>
        Assert.Equal(hex, Convert.ToHexStringLower(Digests.Sha256(Encoding.ASCII.GetBytes(text))));

    [Fact]
    public void Sha256_of_a_level_sized_input_matches_dotnets()
    {
        // 4687 full blocks of 64 bytes and 33 left over; the fixed seed repeats the same bytes
        // every run.
        var data = new byte[300_001];
        new Random(7).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Digests.Sha256(data));
    }

    /// <summary>
    /// The 25-byte key takes one whole SHA-1 block and 5 bytes of a second.
    /// </summary>
    [Theory]
    [InlineData("password", "salt", 1, 20, "0c0420aeb2698345cf5eac70bf2d83c965ad8ee6")]
    [InlineData("password", "salt", 4096, 20, "4b26e5f19ecd8cad1b1bff6b7839d8b12183b633")]
    [InlineData("passwordPASSWORDpassword", "saltSALTsaltSALTsaltSALTsaltSALTsalt", 4096, 25, "3dd9f6e373395ee4ea7f7ca2e34d7c5ec6114032301f108abc")]
    public void Pbkdf2_gives_the_standards_answers(string pass, string salt, int iterations, int bytes, string hex) =>
        Assert.Equal(hex, Convert.ToHexStringLower(Digests.Pbkdf2Sha1(pass, Encoding.ASCII.GetBytes(salt), iterations, bytes)));

    [Fact]
    public void Pbkdf2_of_a_passphrase_beyond_ascii_matches_dotnets()
    {
        var salt = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();
        // .NET turns the passphrase into UTF-8 bytes, so the managed code must do the same to
        // match beyond ASCII.
        Assert.Equal(Rfc2898DeriveBytes.Pbkdf2("línea ✓ Sky1vault", salt, 1000, HashAlgorithmName.SHA1, 32), Digests.Pbkdf2Sha1("línea ✓ Sky1vault", salt, 1000, 32));
    }
}
