/*
 * Runs the real game as a separate process against a user folder prepared with one fault, then
 * checks exit code, log line, reported score and files on disk. Names feeds the keys of the Faults
 * table to the single theory, which arranges the fault, snapshots the store, runs the game while
 * any lock is held, and releases the lock before checking. The helpers below the theory create the
 * faults or compare the store with the snapshot. File modes play a part in several rows, so the
 * tests need a Unix system.
 */
using Microsoft.Data.Sqlite;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>
/// What the game does with a store it cannot simply use, one row per fault: the real game starts on
/// it (as an unprivileged user, so permissions hold), and the row says what became of the player's
/// data and which one line the log says about it. The seeded save holds "Score" 1234 and "UL" 5.
/// </summary>
public class StoreFaultTests : IDisposable
{
    private const int SeededScore = 1234;
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyvault-faults-" + Guid.NewGuid().ToString("N"));

    public StoreFaultTests() { Log.ToConsole = false; }

    /// <summary>
    /// Some rows take write permission from a folder, which would stop its contents from being
    /// deleted, so all folders, root included, first get full permissions back. An IOException
    /// leaves the folder behind without failing the test.
    /// </summary>
    public void Dispose()
    {
        try
        {
            foreach (var d in Directory.GetDirectories(root, "*", SearchOption.AllDirectories).Prepend(root))
                File.SetUnixFileMode(d, (UnixFileMode)0b111_111_111);
            Directory.Delete(root, true);
        }
        catch (IOException) { }
    }

    /// <summary>Sets the fault up in the user folder and returns what stays held while the game runs.</summary>
    private delegate IDisposable? Arrange(string userDir);

    /// <summary>
    /// Message is a fragment the log line must contain, and Score is what the game must report: the
    /// seeded 1234 when the save was loaded, 0 when it was not. Check receives the user folder and
    /// the snapshot taken before the run. UnderAFile puts the user folder below an ordinary file.
    /// </summary>
    private sealed record Fault(Arrange Arrange, string Message, int Score, Action<string, string>? Check = null, bool UnderAFile = false);

    private static string Db(string userDir) => Path.Combine(userDir, "prefs.db");

    /// <summary>
    /// In the mode literals each group of three bits is read, write and enter, for owner, group and
    /// others: 0b100_100_100 allows reading alone, and 0b101_101_101 lets a folder be listed and
    /// entered but not changed.
    /// </summary>
    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["read-only file"] = new(d => { Seed(d); File.SetUnixFileMode(Db(d), (UnixFileMode)0b100_100_100); return null; },
            "cannot be written (the file is read-only); playing on a copy of it in memory: progress will not be saved this run", SeededScore, FileUnchanged),
        ["read-only folder"] = new(d => { Seed(d); File.SetUnixFileMode(d, (UnixFileMode)0b101_101_101); return null; },
            "cannot be written", SeededScore, FileUnchanged),
        ["missing folder that cannot be created"] = new(d => null,
            "cannot be created", 0, (d, _) => Assert.False(Directory.Exists(d)), UnderAFile: true),
        ["locked by another program"] = new(d => { Seed(d); return HoldWriteLock(Db(d)); },
            "is in use by another game or program; playing on a copy of it in memory", SeededScore, FileUnchanged),
        ["another game running"] = new(d => { Seed(d); return new PrefsStore(Db(d)); },
            "is in use by another game or program; playing on a copy of it in memory", SeededScore,
            (d, _) => Assert.Equal(SeededScore, ReadBack(Db(d), "Score"))),
        ["another game running on a damaged file"] = new(d =>
            {
                // The same bytes as in the "not a database" row, where the file is moved aside.
                // Here it must stay in place, because another holder has the lock.
                File.WriteAllText(Db(d), "not a database " + new string('x', 5000));
                // Opened without sharing and returned to the test, so the lock file stays held for
                // the whole run. No second store is needed, which could not play on this file
                // anyway.
                return new FileStream(Db(d) + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            },
            "is in use by another game or program", 0, FileUnchanged),
        ["unreadable file"] = new(d => { Seed(d); File.SetUnixFileMode(Db(d), UnixFileMode.None); return null; },
            "cannot be read (unable to open database file); it was left as it is; playing in memory", 0, FileUnchanged),
        ["a newer version's save"] = new(d => { Seed(d); SetSchema(Db(d), 7); return null; },
            "cannot be played on: it was made by a newer version of the game (schema 7); it was left as it is; playing in memory", 0, FileUnchanged),
        ["unreadable rows"] = new(d => { Seed(d); AddBadRows(Db(d)); return null; },
            "4 unreadable row(s) skipped ('UL': int is NULL; 'Coins': int 99999999999 is out of range; 'Gems': kind is 9; 'Diamonds': float is NULL); every other key was loaded",
            SeededScore, (d, _) => Assert.Equal(SeededScore, ReadBack(Db(d), "Score"))),
        ["foreign WAL"] = new(d => { Seed(d); PlantForeignWal(d); return null; },
            "is not a save of this game (another program's database, tables: notes); it was moved to", 0, KeptAsideAsItWas),
        ["not a database"] = new(d => { File.WriteAllText(Db(d), "not a database " + new string('x', 5000)); return null; },
            "is not a save of this game (file is not a database); it was moved to", 0, KeptAsideAsItWas),
        ["a folder in the file's place"] = new(d => { Directory.CreateDirectory(Db(d)); File.WriteAllText(Path.Combine(Db(d), "keep.txt"), "mine"); return null; },
            "is a folder, not a store file; it was left as it is; playing in memory", 0,
            (d, _) => Assert.Equal("mine", File.ReadAllText(Path.Combine(Db(d), "keep.txt")))),
    };

