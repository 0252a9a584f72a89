using System.Globalization;

namespace Skyvault.Engine;

/// <summary>Moves a store file and its -wal and -shm companions to a new name beside them, as they are.</summary>
internal static class StoreAside
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>The name the file now has, or null (with the reason) when it could not be moved; then nothing was moved.</summary>
    public static string? Move(string path, out string? failure)
    {
        failure = null;
        string aside = FreeName(path);
        var moved = new List<(string from, string to)>();
        try
        {
            foreach (var suffix in Companions.Prepend(""))
            {
                if (!File.Exists(path + suffix)) continue;
                File.Move(path + suffix, aside + suffix);
                moved.Add((path + suffix, aside + suffix));
            }
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A WAL left behind would be replayed into the fresh store: put back whatever already moved.
            failure = ex.Message;
            foreach (var (from, to) in moved)
            {
                try { File.Move(to, from); } catch (Exception back) when (back is IOException or UnauthorizedAccessException) { }
            }
            return null;
        }
    }

    private static string FreeName(string path)
    {
        string stamp = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMddTHHmmssZ", CultureInfo.InvariantCulture)}";
        string name = stamp;
        for (int n = 2; Companions.Prepend("").Any(s => File.Exists(name + s)); n++) name = $"{stamp}-{n}";
        return name;
    }
}
