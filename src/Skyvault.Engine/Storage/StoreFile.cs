using Microsoft.Data.Sqlite;

namespace Skyvault.Engine;

/// <summary>
/// One open connection to the store's SQLite file. It opens touching nothing: until <see cref="Claim"/>
/// it only reads, and closing it before then checkpoints nothing into the file, so a file found to be
/// no save of ours can be set aside exactly as it was.
/// </summary>
internal sealed class StoreFile : IDisposable
{
    public const int SchemaVersion = 1;
    private static readonly string[] Columns = ["key", "kind", "ivalue", "fvalue", "svalue"];

    private readonly SqliteConnection connection;

    /// <summary>How the file is opened: as a save to play on, read-only, or read-only ignoring locks and the WAL.</summary>
    public enum Access { ReadWrite, ReadOnly, Immutable }

    /// <summary>The file holds no save of this game (another program's database, damage).</summary>
    public sealed class NotOurs(string reason) : Exception(reason);

    /// <summary>A save of a newer version of the game: this one cannot read it, and must not move it from where that version looks.</summary>
    public sealed class Newer(long version) : Exception($"it was made by a newer version of the game (schema {version})");

    /// <summary>The file opened, but only for reading.</summary>
    public sealed class ReadOnly() : Exception("the file is read-only");

    private StoreFile(SqliteConnection connection) => this.connection = connection;

    public static StoreFile Connect(string path, Access access, TimeSpan lockWait)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = access == Access.Immutable ? new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1" : path,
            Mode = access == Access.ReadWrite ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(lockWait.TotalSeconds)),
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // Until the file is claimed, closing must write nothing into it.
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        return new StoreFile(connection);
    }

    /// <summary>Throws <see cref="NotOurs"/> or <see cref="Newer"/> unless the file is empty or a sound store of this game's schema.</summary>
    public void Inspect()
    {
        using (var check = Command("PRAGMA quick_check(1);"))
        {
            var verdict = check.ExecuteScalar() as string;
            if (verdict != "ok") throw new NotOurs($"damaged: {LogText.Show(verdict, 120)}");
        }
        var tables = new List<string>();
        using (var list = Command("SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite!_%' ESCAPE '!' ORDER BY name;"))
        using (var r = list.ExecuteReader())
            while (r.Read()) tables.Add(r.GetString(0));
        long version = (long)(Scalar("PRAGMA user_version;") ?? 0L);
        if (tables.Count == 0 && version == 0) return;
        if (version > SchemaVersion && tables.Contains("prefs")) throw new Newer(version);
        if (tables is not ["prefs"]) throw new NotOurs($"another program's database, tables: {LogText.Show(string.Join(", ", tables), 120)}");
        if (version > SchemaVersion) throw new NotOurs($"another program's database, schema {version}");
        var columns = new List<string>();
        using (var info = Command("PRAGMA table_info(prefs);"))
        using (var r = info.ExecuteReader())
            while (r.Read()) columns.Add(r.GetString(1));
        if (!columns.Order(StringComparer.Ordinal).SequenceEqual(Columns.Order(StringComparer.Ordinal)))
            throw new NotOurs($"another program's table 'prefs' ({LogText.Show(string.Join(", ", columns), 120)})");
    }

    /// <summary>Reads every row into <paramref name="values"/>; a row that does not decode is skipped and described.</summary>
    public void Load(Dictionary<string, StoredValue> values, List<string> skipped)
    {
        if (Scalar("SELECT count(*) FROM sqlite_master WHERE name = 'prefs';") is 0L) return;
        using var read = Command("SELECT key, kind, ivalue, fvalue, svalue FROM prefs;");
        using var r = read.ExecuteReader();
        while (r.Read())
        {
            var key = StoreText.FromColumn(r.GetValue(0));
            var problem = StoreRow.Decode(r.GetValue(1), r.GetValue(2), r.GetValue(3), r.GetValue(4), out var value);
            if (key is null) skipped.Add("a row without a readable key");
            else if (problem is not null) skipped.Add($"'{LogText.Show(key, 60)}': {problem}");
            else values[key] = value;
        }
    }

    /// <summary>
    /// Makes the file this game's save: WAL journal, the table, the schema version, in one write
    /// transaction, so a file that cannot be written (or is locked) says so here, before play begins.
    /// A save already ours changes by not one byte.
    /// </summary>
    public void Claim()
    {
        // A file without write permission is opened read-only without a word; writes would fail later.
        if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1) throw new ReadOnly();
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        Exec("BEGIN IMMEDIATE;");
        try
        {
            Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, fvalue REAL, svalue TEXT);");
            if (Scalar("PRAGMA user_version;") is not (long)SchemaVersion) Exec($"PRAGMA user_version={SchemaVersion};");
            Exec("COMMIT;");
        }
        catch
        {
            try { Exec("ROLLBACK;"); } catch (SqliteException) { }
            throw;
        }
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 0, out _);
        Writer = new StoreWriter(connection.Handle!);
    }

    /// <summary>The writer of a claimed file; null before <see cref="Claim"/>.</summary>
    public StoreWriter? Writer { get; private set; }

    private SqliteCommand Command(string sql)
    {
        var c = connection.CreateCommand();
        c.CommandText = sql;
        return c;
    }

    private void Exec(string sql)
    {
        using var c = Command(sql);
        c.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var c = Command(sql);
        return c.ExecuteScalar();
    }

    public void Dispose()
    {
        Writer?.Dispose();
        connection.Dispose();
    }
}
