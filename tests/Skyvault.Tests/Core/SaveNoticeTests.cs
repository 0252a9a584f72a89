/*
 * Provokes trouble with the preferences database in two ways, a second store holding it from the
 * start and a write lock taken mid-run, and reads the on-screen notice from the runtime's
 * overlays. The constructor makes a folder with a random name for each test and Dispose deletes
 * it, so no database carries over. The harness gets that folder, so the game and its rival meet on
 * one prefs.db.
 */
using Microsoft.Data.Sqlite;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Core;

/// <summary>The player hears once, on screen, when progress cannot be saved.</summary>
public class SaveNoticeTests : IDisposable
{
    private readonly string userDir = Path.Combine(Path.GetTempPath(), "skyvault-notice-" + Guid.NewGuid().ToString("N"));
    private string Db => Path.Combine(userDir, "prefs.db");

    public SaveNoticeTests() => Directory.CreateDirectory(userDir);

    public void Dispose() { try { Directory.Delete(userDir, true); } catch (IOException) { } }

    /// <summary>
    /// Null means either no notice overlay or one showing nothing; two notices would make
    /// SingleOrDefault throw.
    /// </summary>
    private static string? Shown(Harness h) => h.Runtime.Overlays.Items.OfType<SaveNotice>().SingleOrDefault()?.Shown;

    [Fact]
    public void A_store_in_use_at_the_start_is_told_for_a_few_seconds()
    {
        // Opened before the harness, so the game finds the store already taken when it starts.
        using var otherGame = new PrefsStore(Db);
        using var h = new Harness(userDir: userDir);
        h.Start(SceneIndices.MainMenu);
        h.Frames(2);
        Assert.Equal(SaveNotice.NotThisRun, Shown(h));
        h.Seconds((float)SaveNotice.ShownSeconds);
        Assert.Null(Shown(h));
    }

    [Fact]
    public void Writes_kept_for_later_are_told_once_however_often_they_fail()
    {
        using var h = new Harness(userDir: userDir);
        h.Start(SceneIndices.MainMenu);
        h.Frames(2);
        Assert.Null(Shown(h));
        using (var other = new SqliteConnection($"Data Source={Db};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes SQLite's write lock at once, so the game's writes fail until
            // this connection closes.
            hold.CommandText = "BEGIN IMMEDIATE;";
            hold.ExecuteNonQuery();
            Prefs.SetInt(PrefKeys.Score, 5);
            h.Frames(2);
            Assert.Equal(SaveNotice.KeptForLater, Shown(h));
            h.Seconds((float)SaveNotice.ShownSeconds);
            // A second failing write after the first notice has run out: it must not bring the
            // notice back.
            Prefs.SetInt(PrefKeys.Score, 6);
            h.Frames(2);
            Assert.Null(Shown(h));
        }
        // Waits in real time past the retry interval, so the next frame can write what was kept.
        Thread.Sleep(PrefsStore.RetryMilliseconds + 50);
        h.Frames(1);
        Assert.Null(h.Runtime.Prefs.Trouble);
    }
}
