using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

public class StoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "skyvault-store-" + Guid.NewGuid().ToString("N"));
    private string File => Path.Combine(dir, "prefs.db");

    public StoreTests() { Log.ToConsole = false; }
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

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
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reads_follow_type_and_default_rules_now_and_after_reopening(string _, Action<PrefsStore> write, Func<PrefsStore, object> read, object expected)
    {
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
        foreach (var f in Directory.GetFiles(dir, "prefs.db*"))
            System.IO.File.Copy(f, Path.Combine(crashDir, Path.GetFileName(f)));
        using var reopened = new PrefsStore(Path.Combine(crashDir, "prefs.db"));
        Assert.Equal(300, reopened.GetInt("counter", -1));
        Assert.Equal("cp 7", reopened.GetString("CheckPoint", ""));
        s.Dispose();
    }

    [Fact]
    public void A_corrupt_store_file_is_moved_aside_logged_and_replaced_by_a_fresh_store()
    {
        Directory.CreateDirectory(dir);
        System.IO.File.WriteAllText(File, "this is not a database, just some bytes that fill a page " + new string('x', 5000));
        var lines = new List<string>();
        void Capture(LogLevel l, string t) { if (l == LogLevel.Error) lines.Add(t); }
        Log.Written += Capture;
        try
        {
            using var h = new Harness(userDir: dir);
            h.Start("0");
            h.Frames(2);
            Prefs.SetInt("UL", 3);
            Assert.Equal(3, Prefs.GetInt("UL"));
        }
        finally { Log.Written -= Capture; }
        Assert.Contains(lines, l => l.Contains("moved to") && l.Contains("prefs.db.corrupt-"));
        Assert.Single(Directory.GetFiles(dir, "prefs.db.corrupt-*"));
    }
}
