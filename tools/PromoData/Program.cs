using EncryptStringSample;
using Skyvault.PromoData;

// The game's promotion data: encrypted texts in the data files' format, the pictures, and the server documents.
//   dotnet run --project tools/PromoData -- build [--data DIR] [--server URL]
//   dotnet run --project tools/PromoData -- encrypt|decrypt IN OUT [--data DIR]
//   dotnet run --project tools/PromoData -- serve [--port N] [--out DIR]
// serve: a promotion server on 127.0.0.1 and, in DIR, a copy of the data folder whose documents name it;
// start the game with --data-dir DIR to see the icons.
// Run from the repository root (or pass --data DIR); the passphrase is the data folder's Cipher_Passwords.txt.
const string Usage = "usage: PromoData build | encrypt IN OUT | decrypt IN OUT | serve; options: --data DIR, --server URL, --port N, --out DIR";
var rest = new List<string>();
string dataDir = Path.GetFullPath("data"), server = Documents.ShippedServer;
string demoDir = Path.Combine(Path.GetTempPath(), "skyvault-promo-data");
int port = 8765;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--data" when i + 1 < args.Length: dataDir = Path.GetFullPath(args[++i]); break;
        case "--server" when i + 1 < args.Length: server = args[++i].TrimEnd('/'); break;
        case "--out" when i + 1 < args.Length: demoDir = Path.GetFullPath(args[++i]); break;
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], out port) && port is > 0 and < 65536: i++; break;
        default: rest.Add(args[i]); break;
    }
}
if (!Directory.Exists(dataDir)) { Console.Error.WriteLine($"PromoData: no data folder '{dataDir}' (run from the repository root or pass --data)"); return 2; }

try
{
    switch (rest.ToArray())
    {
        case ["build"]:
            DataFiles.Build(dataDir, new DataFiles.Context(server));
            return 0;
        case ["encrypt", var input, var output]:
            File.WriteAllText(output, StringCipher.Encrypt(File.ReadAllText(input), Passphrase.ReadOrCreate(dataDir)));
            return 0;
        case ["decrypt", var input, var output]:
            if (Passphrase.Read(dataDir) is not { } passphrase) { Console.Error.WriteLine($"PromoData: '{Passphrase.PathIn(dataDir)}' holds no passphrase"); return 1; }
            File.WriteAllText(output, StringCipher.Decrypt(File.ReadAllText(input), passphrase));
            return 0;
        case ["serve"]:
            Serve();
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (StringCipher.CipherError e) { Console.Error.WriteLine($"PromoData: cannot decrypt: {e.Message}"); return 1; }
catch (IOException e) { Console.Error.WriteLine($"PromoData: {e.Message}"); return 1; }

void Serve()
{
    using var promo = new PromoServer(port);
    DemoData.Make(dataDir, demoDir, promo.Address);
    promo.SetAll(PromoSite.Files(promo.Address, Passphrase.Read(demoDir)!));
    Console.WriteLine($"PromoData: serving the promotion documents and icons at {promo.Address} (Ctrl+C stops)");
    Console.WriteLine($"PromoData: start the game with: dotnet run --project src/Skyvault -c Release -- --data-dir {demoDir}");
    var stop = new ManualResetEventSlim();
    Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Set(); };
    AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
    int shown = 0;
    while (!stop.Wait(500))
        foreach (var path in promo.Requested.Skip(shown)) { Console.WriteLine($"PromoData: GET {path}"); shown++; }
}
