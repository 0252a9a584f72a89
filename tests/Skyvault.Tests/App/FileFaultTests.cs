/*
 * Runs the game as a separate process while its files are full, locked, oversized or not regular
 * files, and checks that it either goes on or stops with one clear line. A test lists rows of a
 * name and an action, RunSideBySide runs them, and RowDir gives a row its folder. RideLevel3 calls
 * back on each output line, so a row can fill a disk or take a lock at a known moment of the ride.
 * FinishIsKept then opens the saved files after the process has ended.
 */
using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.App;

/// <summary>
/// The files the game reads and writes going wrong under the real executable: a full disk, devices and
/// pipes in a file's place, oversized files. Every row has its own user folder, so the rows run side by
/// side; a failing row is named with what it saw.
/// </summary>
public class FileFaultTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "skyvault-files-" + Guid.NewGuid().ToString("N"));

    public FileFaultTests()
    {
        Directory.CreateDirectory(root);
        // Set explicitly, because the mode of a newly created folder is cut down by the process's
        // umask.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_111_111);
    }

    public void Dispose() { try { Directory.Delete(root, true); } catch (IOException) { } }

    /// <summary>
    /// Runs up to four rows at a time. A row's exception is caught and stored, so the other rows
    /// still finish, and one assertion at the end reports every failure, sorted by row name to keep
    /// the message stable.
    /// </summary>
    private static void RunSideBySide(params (string name, Action body)[] rows)
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(rows, new ParallelOptions { MaxDegreeOfParallelism = 4 }, row =>
        {
            try { row.body(); }
            catch (Exception e) { failures.Add($"{row.name}: {e.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.OrderBy(f => f, StringComparer.Ordinal)));
    }

    private static void NoCrash(GameProcess.Outcome run)
    {
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain(run.Lines, l => l.Contains("Unhandled exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Output lines used as signals: the first marks the start of the ride, the second its finish.
    /// Both must match the game's own wording, or the callbacks never act.
    /// </summary>
    private const string LevelLoaded = "Scene 'New Scene' (3) loaded", SuccessDialog = "CuurLevel: 3";

    /// <summary>Rides level 3 by its proof; <paramref name="during"/> hears each line (to fill a disk or hold a lock while the ride goes on).</summary>
    private static GameProcess.Outcome RideLevel3(string userDir, Action<string> during, int? fileSizeLimitKb = null) =>
        GameProcess.Run(["--headless", "--user-dir", userDir, "--scene", "3", "--level", "3", "--input", Path.Combine(GameData.Root, "replays", "03.txt"),
            "--frames", "20000", "--report"], timeoutSeconds: 120, fileSizeLimitKb: fileSizeLimitKb, onLine: during);

    /// <summary>What the finish of level 3 from a fresh save leaves in the store and the rides folder.</summary>
    private static void FinishIsKept(string userDir)
    {
        // Opened only after the game has exited, so the values come from the file and not from the
        // game's memory.
        using (var store = new PrefsStore(Path.Combine(userDir, "prefs.db")))
        {
            // The default of -1 tells a missing key apart from a stored value.
            Assert.Equal(1, store.GetInt("UL", -1));
            Assert.Equal(100, store.GetInt("Score", -1));
            Assert.True(store.GetFloat(BestTimes.Key(3), 0f) > 0f, "the best time is kept");
        }
        // The pattern fails on null as well, so a ride that cannot be loaded counts as lost.
        Assert.True(RideFile.Load(Path.Combine(userDir, "rides", "level-03.best")) is { FinishTime: > 0f }, "the best run is kept");
    }

    [Fact]
    public void A_full_disk_or_a_lock_that_outlasts_a_write_never_stops_the_game_and_loses_nothing()
    {
        RunSideBySide(
            ("full at the start", () =>
            {
                using var disk = new SmallDisk();
                // A short first run creates the user files while there is still room; the fault
                // then meets an existing save.
                GameProcess.Run(["--headless", "--user-dir", disk.Dir, "--frames", "5"], fileSizeLimitKb: disk.FileSizeLimitKb);
                disk.Fill("logs/skyvault.log");
                // The log was filled too: the first lines of the next start find no room.
                var run = GameProcess.Run(["--headless", "--user-dir", disk.Dir, "--frames", "400", "--report"], fileSizeLimitKb: disk.FileSizeLimitKb);
                NoCrash(run);
                // The warning is expected only on a really mounted small disk; under a mere
                // file-size limit the row checks just that the game does not crash.
                if (disk.Mounted) Assert.Single(run.Lines, l => l.Contains("[WARN] Log file", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
            }),
            ("full mid-ride, room again after the finish", () =>
            {
                using var disk = new SmallDisk();
                GameProcess.Run(["--headless", "--user-dir", disk.Dir, "--frames", "5"], fileSizeLimitKb: disk.FileSizeLimitKb);
                var run = RideLevel3(disk.Dir, line =>
                {
                    // Full from the moment the level is loaded until the success line, so writes
                    // made in between fail and have to be made up for once there is room.
                    if (line.Contains(LevelLoaded, StringComparison.Ordinal)) disk.Fill("logs/skyvault.log");
                    if (line.Contains(SuccessDialog, StringComparison.Ordinal)) disk.Free();
                }, disk.FileSizeLimitKb);
                NoCrash(run);
                if (!disk.Mounted) return; // a file-size limit cannot be lifted mid-run: not crashing is all it shows
                // One warning is allowed for the whole time without room; a line for each failed
                // write would break this.
                Assert.Single(run.Lines, l => l.Contains("[WARN] Store write of", StringComparison.Ordinal) && l.Contains("the change is kept", StringComparison.Ordinal));
                FinishIsKept(disk.Dir);
            }),
            ("another program holds a write lock across the finish", () =>
            {
                string user = Path.Combine(RowDir("lock"), "user");
                // Creates prefs.db first, so that there is a database to lock when the level
                // loads.
                GameProcess.Run(["--headless", "--user-dir", user, "--frames", "5"]);
                Microsoft.Data.Sqlite.SqliteConnection? holder = null;
                var run = RideLevel3(user, line =>
                {
                    // The lock is taken in the output callback and released at the success line,
                    // so it spans the whole ride, longer than a single write would wait.
                    if (line.Contains(LevelLoaded, StringComparison.Ordinal)) holder = HoldWriteLock(Path.Combine(user, "prefs.db"));
                    if (line.Contains(SuccessDialog, StringComparison.Ordinal)) holder?.Dispose();
                });
                NoCrash(run);
                Assert.Single(run.Lines, l => l.Contains("Store write of", StringComparison.Ordinal) && l.Contains("(database is locked); the change is kept", StringComparison.Ordinal));
                // The game must also say that the store has recovered, and FinishIsKept then
                // proves that the delayed values reached the file.
                Assert.Contains(run.Lines, l => l.Contains("can be written again", StringComparison.Ordinal));
                FinishIsKept(user);
            }));
    }

    /// <summary>Another program inside a write transaction until it is disposed.</summary>
    private static Microsoft.Data.Sqlite.SqliteConnection HoldWriteLock(string db)
    {
        // With pooling off, Dispose really closes the connection, which ends the open transaction
        // and frees the lock.
        var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        using var begin = c.CreateCommand();
        // IMMEDIATE takes the write lock at once; a plain BEGIN would wait for the first write and
        // block nobody.
        begin.CommandText = "BEGIN IMMEDIATE;";
        begin.ExecuteNonQuery();
        return c;
    }

    /// <summary>
    /// Turns a row's name into a folder name: "best ride links to /dev/zero" becomes
    /// "best-ride-links-to-_dev_zero". Row names within a test must differ, or two rows would share
    /// a folder.
    /// </summary>
    private string RowDir(string name)
    {
        string d = Path.Combine(root, name.Replace(' ', '-').Replace('/', '_'));
        Directory.CreateDirectory(d);
        return d;
    }

    /// <summary>
    /// Uses the mkfifo tool and waits for it, so the pipe exists on return. Opening a pipe with no
    /// writer normally blocks the reader, so a game that did not check the file type first would
    /// hang until the timeout.
    /// </summary>
    private static string Fifo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Process.Start("mkfifo", path).WaitForExit();
        return path;
    }

    /// <summary>A ride file with a right checksum whose script says it is far longer than any ride.</summary>
    private static void WriteBomb(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The script alone is one character over the payload limit. The finish time of 1 second
        // also marks the bomb, so that a later check can tell it from a real ride.
        File.WriteAllBytes(path, RideFile.Encode(new RideRecord { LevelName = "First Ride", FinishTime = 1f, Script = new string('0', RideFile.MaxPayloadBytes + 1) }));
    }

    [Fact]
    public void A_file_option_that_names_a_device_a_pipe_or_a_bomb_ends_the_run_with_one_line_and_exit_code_2()
    {
        var rows = new List<(string, Action)>();
        foreach (var option in new[] { "--level-file", "--input", "--replay" })
        foreach (var kind in new[] { "device", "pipe", "bomb" })
        {
            // Only --replay reads a ride file, which leaves seven rows: a device and a pipe for
            // each of the three options, and one bomb.
            if (kind == "bomb" && option != "--replay") continue;
            string name = $"{option} {kind}";
            rows.Add((name, () =>
            {
                string dir = RowDir(name);
                string file = kind switch
                {
                    "device" => "/dev/zero",
                    "pipe" => Fifo(Path.Combine(dir, "file")),
                    _ => Path.Combine(dir, "bomb.ride"),
                };
                if (kind == "bomb") WriteBomb(file);
                var run = GameProcess.Run(["--headless", "--user-dir", Path.Combine(dir, "user"), option, file, "--report"], timeoutSeconds: 30);
                Assert.True(run.ExitCode == 2, run.ToString());
                var line = Assert.Single(run.Lines);
                Assert.StartsWith("Skyvault: ", line);
                Assert.Contains(kind switch { "device" => "it is a device, not a regular file", "pipe" => "it is a named pipe (FIFO), not a regular file", _ => "runs past the payload's limit" }, line);
                // The option must be refused before the user folder is made.
                Assert.False(Directory.Exists(Path.Combine(dir, "user")));
            }));
        }
        RunSideBySide([.. rows]);
    }

    [Fact]
    public void A_store_or_best_ride_that_is_no_regular_file_is_left_alone_and_the_game_goes_on()
    {
        (string name, Action<string> arrange, string line)[] cases =
        [
            ("store is a pipe", u => Fifo(Path.Combine(u, "prefs.db")), "is a named pipe (FIFO), not a regular file; it was left as it is; playing in memory"),
            ("store lock is a folder", u => Directory.CreateDirectory(Path.Combine(u, "prefs.db.lock")), "prefs.db.lock' is a folder, not a regular file; it was left as it is; playing in memory"),
            ("best ride is a pipe", u => Fifo(Path.Combine(u, "rides", "level-00.best")), "is refused: it is a named pipe (FIFO), not a regular file"),
            ("best ride links to /dev/zero", u =>
            {
                Directory.CreateDirectory(Path.Combine(u, "rides"));
                File.CreateSymbolicLink(Path.Combine(u, "rides", "level-00.best"), "/dev/zero");
            }, "is refused: it is a device, not a regular file"),
        ];
        RunSideBySide([.. cases.Select(c => (c.name, (Action)(() =>
        {
            string user = Path.Combine(RowDir(c.name), "user");
            // Made before arrange runs, because a link or a folder in a file's place has to be
            // there before the game starts.
            Directory.CreateDirectory(user);
            c.arrange(user);
            var run = GameProcess.Run(["--headless", "--user-dir", user, "--scene", "3", "--level", "0", "--frames", "30", "--report"], timeoutSeconds: 30);
            NoCrash(run);
            // Exactly one matching line: the problem is reported, but not again on later frames.
            Assert.Single(run.Lines, l => l.Contains(c.line, StringComparison.Ordinal));
        })))]);
    }

    [Fact]
    public void A_best_ride_that_unpacks_past_its_cap_is_refused_and_the_next_finish_replaces_it()
    {
        string user = Path.Combine(RowDir("bomb best"), "user");
        string best = Path.Combine(user, "rides", "level-00.best");
        WriteBomb(best);
        var run = GameProcess.Run(["--headless", "--user-dir", user, "--scene", "3", "--level", "0", "--input", Path.Combine(GameData.Root, "replays", "00.txt"),
            "--frames", "3700", "--report"], timeoutSeconds: 120);
        NoCrash(run);
        Assert.Contains(run.Lines, l => l.Contains("level-00.best' is refused: its contents cannot be read (a text of", StringComparison.Ordinal));
        // The bomb claims 1 second, faster than the real finish, so this line appears only if its
        // claim was not taken as the time to beat.
        Assert.Contains(run.Lines, l => l.Contains("New best run on 'First Ride'", StringComparison.Ordinal));
        // More than 1 second means that the file now holds the ridden run and no longer the bomb.
        Assert.True(RideFile.Load(best) is { FinishTime: > 1f }, "the new best replaced the bomb");
    }

    [Fact]
    public void Copies_and_piles_of_pieces_are_refused_by_line_and_the_level_rides()
    {
        string track = File.ReadAllText(Path.Combine(GameData.Root, "levels", "test-track.txt"));
        (string name, string line, string why)[] piles =
        [
            ("19,000 copies of a checkpoint", "checkpoint 125.000 0.000", "it is the same piece as line"),
            ("19,000 copies of a road block", "block 20.000 -0.500 80.000 1.00 0.000 Ground", "it is the same piece as line"),
            ("19,000 road blocks a millimetre apart", "shifted", $"it overlaps more than {PieceCrowding.Limit} other solid pieces"),
        ];
        RunSideBySide([.. piles.Select(p => (p.name, (Action)(() =>
        {
            string dir = RowDir(p.name);
            // The first number grows by 0.001 a line, from 20.000 to 38.999, so three decimals
            // keep all 19,000 lines distinct.
            var lines = Enumerable.Range(0, 19_000).Select(i => p.line == "shifted" ? $"block {20 + i * 0.001:0.000} -0.500 80.000 1.00 0.000 Ground" : p.line);
            string level = Path.Combine(dir, "pile.txt");
            // The pile is added to a complete track, so the level can still be ridden once the
            // surplus lines are skipped.
            File.WriteAllText(level, track + "\n" + string.Join('\n', lines) + "\n");
            var run = GameProcess.Run(["--headless", "--user-dir", Path.Combine(dir, "user"), "--scene", "3", "--level-file", level, "--frames", "300", "--report"], timeoutSeconds: 60);
            NoCrash(run);
            Assert.Contains(run.Lines, l => l.Contains("skipped: " + p.why, StringComparison.Ordinal));
            Assert.Contains(run.Lines, l => l.Contains("more bad lines skipped", StringComparison.Ordinal));
            // All 300 frames asked for were run, so the pile neither ended the game early nor held
            // it past the timeout.
            Assert.Equal(300, run.ReportInt("frames"));
        })))]);
    }
}
