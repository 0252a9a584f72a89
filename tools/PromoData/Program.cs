using EncryptStringSample;
using Skyvault.PromoData;

// The game's promotion data: encrypted texts in the data files' format, the pictures, and the server documents.
//   dotnet run --project tools/PromoData -- build [--data DIR] [--server URL]
//   dotnet run --project tools/PromoData -- encrypt|decrypt IN OUT [--data DIR]
// Run from the repository root (or pass --data DIR); the passphrase is the data folder's Cipher_Passwords.txt.
const string Usage = "usage: PromoData build | encrypt IN OUT | decrypt IN OUT; options: --data DIR, --server URL";
var rest = new List<string>();
string dataDir = Path.GetFullPath("data"), server = Documents.ShippedServer;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--data" when i + 1 < args.Length: dataDir = Path.GetFullPath(args[++i]); break;
        case "--server" when i + 1 < args.Length: server = args[++i].TrimEnd('/'); break;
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
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (StringCipher.CipherError e) { Console.Error.WriteLine($"PromoData: cannot decrypt: {e.Message}"); return 1; }
catch (IOException e) { Console.Error.WriteLine($"PromoData: {e.Message}"); return 1; }
