/*
 * Runs the cross-promotion client from menu start to the end of its download chain and compares
 * the server's request log, the icon cache and the client's static state with what is expected.
 * The client asks for AGlobal.txt, then Global.txt, and then works through the icons of the list
 * it ended up with. One test covers the undisturbed run and a restart on the same user directory;
 * the other plays a table of faults. In both, server replies and files must be in place before
 * StartMenu, and RunClient follows it.
 */
using BrimoraAdSdk;
using Skyvault.Game;
using Skyvault.Platform;
using Skyvault.PromoData;
using Xunit;

namespace Skyvault.Tests.Promo;

/// <summary>The cross-promotion client in the main menu against a real loopback server, from the local document to the icon cache.</summary>
public class ClientRunTests
{
    /// <summary>
    /// Sorted ordinally, so that the comparison does not depend on the machine's culture.
    /// </summary>
    private static readonly string[] AllGames = PromotedGame.All.Select(g => g.Package + ".png").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void A_normal_run_fetches_both_documents_then_every_icon_and_a_second_start_downloads_no_icon()
    {
        // The directory is made here and handed to both runs, because the icon cache must outlive
        // the first one.
        string userDir = Directory.CreateTempSubdirectory("skyvault-promo-user-").FullName;
        using (var run = new PromoRun(userDir))
        {
            run.StartMenu();
            run.RunClient();
            Assert.Equal(["/AGlobal.txt", "/Global.txt"], run.DocumentsRequested);
            // Distinct tolerates an icon requested twice, since icons shown on the menu may fetch
            // their own, yet it keeps the order of first requests, so the sequence is still
            // checked.
            Assert.Equal(PromotedGame.All.Select(g => PromoRun.IconPath(g.Package)), run.IconsDownloaded.Distinct());
            Assert.Equal(PromotedGame.All.Length, run.IconsLoaded);
            Assert.Equal(AllGames, run.CachedIcons);
            Assert.Equal(XML.Global, Vantrellocal.xmltype);
            Assert.Equal(PromotedGame.Publisher, AGameUtils.MORE_APPS_DN);
            Assert.True(run.Harness.Logged("XML Type Changed Local to AGlobal"));
            Assert.True(run.Harness.Logged("Acount type complete"));
            Assert.True(run.Harness.Logged("Globalxml type complete"));
            Assert.Equal(0, run.Harness.Errors);
        }
        try
        {
            // Disposed at the end of the try block, before the finally clause deletes the
            // directory it uses.
            using var again = new PromoRun(userDir);
            again.StartMenu();
            again.RunClient();
            Assert.Equal(["/AGlobal.txt", "/Global.txt"], again.DocumentsRequested);
            // The documents are fetched anew at each start; the icons come from the cache the
            // first run filled.
            Assert.Empty(again.IconsDownloaded);
            Assert.Equal(PromotedGame.All.Length, again.IconsLoaded);
            Assert.True(again.Harness.Logged("LoadAdIcon   iterateicon    3tempaddpackage   com.vantrel.dunejumper"));
        }
        finally { Directory.Delete(userDir, true); }
    }

    /// <summary>A fault, the documents asked for, how many icons the download chain then took into the cache, and whether the last fetch counted as failed.</summary>
    public sealed record Case(string Name, Action<PromoRun> SetUp, string[] Documents, int Icons, string? Logged = null, bool Failed = false);

    private static string Document(string ids) => $"<Config><IDs {ids} /></Config>";

    /// <summary>
    /// A replacement document must carry these attributes as well, and they keep pointing at the
    /// loopback server.
    /// </summary>
    private static string Addresses(PromoRun run) => $"DN=\"Them\" UR=\"{run.Server.Address}/Global.txt\" AUR=\"{run.Server.Address}/AGlobal.txt\"";

    /// <summary>
    /// Only the names travel as theory data, because a Case holds a delegate, which xUnit cannot
    /// serialise. The test finds its row again by name with Single, so two rows with the same name
    /// would make it throw.
    /// </summary>
    public static TheoryData<string> Cases => new(CaseTable.Select(c => c.Name));

