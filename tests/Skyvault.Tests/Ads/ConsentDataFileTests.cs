/*
 * Runs the game as a separate process on a copy of the data folder with a file deleted or spoilt,
 * then judges it by its exit code, report and log lines. Each run gets a temporary root of its own
 * holding the data copy and the user folder; that user folder starts out empty, which is what
 * makes the launch a first one. The root is deleted at the end whether the test passes or not.
 */
using EncryptStringSample;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Ads;

/// <summary>
/// A first launch of the real executable on data whose consent pictures or privacy text are missing or damaged:
/// one line in the log names the file, the consent screen still takes Enter, and the main menu comes.
/// </summary>
public class ConsentDataFileTests
{
    /// <summary>
    /// Only the privacy text has the passphrase case, as it is the one stored encrypted.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "UserSplash.jpg", "missing" }, { "UserSplash.jpg", "truncated" },
        { "ConsentS1.jpg", "missing" }, { "ConsentS1.jpg", "truncated" },
        { "ConsentS2.jpg", "missing" }, { "ConsentS2.jpg", "truncated" },
        { "UserContent.txt", "missing" }, { "UserContent.txt", "truncated" }, { "UserContent.txt", "other passphrase" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_bad_data_file_costs_one_log_line_and_the_first_launch_still_reaches_the_menu(string file, string damage)
    {
        var root = Path.Combine(Path.GetTempPath(), "skyvault-consent-data-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        // Damage works in place, so it must only be given paths inside this copy.
        DataDirs.Copy(GameData.Root, data);
        try
        {
            Damage(Path.Combine(data, file), damage);
            File.WriteAllText(Path.Combine(root, "accept.txt"), "20 tap enter\n");
            // The splash lasts about 6 s, or 360 frames at 1/60 s each: Enter at frame 20 brings
            // the menu near frame 380, and 420 leaves some 40 to spare.
            var run = GameProcess.Run(["--headless", "--user-dir", Path.Combine(root, "user"), "--data-dir", data,
                "--input", Path.Combine(root, "accept.txt"), "--frames", "420", "--report"]);

            // Checked first, with the whole run as the message, because a process that failed may
            // have no report to read below.
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Equal("MainMenu", run.Report!.Value.GetProperty("sceneName").GetString());
            Assert.Equal(1, run.ReportInt("consentAd"));
            // The bracket after WARN is left open so that a longer level name starting that way
            // matches too.
            var complaints = run.Lines.Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal) || l.StartsWith("[WARN", StringComparison.Ordinal)).ToList();
            Assert.True(complaints.Count == 1 && complaints[0].Contains(file, StringComparison.Ordinal), run.ToString());
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void Without_its_picture_the_consent_screen_is_drawn_and_shown_all_the_same()
    {
        var root = Path.Combine(Path.GetTempPath(), "skyvault-consent-data-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        DataDirs.Copy(GameData.Root, data);
        try
        {
            File.Delete(Path.Combine(data, "ConsentS1.jpg"));
            // No input script is given, so nothing accepts and the screen must still be on its
            // first, unticked panel after 10 frames.
            var run = GameProcess.Run(["--headless", "--user-dir", Path.Combine(root, "user"), "--data-dir", data, "--frames", "10", "--report"]);
            Assert.Equal("untick", run.Report!.Value.GetProperty("consent").GetString());
            Assert.Contains(run.Lines, l => l.StartsWith("[ERROR] filenotfound ", StringComparison.Ordinal) && l.Contains("ConsentS1.jpg", StringComparison.Ordinal));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    private static void Damage(string path, string damage)
    {
        // An unknown damage word leaves the file whole; the theory then fails for want of its one
        // complaint.
        switch (damage)
        {
            case "missing": File.Delete(path); break;
            // The range throws if the file is shorter than 200 bytes, so a shipped file must stay
            // longer than that.
            case "truncated": File.WriteAllBytes(path, File.ReadAllBytes(path)[..200]); break;
            // This is well-formed cipher text under another passphrase, so the fault appears only
            // on decrypting, unlike the truncated case.
            case "other passphrase": File.WriteAllText(path, StringCipher.Encrypt("Some other game's text", "Other0Passphrase")); break;
        }
    }
}
