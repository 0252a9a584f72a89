using Skyvault.Game;

namespace Skyvault.PromoData;

/// <summary>
/// Every promotion data file the game reads from its data folder, and how each is made. A new file is one
/// more line in <see cref="All"/>: an encrypted text (from a source under Sources/ or from code) or a picture.
/// </summary>
public static class DataFiles
{
    /// <summary>What a data file is made from: the promotion server its documents name.</summary>
    public sealed record Context(string Server);

    public sealed record DataFile(string Name, Func<Context, string>? Text, Func<byte[]>? Picture)
    {
        public static DataFile Encrypted(string name, Func<Context, string> text) => new(name, text, null);
        public static DataFile Encrypted(string name, string source) => new(name, _ => Source(source), null);
        public static DataFile Plain(string name, Func<byte[]> picture) => new(name, null, picture);
    }

    public static readonly DataFile[] All =
    {
        DataFile.Encrypted("UserDetails.xml", c => Documents.Local(c.Server)),
        DataFile.Encrypted("LoadText.txt", "LoadText.txt"),
        DataFile.Encrypted("UserContent.txt", "UserContent.txt"),
        DataFile.Plain("Disclaimer.png", Pictures.Disclaimer),
        DataFile.Plain(AdsConsentFirstController.SplashFile, ConsentPictures.Splash),
        DataFile.Plain(AdsConsentFirstController.UntickedFile, ConsentPictures.Unticked),
        DataFile.Plain(AdsConsentFirstController.TickedFile, ConsentPictures.Ticked),
    };

    /// <summary>Writes every data file into <paramref name="dataDir"/>; a file that already holds what it would get is left alone.</summary>
    public static void Build(string dataDir, Context context)
    {
        string passphrase = Passphrase.ReadOrCreate(dataDir);
        foreach (var file in All)
        {
            string path = Path.Combine(dataDir, file.Name);
            bool written = file.Text is not null
                ? EncryptedFile.Write(path, file.Text(context), passphrase)
                : WriteIfChanged(path, file.Picture!());
            Console.WriteLine($"PromoData: {(written ? "wrote" : "kept")} {path}");
        }
    }

    public static bool WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return false;
        File.WriteAllBytes(path, bytes);
        return true;
    }

    private static string Source(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Sources", name));
}