    /// <summary>
    /// Hands over the keys alone; the theory looks up the row, with its delegates, by name.
    /// </summary>
    public static TheoryData<string> Names => new(Faults.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void The_game_starts_keeps_the_players_data_safe_and_says_so_in_one_line(string name)
    {
        var fault = Faults[name];
        Directory.CreateDirectory(root);
        string userDir = Path.Combine(root, "user");
        if (fault.UnderAFile)
        {
            // A folder cannot be created beneath an ordinary file whatever the permissions, which
            // makes this fault certain.
            File.WriteAllText(Path.Combine(root, "a-file"), "");
            userDir = Path.Combine(root, "a-file", "user");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(userDir, "logs"));
            GameProcess.OpenToAll(Path.Combine(userDir, "logs"));
            GameProcess.OpenToAll(userDir);
        }
        // The game runs as another user and must be able to pass through root to reach its folder.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_111_111);
        GameProcess.Outcome run;
        string before;
        // A using statement accepts null, so rows that hold nothing return null. Leaving the block
        // releases the lock before the checks, which matters because ReadBack opens the store
        // itself.
        using (fault.Arrange(userDir))
        {
            // Taken after the fault is arranged, so it describes the faulty state the game finds.
            // In the "unreadable file" row the test process must itself be able to read a file
            // with no permissions, as root can.
            before = Snapshot(userDir);
            run = GameProcess.Run(["--headless", "--user-dir", userDir, "--scene", "3", "--frames", "20", "--report"], unprivileged: true);
        }

        Assert.True(run.ExitCode == 0, run.ToString());
        var storeLines = run.Lines.Where(l => l.Contains("Store ", StringComparison.Ordinal)).ToList();
        // Exactly one line may mention the store: silence fails the test just as a second message
        // does.
        Assert.True(storeLines.Count == 1, run.ToString());
        Assert.Contains(fault.Message, storeLines[0]);
        // Unless the row expects a move, the log must not claim one.
        if (!fault.Message.Contains("moved to")) Assert.DoesNotContain("moved", storeLines[0]);
        Assert.Equal(fault.Score, run.ReportInt("Score"));
        fault.Check?.Invoke(userDir, before);
    }

    /// <summary>
    /// The store is closed before permissions are opened and before a row adds its fault, so the
    /// fault meets a finished save. OpenToAll comes last because the files belong to the test's
    /// user, while the game runs as another.
    /// </summary>
    private static void Seed(string userDir)
    {
        using (var s = new PrefsStore(Db(userDir)))
        {
            s.SetInt("Score", SeededScore);
            s.SetInt("UL", 5);
            s.SetString("CheckPoint", "Checkpoint (2)");
        }
        GameProcess.OpenToAll(userDir);
    }

