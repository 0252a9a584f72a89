/*
 * Checks that PrefsStore returns what was written and keeps it on disk through reopening, a killed
 * process and a locked file. Most tests write through one store and then open another on the same
 * file or a copy of it, so the second read cannot come from the first one's memory. The lock test
 * also follows the warnings, the SavingStopped event and the WhenSaved callbacks while writes wait
 * for the file.
 */
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory starts
    /// with a folder of its own.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "skyvault-store-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file calls below use the full name.
    /// </summary>
    private string File => Path.Combine(dir, "prefs.db");

    public StoreTests() { Log.ToConsole = false; }
    /// <summary>
    /// A missing folder also raises an IOException, so a test that created nothing still cleans up
    /// quietly.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// Each row is a label, a write, a read and the expected result. A read of another type than
    /// the one last written gives the caller's default, with no conversion: the string "5" read as
    /// an int gives -1. In the surrogate key row, 5 * 10 + 0 = 50 shows that the key stays distinct
    /// from U+FFFD; if the two were merged, the result would be 55.
    /// </summary>
    public static TheoryData<string, Action<PrefsStore>, Func<PrefsStore, object>, object> Reads => new()
    {
        { "int", s => s.SetInt("k", 7), s => s.GetInt("k", 0), 7 },
        { "float", s => s.SetFloat("k", 2.5f), s => s.GetFloat("k", 0f), 2.5f },
        { "string", s => s.SetString("k", "Checkpoint (3)"), s => s.GetString("k", ""), "Checkpoint (3)" },
        { "absent int", _ => { }, s => s.GetInt("k", 4), 4 },
        { "absent string", _ => { }, s => s.GetString("k", "none"), "none" },
        { "string read of a float", s => { s.SetString("k", "cp"); s.SetFloat("k", 0f); }, s => s.GetString("k", ""), "" },
        { "int read of a string", s => s.SetString("k", "5"), s => s.GetInt("k", -1), -1 },
        { "float read of an int", s => s.SetInt("k", 3), s => s.GetFloat("k", 9f), 9f },
        { "overwrite", s => { s.SetInt("k", 1); s.SetInt("k", 2); }, s => s.GetInt("k", 0), 2 },
        { "quotes in key and value", s => s.SetString("k", "'); DROP TABLE prefs;--"), s => s.GetString("k", ""), "'); DROP TABLE prefs;--" },
        // Floats are kept bit for bit, so these compare bits: NaN, the infinities and -0 come back as they went in.
        { "NaN", s => s.SetFloat("k", float.NaN), s => Bits(s.GetFloat("k", 1f)), Bits(float.NaN) },
        { "infinity", s => s.SetFloat("k", float.PositiveInfinity), s => Bits(s.GetFloat("k", 1f)), Bits(float.PositiveInfinity) },
        { "minus infinity", s => s.SetFloat("k", float.NegativeInfinity), s => Bits(s.GetFloat("k", 1f)), Bits(float.NegativeInfinity) },
        { "minus zero after zero", s => { s.SetFloat("k", 0f); s.SetFloat("k", -0f); }, s => Bits(s.GetFloat("k", 1f)), Bits(-0f) },
        { "lone surrogate in a key", s => s.SetInt("k\uD800", 5), s => s.GetInt("k\uD800", 0) * 10 + s.GetInt("k\uFFFD", 0), 50 },
        { "lone surrogate in a value", s => s.SetString("k", "a\uDC00b"), s => s.GetString("k", ""), "a\uDC00b" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reads_follow_type_and_default_rules_now_and_after_reopening(string _, Action<PrefsStore> write, Func<PrefsStore, object> read, object expected)
    {
        // The block closes this store before the second one opens the file.
        using (var s = new PrefsStore(File))
        {
            write(s);
            Assert.Equal(expected, read(s));
        }
        using var again = new PrefsStore(File);
        Assert.Equal(expected, read(again));
    }

    [Fact]
    public void A_game_killed_mid_session_keeps_every_returned_write()
    {
        // Copying the files while the store is still open is what a killed process leaves on disk.
        var s = new PrefsStore(File);
        for (int i = 0; i <= 300; i++) s.SetInt("counter", i);
        s.SetString("CheckPoint", "cp 7");
        var crashDir = Path.Combine(dir, "after-crash");
        Directory.CreateDirectory(crashDir);
        // In SQLite's write-ahead mode, committed changes can sit in the -wal file before they
        // reach the main one, so copying prefs.db alone could lose them. Files that do not exist
        // are skipped.
        foreach (var f in new[] { File, File + "-wal", File + "-shm" }.Where(System.IO.File.Exists))
            System.IO.File.Copy(f, Path.Combine(crashDir, Path.GetFileName(f)));
        using var reopened = new PrefsStore(Path.Combine(crashDir, "prefs.db"));
        Assert.Equal(300, reopened.GetInt("counter", -1));
        Assert.Equal("cp 7", reopened.GetString("CheckPoint", ""));
        s.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Writes_that_find_the_file_locked_are_kept_in_order_and_saved_when_it_is_free_again(bool freedWhileRunning)
    {
        var warnings = new List<string>();
        void Capture(LogLevel l, string t) { if (l == LogLevel.Warning) warnings.Add(t); }
        Log.Written += Capture;
        int stopped = 0;
        var ran = new List<string>();
        try
        {
            using (var s = new PrefsStore(File))
            {
                s.SavingStopped += () => stopped++;
                s.SetInt("Score", 100);
                // Without pooling, disposing the connection really closes it and so releases its
                // lock.
                using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False"))
                {
                    other.Open();
                    using var hold = other.CreateCommand();
                    // Takes SQLite's write lock at once without changing anything; it lasts until
                    // the connection closes.
                    hold.CommandText = "BEGIN IMMEDIATE;";
                    hold.ExecuteNonQuery();
                    var watch = System.Diagnostics.Stopwatch.StartNew();
                    s.SetInt("Score", 150);
                    s.SetInt("UL", 1);
                    Assert.True(watch.ElapsedMilliseconds < 500, $"a write waited {watch.ElapsedMilliseconds} ms for the lock");
                    // The callback waits for the writes made so far, so it must not run while they
                    // are only kept in memory.
                    Assert.True(s.WhenSaved(() => ran.Add("after UL 1")));
                    s.RetryKept(); // too soon, and still locked
                    Assert.Empty(ran);
                    Assert.NotNull(s.Trouble);
                }
                // Has to queue behind the kept writes: if 2 went straight to the file, saving the
                // kept UL 1 later would overwrite it. Reads already see the newest values.
                s.SetInt("UL", 2);
                Assert.Equal((150, 2), (s.GetInt("Score"), s.GetInt("UL")));
                if (freedWhileRunning)
                {
                    // RetryKept does nothing until the retry interval has passed. In the other
                    // case no retry is made here, and closing the store has to save the kept
                    // writes and run the callback.
                    Thread.Sleep(PrefsStore.RetryMilliseconds + 50);
                    s.RetryKept();
                    Assert.Equal(["after UL 1"], ran);
                    Assert.Null(s.Trouble);
                    s.SetInt("Coins", 3); // straight to the file again
                }
            }
        }
        finally { Log.Written -= Capture; }
        // One warning and one SavingStopped cover the whole stoppage, though several writes were
        // kept.
        Assert.Single(warnings, w => w.Contains("Store write of 'Score' failed (database is locked); the change is kept"));
        Assert.Equal(1, stopped);
        Assert.Equal(["after UL 1"], ran);
        using var reopened = new PrefsStore(File);
        Assert.Equal((150, 2), (reopened.GetInt("Score"), reopened.GetInt("UL", 0)));
        Assert.Equal(freedWhileRunning ? 3 : 0, reopened.GetInt("Coins"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_writer_killed_at_a_random_moment_loses_no_acknowledged_write(int seed)
    {
        Directory.CreateDirectory(dir);
        var trial = Skyvault.StoreKill.KillTrial.Run(File, seed);
        // Without an acknowledged write, the check for zero losses would pass without testing
        // anything.
        Assert.True(trial.Acknowledged > 0);
        Assert.True(trial.Lost == 0, $"{trial.Lost} of {trial.Acknowledged} acknowledged writes lost, first {trial.FirstLoss}");
    }

    /// <summary>
    /// Comparing floats directly would treat 0 and -0 as equal; their bits differ in the sign.
    /// </summary>
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
