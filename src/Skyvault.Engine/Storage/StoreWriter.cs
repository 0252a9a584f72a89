using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Skyvault.Engine;

/// <summary>
/// The store's writes in play, straight through SQLite's own calls: a write that finds the file locked
/// by another program (or the disk full) fails at once instead of waiting, so no frame ever freezes;
/// the store keeps such writes and tries again later. (The ADO.NET layer would sleep and retry a
/// locked write for a second or more inside the call.)
/// </summary>
internal sealed class StoreWriter : IDisposable
{
    private const string Upsert = "INSERT INTO prefs (key, kind, ivalue, fvalue, svalue) VALUES (?1, ?2, ?3, ?4, ?5) " +
                                  "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, fvalue = excluded.fvalue, svalue = excluded.svalue;";

    private readonly sqlite3 db;
    private readonly sqlite3_stmt upsert;

    public StoreWriter(sqlite3 db)
    {
        this.db = db;
        Check(raw.sqlite3_busy_timeout(db, 0));
        Check(raw.sqlite3_prepare_v2(db, Upsert, out upsert));
    }

    /// <summary>Lets the next writes wait this long for a lock (the last save, at the end of the run).</summary>
    public void WaitForLocks(TimeSpan wait) => Check(raw.sqlite3_busy_timeout(db, (int)wait.TotalMilliseconds));

    /// <summary>Commits one value.</summary>
    public void Write(string key, StoredValue v) => Step(key, v);

    /// <summary>Commits the values in one transaction, all or none, in the order of <paramref name="keys"/>.</summary>
    public void WriteAll(IReadOnlyList<string> keys, IReadOnlyDictionary<string, StoredValue> values)
    {
        Check(raw.sqlite3_exec(db, "BEGIN IMMEDIATE;"));
        try
        {
            foreach (var key in keys) Step(key, values[key]);
            Check(raw.sqlite3_exec(db, "COMMIT;"));
        }
        catch (SqliteException)
        {
            raw.sqlite3_exec(db, "ROLLBACK;");
            throw;
        }
    }

    private void Step(string key, StoredValue v)
    {
        StoreRow.Encode(v, out var kind, out var i, out var f, out var s);
        Bind(1, StoreText.ToColumn(key));
        Bind(2, kind);
        Bind(3, i);
        Bind(4, f);
        Bind(5, s);
        int rc = raw.sqlite3_step(upsert);
        raw.sqlite3_reset(upsert);
        if (rc != raw.SQLITE_DONE) Check(rc);
    }

    private void Bind(int index, object value) => Check(value switch
    {
        int n => raw.sqlite3_bind_int64(upsert, index, n),
        double d => raw.sqlite3_bind_double(upsert, index, d),
        string text => raw.sqlite3_bind_text(upsert, index, text),
        byte[] bytes => raw.sqlite3_bind_blob(upsert, index, bytes),
        _ => raw.sqlite3_bind_null(upsert, index),
    });

    private void Check(int rc)
    {
        if (rc is raw.SQLITE_OK or raw.SQLITE_DONE) return;
        throw new SqliteException($"SQLite Error {rc}: '{raw.sqlite3_errmsg(db).utf8_to_string()}'.", rc);
    }

    public void Dispose() => upsert.Dispose();
}