    /// <summary>
    /// Each row sets one disturbance before the menu starts. When the second document fails, two
    /// icons are still expected, taken from the AGlobal list; when the first fails, none are. The
    /// figures overshoot the limits clearly: 200,000 bytes against 65,536, and a 3 s delay against
    /// the 1 s time-out the test configures. The overlong identifier is 150 + 1 + 149 = 300
    /// characters. In the row with games 1 and 3 only, the gap at Package2 is skipped and does not
    /// end the list.
    /// </summary>
    private static readonly Case[] CaseTable =
    {
        new("AUR fails: no icons, no second document",
            run => run.Server.Set("/AGlobal.txt", new PromoServer.Reply(404, "gone"u8.ToArray())), ["/AGlobal.txt"], 0, Failed: true),
        new("UR fails: the icons of the AGlobal list",
            run => run.Server.Set("/Global.txt", new PromoServer.Reply(500, "broken"u8.ToArray())), ["/AGlobal.txt", "/Global.txt"], 2, Failed: true),
        new("UR is a placeholder page: the icons of the AGlobal list",
            run => run.Server.Set("/Global.txt", PromoServer.Reply.Ok("<html>site-info: this domain is parked</html>")), ["/AGlobal.txt", "/Global.txt"], 2, Failed: true),
        new("AUR garbage: the failure path",
            run => run.Server.Set("/AGlobal.txt", PromoServer.Reply.Ok("%%% not base64 %%%")), ["/AGlobal.txt"], 0, "Ads Not Initialized", Failed: true),
        new("AUR decrypts with another passphrase only: the failure path",
            run => run.Server.Set("/AGlobal.txt", PromoServer.Reply.Ok(EncryptStringSample.StringCipher.Encrypt("<Config/>", "SomeoneElses0001"))), ["/AGlobal.txt"], 0, "Ads Not Initialized", Failed: true),
        new("AUR huge: refused past 64 KiB",
            run => run.Server.Set("/AGlobal.txt", PromoServer.Reply.Ok(new byte[200_000])), ["/AGlobal.txt"], 0, Failed: true),
        new("AUR hangs: given up at the time-out",
            run => run.Server.Set("/AGlobal.txt", new PromoServer.Reply(200, [], Hang: true)), ["/AGlobal.txt"], 0, Failed: true),
        new("AUR slow past the time-out",
            run => run.Server.Set("/AGlobal.txt", new PromoServer.Reply(200, "late"u8.ToArray(), Delay: TimeSpan.FromSeconds(3))), ["/AGlobal.txt"], 0, Failed: true),
        new("a DTD in a document is refused",
            run => run.Serve("/Global.txt", "<!DOCTYPE x [<!ENTITY a \"aaaa\">]><Config><IDs NativePopupCount=\"1\" Package1=\"&a;/x.y.png\" DN=\"a\" UR=\"b\" AUR=\"c\" /></Config>"),
            ["/AGlobal.txt", "/Global.txt"], 2, "does not parse"),
        new("identifiers with '..', '/' or 300 characters are refused, the good one kept",
            run => run.Serve("/Global.txt", Document($"NativePopupCount=\"4\" Package1=\"{run.Server.Address}/icons/...png\" "
                + $"Package2=\"{run.Server.Address}/icons/com.a..b.png\" Package3=\"{run.Server.Address}/icons/{new string('a', 150)}.{new string('b', 149)}.png\" "
                + $"Package4=\"{run.Server.Address}/icons/com.vantrel.dunejumper.png\" {Addresses(run)}")),
            ["/AGlobal.txt", "/Global.txt"], 1, "refused: not a plain store identifier"),
        new("NativePopupCount 3 with only games 1 and 3",
            run => run.Serve("/Global.txt", Document($"NativePopupCount=\"3\" Package1=\"{run.Server.Address}/icons/com.vantrel.cliffrunner.png\" "
                + $"Package3=\"{run.Server.Address}/icons/com.vantrel.glacierkart.png\" {Addresses(run)}")),
            ["/AGlobal.txt", "/Global.txt"], 2),
        new("an installed game is not promoted",
            run => File.WriteAllText(Path.Combine(run.UserDir, InstalledApps.FileName), "com.vantrel.harbourdrift\ncom.vantrel.dunejumper\n"),
            ["/AGlobal.txt", "/Global.txt"], 2),
        new("the window closes before the second answer: no icon download",
            run => run.Server.Set("/Global.txt", PromoServer.Reply.Ok("late"u8.ToArray()) with { Delay = TimeSpan.FromSeconds(4) }), ["/AGlobal.txt", "/Global.txt"], 0),
        new("offline: no request at all",
            _ => NetworkReachability.Simulated = false, [], 0, "BRS SDK::Internet not Available. Dont Expect any ads.", Failed: true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_of_the_server_or_its_documents_ends_as_the_client_intends(string name)
    {
        var c = CaseTable.Single(x => x.Name == name);
        bool windowCloses = name.StartsWith("the window closes", StringComparison.Ordinal);
        // Quarter-second frames are 15 times the usual step, so game time outruns the server's
        // real delay of 4 s and the window closes before the answer arrives.
        using var run = new PromoRun(frameTime: windowCloses ? 0.25f : 1f / 60f);
        // Written before the menu starts: the reachability probe stays on the loopback server, and
        // the one-second time-out keeps the hanging and slow cases short.
        File.WriteAllText(Path.Combine(run.DataDir, "ads", "crosspromo.xml"),
            $"<crosspromo probeUrl=\"{run.Server.Address}/\" storePageUrl=\"https://example.com/store/apps/details\" timeoutSeconds=\"1\" />");
        c.SetUp(run);
        run.StartMenu();
        run.RunClient();
        Assert.Equal(c.Documents, run.DocumentsRequested);
        Assert.Equal(c.Icons, run.IconsLoaded); // the icons shown on the menus may fetch their own: the chain is what is settled here
        // Whatever reached the cache must be a plain package name, which shows that refused
        // identifiers left no file behind. An empty cache passes as well.
        Assert.All(run.CachedIcons, file => Assert.Matches(@"^com\.vantrel\.[a-z]+\.png$", file));
        if (c.Logged is not null) Assert.True(run.Harness.Logged(c.Logged), $"no line with '{c.Logged}'");
        Assert.False(Vantrellocal.onetimecall);
        // Checked for rows marked Failed; an unmarked row makes no statement about the counter.
        if (c.Failed) Assert.Equal(1, VantrelAds.isadIDS_loadcounter);
        // Downloads belong in the user directory, so the data directory may hold no picture
        // besides the disclaimer.
        Assert.DoesNotContain(Directory.GetFiles(run.DataDir, "*.png", SearchOption.AllDirectories), f => !f.EndsWith("Disclaimer.png", StringComparison.Ordinal));
    }
}
