namespace Skyvault.Engine;

/// <summary>The read-only data shipped with the game ("data/" beside the executable).</summary>
public static class GameData
{
    private static string? root;

    /// <summary>The data directory; tests may point it elsewhere.</summary>
    public static string Root
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "data");
        set => root = value;
    }

    /// <summary>Full path of a file under the data directory; refuses paths that leave it.</summary>
    public static string? PathOf(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var rootFull = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        return full.StartsWith(rootFull, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>Reads a text file from the data directory, or logs why not and returns null.</summary>
    public static string? ReadText(string relative) => Read(relative, p => BoundedRead.Text(p, MaxFileBytes));

    public static byte[]? ReadBytes(string relative) => Read(relative, p => BoundedRead.Bytes(p, MaxFileBytes));

    /// <summary>Reads a file of the data directory or throws an <see cref="IOException"/> saying why not, for readers that log it their own way.</summary>
    public static byte[] LoadBytes(string relative)
    {
        var path = PathOf(relative) ?? throw new IOException($"'{LogText.Show(relative)}' lies outside the data directory");
        try { return BoundedRead.Bytes(path, MaxFileBytes); }
        catch (UnauthorizedAccessException e) { throw new IOException(e.Message, e); }
    }

    /// <summary>The largest data file read: the biggest picture or level is far smaller; a bigger file is a wrong one.</summary>
    public const int MaxFileBytes = 32 * 1024 * 1024;

    private static T? Read<T>(string relative, Func<string, T> read) where T : class
    {
        var path = PathOf(relative);
        try
        {
            if (path is not null) return read(path);
            Log.Warning($"Data file '{LogText.Show(relative)}' is missing");
        }
        catch (FileNotFoundException)
        {
            Log.Warning($"Data file '{LogText.Show(relative)}' is missing");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Data file '{LogText.Show(relative)}' could not be read: {ex.Message}");
        }
        return null;
    }
}
