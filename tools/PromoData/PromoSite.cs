/*
 * Builds in memory the whole table of what the server answers, from request path to body bytes,
 * with the documents encrypted under the caller's passphrase.
 */
using EncryptStringSample;

namespace Skyvault.PromoData;

/// <summary>What the promotion server serves: the two encrypted documents, every promoted game's icon and a probe page.</summary>
public static class PromoSite
{
    public const string ProbePath = "/";

    public static Dictionary<string, byte[]> Files(string server, string passphrase)
    {
        // Keys are case-sensitive and start with a slash, matching AbsolutePath below.
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal)
        {
            [ProbePath] = "Skyvault promotion server"u8.ToArray(),
            ["/" + Documents.AGlobalFile] = Encrypted(Documents.AGlobal(server), passphrase),
            ["/" + Documents.GlobalFile] = Encrypted(Documents.Global(server), passphrase),
        };
        // Only the path of each icon's address becomes the key; host and query are dropped.
        foreach (var game in PromotedGame.All)
            files[new Uri(Documents.IconAddress(server, game.Package)).AbsolutePath] = Pictures.Icon(game);
        return files;
    }

    /// <summary>
    /// ASCII encoding turns any character above 127 into '?', so the cipher text must be pure ASCII
    /// to survive.
    /// </summary>
    private static byte[] Encrypted(string text, string passphrase) => System.Text.Encoding.ASCII.GetBytes(StringCipher.Encrypt(text, passphrase));
}
