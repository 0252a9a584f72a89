using Microsoft.Data.Sqlite;

namespace Skyvault.Engine;

/// <summary>
/// The persistent key-value store: a key holds a 32-bit int, a 32-bit float or a string.
/// Every write is committed before it returns (SQLite in WAL mode). synchronous=NORMAL: a crash of
/// the game never loses a returned write, only an operating-system crash or power cut can drop the
/// last few commits, and the file is never corrupted; FULL would fsync each write for no gain a
/// player would see. Reads come from an in-memory copy, so per-frame reads cost no I/O.
/// Floats are kept bit for bit, NaN and the infinities included, in memory and on disk alike.
/// A file that cannot be written or is in use is played on as a copy in memory and left untouched;
/// only a file that is no save of this game is moved aside (see <see cref="StoreOpener"/>).
/// </summary>
public sealed partial class PrefsStore : IDisposable
{
    /// <summary>How long start-up (or a write) waits for a store that another game or program holds.</summary>
    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private StoreFile? file;
    private readonly StoreLock? storeLock;

    public string? FilePath { get; }

    /// <summary>Opens (or creates) the store file; null keeps everything in memory only.</summary>
    public PrefsStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath is null) return;
        var opened = StoreOpener.Open(filePath, values, LockWait);
        file = opened.File;
        storeLock = opened.Lock;
        if (opened.Warning is not null) Log.Warning(opened.Warning);
        if (opened.Skipped.Count > 0)
            Log.Warning($"Store file '{LogText.Show(filePath)}': {opened.Skipped.Count} unreadable row(s) skipped ({string.Join("; ", opened.Skipped.Take(5))}{(opened.Skipped.Count > 5 ? "; ..." : "")}); every other key was loaded");
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));
    public void SetString(string key, string value) => Write(key, StoredValue.OfText(value ?? ""));

    private void Write(string key, StoredValue v)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(v)) return;
        if (scratchUndo is not null) Remember(key);
        values[key] = v;
        if (file is null || scratchUndo is not null) return;
        try { file.Write(key, v); }
        catch (SqliteException ex)
        {
            // Stop writing at the first failure: the file keeps a state the game really had, not a mix.
            Log.Warning($"Store write of '{LogText.Show(key)}' failed ({ex.Message}); from now on {StoreOpener.NotSaved}");
            file.Dispose();
            file = null;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
        storeLock?.Dispose();
    }
}
