namespace Skyvault.Engine;

/// <summary>
/// Marks the store as taken by one running game: an exclusive lock on a small file beside it, held
/// until the game ends (the system drops it when a process dies, even by kill -9). A second game finds
/// it taken and plays on a copy instead of writing over the first game's progress with its own older one.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    // errno EWOULDBLOCK on Linux: the lock is held by another open of the file.
    private const int WouldBlock = 11;

    public const string Suffix = ".lock";

    private readonly FileStream? stream;

    private StoreLock(FileStream? stream, bool heldElsewhere)
    {
        this.stream = stream;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>Another game holds the store.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>
    /// Takes the lock, waiting up to <paramref name="wait"/> for a game that is just closing. When the lock
    /// file cannot be made at all (a read-only folder) nobody can write the store, so nothing is held.
    /// </summary>
    public static StoreLock Take(string storePath, TimeSpan wait)
    {
        var until = DateTime.UtcNow + wait;
        while (true)
        {
            try
            {
                return new StoreLock(OpenLockFile(storePath + Suffix), false);
            }
            catch (IOException ex) when (ex.HResult == WouldBlock)
            {
                if (DateTime.UtcNow >= until) return new StoreLock(null, true);
                Thread.Sleep(50);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return new StoreLock(null, false);
            }
        }
    }

    /// <summary>The lock needs no write access: a lock file we may only read (another user's) still locks.</summary>
    private static FileStream OpenLockFile(string path)
    {
        try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    public void Dispose() => stream?.Dispose();
}
