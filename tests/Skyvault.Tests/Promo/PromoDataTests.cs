/*
 * Compares the promotion files in the shipped data folder with what the tool's DataFiles list
 * makes, then checks that a data folder can bring its own passphrase. The first test only reads
 * the build output. The second points the static GameData.Root at a temporary folder, so the saved
 * root has to go back before that folder is deleted.
 */
using EncryptStringSample;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.PromoData;
using Xunit;

namespace Skyvault.Tests.Promo;

public class PromoDataTests
{
    private static string ShippedData => Path.Combine(AppContext.BaseDirectory, "data");

    [Fact]
    public void Every_committed_promotion_file_is_what_the_tool_makes_under_the_shipped_passphrase()
    {
        var passphrase = Passphrase.Read(ShippedData);
        Assert.NotNull(passphrase);
        Assert.Matches("^[A-Za-z0-9]{16}$", passphrase);
        var context = new DataFiles.Context(Documents.ShippedServer);
        foreach (var file in DataFiles.All)
        {
            var path = Path.Combine(ShippedData, file.Name);
            Assert.True(File.Exists(path), $"{file.Name} is missing: run tools/PromoData build");
            // Texts are compared after decryption, because Encrypt picks a fresh salt and IV and
            // its output differs each time; pictures have to match byte for byte.
            if (file.Text is not null)
                Assert.True(StringCipher.Decrypt(File.ReadAllText(path), passphrase!) == file.Text(context), $"{file.Name} is not what the tool makes");
            else
                Assert.True(File.ReadAllBytes(path).AsSpan().SequenceEqual(file.Picture!()), $"{file.Name} is not what the tool makes");
        }
    }

    [Fact]
    public void A_data_folder_with_its_own_passphrase_is_read_with_it_and_the_passphrase_is_never_logged()
    {
        var saved = GameData.Root;
        var data = Directory.CreateTempSubdirectory("skyvault-promo-data-").FullName;
        try
        {
            GameData.Root = data;
            File.WriteAllText(Path.Combine(data, AGameUtils.PassphraseFile), "OtherPass0123456\nignored second line\n");
            using var h = new Harness();
            // Encrypting with the bare first line and decrypting with Cipher_Passwords succeeds
            // only if the second line of the file was left out.
            var text = StringCipher.Decrypt(StringCipher.Encrypt("own data", "OtherPass0123456"), AGameUtils.Cipher_Passwords);
            Assert.Equal("own data", text);
            h.Frames(5);

            File.Delete(Path.Combine(data, AGameUtils.PassphraseFile));
            // A second game must not keep the passphrase the first one read; the log lines of both
            // are searched below.
            using var without = new Harness();
            Assert.Equal("", AGameUtils.Cipher_Passwords);
            Assert.True(without.Logged($"Data file '{AGameUtils.PassphraseFile}' is missing"));
            Assert.DoesNotContain(h.Lines.Concat(without.Lines), l => l.text.Contains("OtherPass0123456"));
        }
        finally
        {
            GameData.Root = saved;
            Directory.Delete(data, true);
        }
    }
}
