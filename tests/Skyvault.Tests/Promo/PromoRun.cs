using BrimoraAdSdk;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.PromoData;

namespace Skyvault.Tests.Promo;

/// <summary>
/// The game headless against a real promotion server on loopback: a copy of the data folder whose documents and
/// probe name the server, the server's documents and icons, and a user folder that can outlive one run (to start
/// a second time). Addresses the game opens are recorded.
/// </summary>
public sealed class PromoRun : IDisposable
{
    private readonly string savedRoot = GameData.Root;
    private readonly Action<Uri> savedLauncher = UrlOpener.Launcher;

    public PromoRun(string? userDir = null, float frameTime = 1f / 60f)
    {
        Server = new PromoServer();
        DataDir = Directory.CreateTempSubdirectory("skyvault-promo-").FullName;
        DemoData.Make(Path.Combine(AppContext.BaseDirectory, "data"), DataDir, Server.Address);
        Passphrase = PromoData.Passphrase.Read(DataDir)!;
        Server.SetAll(PromoSite.Files(Server.Address, Passphrase));
        GameData.Root = DataDir;
        UrlOpener.Launcher = Opened.Add;
        Harness = new Harness(userDir: userDir, frameTime: frameTime);
    }

    public PromoServer Server { get; }
    public string DataDir { get; }
    public string Passphrase { get; }
    public Harness Harness { get; }
    public List<Uri> Opened { get; } = new();
    public string UserDir => Harness.UserDir;

    public static string IconPath(string package) => $"/{Documents.IconFolder}/{package}.png";

    /// <summary>Serves a document (encrypted with the data's passphrase) in place of the site's.</summary>
    public void Serve(string path, string plainDocument) => Server.Set(path, PromoServer.Reply.Ok(EncryptStringSample.StringCipher.Encrypt(plainDocument, Passphrase)));

    public void StartMenu() => Harness.Start(SceneIndices.MainMenu);

    /// <summary>Steps frames, giving the network a moment between them, until the client's window has closed and no download has been open for a while.</summary>
    public void RunClient()
    {
        int quiet = 0;
        for (int i = 0; i < 6000 && quiet < 30; i++)
        {
            Harness.Frames(1);
            Thread.Sleep(1);
            quiet = Vantrellocal.onetimetimer || Harness.Runtime.Web.Pending > 0 ? 0 : quiet + 1;
        }
    }

    /// <summary>Steps frames with a real pause until <paramref name="done"/> holds (or about 20 s have passed).</summary>
    public void Until(Func<bool> done)
    {
        for (int i = 0; i < 4000 && !done(); i++)
        {
            Harness.Frames(1);
            Thread.Sleep(5);
        }
    }

    /// <summary>Entries of the promoted-game list the icon loader has been through.</summary>
    public int IconsLoaded => GameObject.Find(ObjectNames.LoadAdIcon)?.GetComponent<LoadAdIcon>()?.iterateicon ?? 0;

    public IEnumerable<string> IconsDownloaded => Server.Requested.Where(p => p.StartsWith("/" + Documents.IconFolder + "/", StringComparison.Ordinal));
    public IEnumerable<string> DocumentsRequested => Server.Requested.Where(p => p.EndsWith(".txt", StringComparison.Ordinal));
    public string[] CachedIcons => Directory.GetFiles(UserDir, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        Harness.Dispose();
        Server.Dispose();
        GameData.Root = savedRoot;
        UrlOpener.Launcher = savedLauncher;
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
