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
/// A write that fails in play (another program holds the file, the disk is full) never waits and is not
/// lost: it is kept, with every later write, in order, and they are all tried again every second (and at
/// the end) in one transaction, so the file only ever holds a state the game really had.
/// </summary>
public sealed partial class PrefsStore : IDisposable
{
    /// <summary>How long start-up (or the last save at the end) waits for a store that another game or program holds.</summary>
    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(1);
    /// <summary>How often kept writes are tried again.</summary>
    public const int RetryMilliseconds = 1000;

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly KeptWrites kept = new();
    private readonly List<Action> afterSaved = new();
    private long retryAt;
    private StoreFile? file;
    private readonly StoreLock? storeLock;

    public string? FilePath { get; }

    /// <summary>Why progress is not being saved right now (played in memory, or writes kept for later); null while it is.</summary>
    public string? Trouble { get; private set; }

    /// <summary>Saving has just stopped working (once each time it does); <see cref="Trouble"/> says why.</summary>
    public event Action? SavingStopped;

    /// <summary>Opens (or creates) the store file; null keeps everything in memory only.</summary>
    public PrefsStore(string? filePath)
    {
        FilePath = filePath;
        if (filePath is null) return;
        var opened = StoreOpener.Open(filePath, values, LockWait);
        file = opened.File;
        storeLock = opened.Lock;
        if (file is null) Trouble = opened.Warning;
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
        if (kept.Count == 0)
        {
            try { file.Writer!.Write(key, v); return; }
            catch (SqliteException ex) { Held(key, ex); }
        }
        kept.Add(key, v);
    }

    private void Held(string key, SqliteException ex)
    {
        string reason = StoreOpener.ShortReason(ex);
        Trouble = $"Store write of '{LogText.Show(key)}' failed ({reason}); the change is kept, with every one after it, and saved as soon as the file can be written again";
        Log.Warning(Trouble);
        retryAt = Environment.TickCount64 + RetryMilliseconds;
        SavingStopped?.Invoke();
    }

    /// <summary>Once a frame: tries the kept writes again when their time has come; costs nothing when there are none.</summary>
    public void RetryKept()
    {
        if (kept.Count == 0 || Environment.TickCount64 < retryAt) return;
        if (!SaveKept()) retryAt = Environment.TickCount64 + RetryMilliseconds;
    }

    private bool SaveKept()
    {
        try { file!.Writer!.WriteAll(kept.Keys, kept.Values); }
        catch (SqliteException) { return false; }
        Log.Info($"Store file '{LogText.Show(FilePath)}' can be written again: {kept.Count} kept change(s) saved");
        kept.Clear();
        Trouble = null;
        foreach (var action in afterSaved) action();
        afterSaved.Clear();
        return true;
    }

    /// <summary>
    /// Runs <paramref name="action"/> once every write made so far is in the file: now, or when the kept
    /// writes are saved. False when this run saves nothing (its store file is played on as a copy in
    /// memory, or a replay's scratch layer is on): then it never runs. A store made to live in memory
    /// only (no file at all) runs it at once.
    /// </summary>
    public bool WhenSaved(Action action)
    {
        if (scratchUndo is not null || (file is null && FilePath is not null)) return false;
        if (kept.Count == 0) action();
        else afterSaved.Add(action);
        return true;
    }

    public void Dispose()
    {
        if (file is not null && kept.Count > 0)
        {
            file.Writer!.WaitForLocks(LockWait);
            if (!SaveKept()) Log.Warning($"Store file '{LogText.Show(FilePath)}' could still not be written: {kept.Count} change(s) of this run are lost");
        }
        file?.Dispose();
        file = null;
        storeLock?.Dispose();
    }
}
