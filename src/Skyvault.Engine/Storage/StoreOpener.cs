using Microsoft.Data.Sqlite;

namespace Skyvault.Engine;

/// <summary>
/// Opens the store file and decides what the run plays on, telling the cases apart:
/// a sound save of ours (played on and written), one that cannot be written or is in use by another
/// game or program (its rows are loaded and played on in memory; the file stays untouched), one that
/// is no save of ours (moved aside as it is, then a fresh store), a newer version's save and places
/// where no file can be (played in memory, the file untouched). Each case but the first leaves one line saying what happened.
/// </summary>
internal static class StoreOpener
{
    internal const string NotSaved = "progress will not be saved this run";

    public sealed class Result
    {
        public StoreFile? File { get; set; }
        public StoreLock? Lock { get; set; }
        public string? Warning { get; set; }
        public List<string> Skipped { get; } = new();
    }

    public static Result Open(string path, Dictionary<string, StoredValue> values, TimeSpan lockWait)
    {
        var result = new Result();
        string shown = LogText.Show(path);
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            result.Warning = $"Store folder '{LogText.Show(folder)}' cannot be created ({ex.Message}); playing in memory: {NotSaved}";
            return result;
        }
        if (Directory.Exists(path))
        {
            result.Warning = $"Store path '{shown}' is a folder, not a store file; it was left as it is; playing in memory: {NotSaved}";
            return result;
        }
        // SQLite would block for ever on a named pipe, and a lock that is no file locks nothing.
        foreach (var name in new[] { path, path + "-wal", path + "-shm", path + StoreLock.Suffix })
        {
            var kind = FileKinds.Of(name);
            if (kind is FileKind.Missing or FileKind.Regular) continue;
            result.Warning = $"Store file '{LogText.Show(name)}' is {FileKinds.Describe(kind)}, not a regular file; it was left as it is; playing in memory: {NotSaved}";
            return result;
        }
        result.Lock = StoreLock.Take(path, lockWait);
        OpenFile(path, values, lockWait, result, freshAfterSetAside: false);
        if (result.File is null) { result.Lock.Dispose(); result.Lock = null; }
        return result;
    }

    private static void OpenFile(string path, Dictionary<string, StoredValue> values, TimeSpan lockWait, Result result, bool freshAfterSetAside)
    {
        string shown = LogText.Show(path);
        bool existed = File.Exists(path);
        StoreFile file;
        try
        {
            file = StoreFile.Connect(path, StoreFile.Access.ReadWrite, lockWait);
        }
        catch (SqliteException ex) when (!existed)
        {
            result.Warning = $"Store file '{shown}' cannot be created ({ShortReason(ex)}); playing in memory: {NotSaved}";
            return;
        }
        catch (SqliteException)
        {
            LoadCopy(path, values, lockWait, result, "cannot be opened for writing");
            return;
        }

        try
        {
            file.Inspect();
            file.Load(values, result.Skipped);
        }
        catch (Exception ex) when (ex is StoreFile.NotOurs || ex is SqliteException { SqliteErrorCode: Code.NotADatabase or Code.Corrupt })
        {
            values.Clear();
            result.Skipped.Clear();
            if (result.Lock!.HeldElsewhere)
            {
                // The running game owns the file: moving it would pull it from under that game.
                file.Dispose();
                result.Warning = InUse(shown);
                return;
            }
            SetAside(path, file, ex is StoreFile.NotOurs ? ex.Message : ShortReason(ex), values, lockWait, result, freshAfterSetAside);
            return;
        }
        catch (StoreFile.Newer ex)
        {
            file.Dispose();
            values.Clear();
            result.Skipped.Clear();
            result.Warning = $"Store file '{shown}' cannot be played on: {ex.Message}; it was left as it is; playing in memory: {NotSaved}";
            return;
        }
        catch (SqliteException ex)
        {
            // Locked by another program, or a file or folder we may read but not write (no -shm can be made).
            file.Dispose();
            values.Clear();
            result.Skipped.Clear();
            LoadCopy(path, values, lockWait, result, Code.IsBusy(ex) ? null : $"cannot be written ({ShortReason(ex)})");
            return;
        }

        if (result.Lock!.HeldElsewhere)
        {
            file.Dispose();
            result.Warning = InUse(shown);
            return;
        }
        try
        {
            file.Claim();
        }
        catch (Exception ex) when (ex is SqliteException or StoreFile.ReadOnly)
        {
            file.Dispose();
            result.Warning = ex is SqliteException s && Code.IsBusy(s) ? InUse(shown) : $"Store file '{shown}' cannot be written ({ShortReason(ex)}); playing on a copy of it in memory: {NotSaved}";
            return;
        }
        result.File = file;
    }

    /// <summary>
    /// Moves the file and its -wal and -shm aside while the connection still holds them (closing it then
    /// writes nothing into them), so the copy kept is the file as it was found; then starts a fresh store.
    /// </summary>
    private static void SetAside(string path, StoreFile file, string reason, Dictionary<string, StoredValue> values, TimeSpan lockWait, Result result, bool freshAfterSetAside)
    {
        string shown = LogText.Show(path);
        if (freshAfterSetAside)
        {
            file.Dispose();
            result.Warning = $"Store file '{shown}' could not be started fresh ({reason}); playing in memory: {NotSaved}";
            return;
        }
        string? aside = StoreAside.Move(path, out string? failure);
        file.Dispose();
        if (aside is null)
        {
            result.Warning = $"Store file '{shown}' is not a save of this game ({reason}) and could not be moved aside ({failure}); it was left as it is; playing in memory: {NotSaved}";
            return;
        }
        OpenFile(path, values, lockWait, result, freshAfterSetAside: true);
        string message = $"Store file '{shown}' is not a save of this game ({reason}); it was moved to '{LogText.Show(aside)}' and a fresh store was started";
        result.Warning = result.Warning is null ? message : $"{message}, but: {result.Warning}";
    }

    /// <summary>Loads the rows through a read-only connection (or, failing that, one that ignores locks) to play on in memory.</summary>
    private static void LoadCopy(string path, Dictionary<string, StoredValue> values, TimeSpan lockWait, Result result, string? whyNotWritable)
    {
        string shown = LogText.Show(path);
        string problem = "";
        foreach (var access in new[] { StoreFile.Access.ReadOnly, StoreFile.Access.Immutable })
        {
            values.Clear();
            result.Skipped.Clear();
            try
            {
                using var copy = StoreFile.Connect(path, access, lockWait);
                copy.Inspect();
                copy.Load(values, result.Skipped);
                result.Warning = whyNotWritable is null ? InUse(shown)
                    : $"Store file '{shown}' {whyNotWritable}; playing on a copy of it in memory: {NotSaved}";
                return;
            }
            catch (Exception ex) when (ex is SqliteException or StoreFile.NotOurs or StoreFile.Newer)
            {
                problem = ex is SqliteException ? ShortReason(ex) : ex.Message;
            }
        }
        values.Clear();
        result.Skipped.Clear();
        result.Warning = $"Store file '{shown}' cannot be read ({problem}); it was left as it is; playing in memory: {NotSaved}";
    }

    private static string InUse(string shown) =>
        $"Store file '{shown}' is in use by another game or program; playing on a copy of it in memory: {NotSaved}";

    /// <summary>SQLite's message without its "SQLite Error n:" frame.</summary>
    public static string ShortReason(Exception ex) =>
        ex is SqliteException s ? LogText.Show(s.Message.Replace($"SQLite Error {s.SqliteErrorCode}: ", "", StringComparison.Ordinal).Trim('\'', '.', ' '), 160) : ex.Message;

    private static class Code
    {
        public const int Corrupt = 11;
        public const int NotADatabase = 26;
        public static bool IsBusy(SqliteException ex) => ex.SqliteErrorCode is 5 or 6;
    }
}
