using System.Text;

namespace Skyvault.PromoData;

/// <summary>
/// The promotion configuration documents (before encryption): the local copy shipped with the game and the
/// two the game fetches from the promotion server, "AGlobal.txt" (at AUR) and "Global.txt" (at UR).
/// </summary>
public static class Documents
{
    /// <summary>The maker's promotion server that the shipped data names (a reserved name: it never answers).</summary>
    public const string ShippedServer = "https://promo.skyvault.example";
    public const string AGlobalFile = "AGlobal.txt", GlobalFile = "Global.txt", IconFolder = "icons";

    public static string IconAddress(string server, string package) => $"{server}/{IconFolder}/{package}.png";

    /// <summary>The local copy names the servers and the first game only; the fetched documents bring the rest.</summary>
    public static string Local(string server) => Document(server, PromotedGame.All[..1], withAddresses: true);

    /// <summary>The first fetched document carries only the game list.</summary>
    public static string AGlobal(string server) => Document(server, PromotedGame.All[..2], withAddresses: false);

    public static string Global(string server) => Document(server, PromotedGame.All, withAddresses: true);

    private static string Document(string server, PromotedGame[] games, bool withAddresses)
    {
        var ids = new StringBuilder($"  <IDs NativePopupCount=\"{games.Length}\"");
        for (int i = 0; i < games.Length; i++) ids.Append($"\n       Package{i + 1}=\"{IconAddress(server, games[i].Package)}\"");
        if (withAddresses)
            ids.Append($"\n       DN=\"{PromotedGame.Publisher}\" UR=\"{server}/{GlobalFile}\" AUR=\"{server}/{AGlobalFile}\"");
        return $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Config>\n{ids} />\n</Config>\n";
    }
}
