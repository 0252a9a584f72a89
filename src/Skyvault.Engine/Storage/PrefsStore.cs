using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Skyvault.Engine;

/// <summary>
/// The persistent key-value store: a key holds a 32-bit int, a 32-bit float or a string.
/// Every write is committed before it returns (SQLite in WAL mode). synchronous=NORMAL: a crash of
/// the game never loses a returned write, only an operating-system crash or power cut can drop the
/// last few commits, and the file is never corrupted; FULL would fsync each write for no gain a
/// player would see. Reads come from an in-memory copy, so per-frame reads cost no I/O.
/// A file that cannot be opened is moved aside and a fresh store is started.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    private const int SchemaVersion = 1;
    private enum Kind { Int = 0, Float = 1, Text = 2 }

    private readonly Dictionary<string, (Kind kind, int i, float f, string? s)> values = new(StringComparer.Ordinal);
    private SqliteConnection? connection;
    private SqliteCommand? upsert;

    public string? FilePath { get; }

    /// <summary>Opens (or creates) the store file; null keeps everything in memory only.</summary>
    public PrefsStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath is null) return;
        try { Open(filePath); }
        catch (Exception ex) when (ex is SqliteException or InvalidDataException or IOException)
        {
            Close();
            values.Clear();
            var aside = MoveAside(filePath);
            Log.Error($"Store file '{filePath}' could not be opened ({ex.Message}); it was moved to '{aside}' and a fresh store was started");
            try { Open(filePath); }
            catch (Exception again)
            {
                Close();
                Log.Error($"A fresh store could not be created at '{filePath}' ({again.Message}); saving only in memory this run");
            }
        }
    }

    private void Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        var check = Scalar("PRAGMA quick_check;") as string;
        if (check != "ok") throw new InvalidDataException($"integrity check says '{check}'");
        long version = (long)(Scalar("PRAGMA user_version;") ?? 0L);
        if (version > SchemaVersion) throw new InvalidDataException($"schema version {version} is newer than this game's {SchemaVersion}");
        Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, fvalue REAL, svalue TEXT);");
        Exec($"PRAGMA user_version={SchemaVersion};");
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT key, kind, ivalue, fvalue, svalue FROM prefs;";
            using var r = read.ExecuteReader();
            while (r.Read())
            {
                var kind = (Kind)r.GetInt32(1);
                values[r.GetString(0)] = kind switch
                {
                    Kind.Int => (kind, r.GetInt32(2), 0f, null),
                    Kind.Float => (kind, 0, r.GetFloat(3), null),
                    _ => (Kind.Text, 0, 0f, r.IsDBNull(4) ? "" : r.GetString(4)),
                };
            }
        }
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO prefs (key, kind, ivalue, fvalue, svalue) VALUES ($k, $kind, $i, $f, $s) " +
                             "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, fvalue = excluded.fvalue, svalue = excluded.svalue;";
        upsert.Parameters.Add("$k", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$i", SqliteType.Integer);
        upsert.Parameters.Add("$f", SqliteType.Real);
        upsert.Parameters.Add("$s", SqliteType.Text);
        upsert.Prepare();
    }

    private void Exec(string sql)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var c = connection!.CreateCommand();
        c.CommandText = sql;
        return c.ExecuteScalar();
    }

    private static string MoveAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture)}";
        try
        {
            if (File.Exists(path)) File.Move(path, aside, overwrite: true);
            foreach (var side in new[] { "-wal", "-shm" })
                if (File.Exists(path + side)) File.Move(path + side, aside + side, overwrite: true);
        }
        catch (IOException ex) { Log.Error($"Could not move '{path}' aside: {ex.Message}"); }
        return aside;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Int ? v.i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Float ? v.f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Text ? v.s ?? "" : defaultValue;

    public void SetInt(string key, int value) => Write(key, (Kind.Int, value, 0f, null));
    public void SetFloat(string key, float value) => Write(key, (Kind.Float, 0, value, null));
    public void SetString(string key, string value) => Write(key, (Kind.Text, 0, 0f, value ?? ""));

    private void Write(string key, (Kind kind, int i, float f, string? s) v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == v) return;
        values[key] = v;
        if (upsert is null) return;
        try
        {
            upsert.Parameters[0].Value = key;
            upsert.Parameters[1].Value = (int)v.kind;
            upsert.Parameters[2].Value = v.kind == Kind.Int ? v.i : DBNull.Value;
            upsert.Parameters[3].Value = v.kind == Kind.Float ? v.f : DBNull.Value;
            upsert.Parameters[4].Value = v.kind == Kind.Text ? v.s! : DBNull.Value;
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            Log.Error($"Store write of '{key}' failed ({ex.Message}); the value is kept for this run only");
        }
    }

    private void Close()
    {
        upsert?.Dispose();
        upsert = null;
        connection?.Dispose();
        connection = null;
    }

    public void Dispose() => Close();
}