    /// <summary>Another program inside a write transaction for as long as the game runs.</summary>
    private static IDisposable HoldWriteLock(string db)
    {
        // Without pooling, disposing the connection really closes it and gives up the lock; a
        // pooled one could keep the file open.
        var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var begin = c.CreateCommand();
        // IMMEDIATE takes SQLite's write lock at once, without needing a write first.
        begin.CommandText = "BEGIN IMMEDIATE;";
        begin.ExecuteNonQuery();
        // The caller owns the connection; disposing it ends the open transaction and with it the
        // lock.
        return c;
    }

    /// <summary>Rows another tool, an old version or a damaged page could leave.</summary>
    private static void AddBadRows(string db)
    {
        using var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var insert = c.CreateCommand();
        // Kind 0 is an int and 1 a float, as the expected message shows. Each row breaks one rule:
        // an int without a value, an int above 2147483647, a kind of 9, and a float without a
        // value. 'UL' is also a seeded key, whereas "Score" is untouched and must still load.
        insert.CommandText = "INSERT OR REPLACE INTO prefs (key, kind, ivalue, fvalue, svalue) VALUES " +
                             "('UL', 0, NULL, NULL, NULL), ('Coins', 0, 99999999999, NULL, NULL), ('Gems', 9, 1, NULL, NULL), ('Diamonds', 1, NULL, NULL, NULL);";
        insert.ExecuteNonQuery();
    }

    private static void SetSchema(string db, int version)
    {
        using var c = new SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var set = c.CreateCommand();
        // SQLite keeps user_version in the file for the application's use; the game reports it as
        // the schema number.
        set.CommandText = $"PRAGMA user_version={version};";
        set.ExecuteNonQuery();
    }

    /// <summary>A WAL that belongs to another database, left beside our (cleanly closed) save.</summary>
    private static void PlantForeignWal(string userDir)
    {
        // Lies in root, next to the user folder, so the game finds nothing of it but the copied
        // WAL.
        string other = Path.Combine(userDir, "..", "other.db");
        using var c = new SqliteConnection($"Data Source={other};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        // With automatic checkpoints off, the table and its row stay in the WAL, so the copy
        // carries them; the game's message names that table.
        cmd.CommandText = "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; CREATE TABLE notes (t TEXT); INSERT INTO notes VALUES ('theirs');";
        cmd.ExecuteNonQuery();
        // Copied while the connection is open, because closing the last connection to a WAL
        // database normally folds the WAL into the main file and deletes it.
        File.Copy(other + "-wal", Db(userDir) + "-wal");
        GameProcess.OpenToAll(userDir);
    }

    /// <summary>
    /// Goes through a real store, so no one else may hold the file by now. The default of -1 tells
    /// a missing key from a stored 0.
    /// </summary>
    private static int ReadBack(string db, string key)
    {
        using var s = new PrefsStore(db);
        return s.GetInt(key, -1);
    }

    /// <summary>The store file and its WAL, byte for byte, as the test left them before the game ran.</summary>
    private static string Snapshot(string userDir)
    {
        // Gives two parts, the hash of the store file and that of its WAL, with "-" for one that
        // is absent. A save without a WAL reads as hash/-, and a folder in the file's place counts
        // as absent, because File.Exists is false for folders.
        var parts = new[] { "", "-wal" }.Select(s => Db(userDir) + s).Select(f => File.Exists(f) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))) : "-");
        return string.Join("/", parts);
    }

    /// <summary>The save itself is byte for byte as it was (a WAL beside it is the holding program's own business).</summary>
    private static void FileUnchanged(string userDir, string before) => Assert.Equal(before.Split('/')[0], Snapshot(userDir).Split('/')[0]);

    private static void KeptAsideAsItWas(string userDir, string before)
    {
        // Single demands exactly one file set aside; its -wal and -shm companions match the
        // pattern too and are filtered out first.
        var aside = Directory.GetFiles(userDir, "prefs.db.corrupt-*").Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)).Single();
        var parts = new[] { "", "-wal" }.Select(s => aside + s).Select(f => File.Exists(f) ? Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f))) : "-");
        // Built in the same form as Snapshot, so equality means that the store and its WAL, if
        // there was one, were moved together and unaltered.
        Assert.Equal(before, string.Join("/", parts));
    }
}
