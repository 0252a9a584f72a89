using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The promoted games' icons, one file per game in the persistent data directory named after its store identifier
/// (identifier + ".png"). Only a picture that decodes is written, through a temporary file and a rename, so a
/// cut-off download never sits in the cache; a cached file that no longer decodes is deleted and fetched again.
/// </summary>
public static class IconCache
{
    /// <summary>The cache file of a game, or null for an identifier that could not be a file name of the cache.</summary>
    public static string? PathFor(string package)
    {
        if (!PackageId.IsValid(package)) return null;
        string folder = Path.GetFullPath(Runtime.Current.Dirs.DataDir);
        string path = Path.GetFullPath(folder + "/" + package + ".png");
        return Path.GetDirectoryName(path) == folder ? path : null;
    }

    /// <summary>The cached icon, or null when there is none that decodes.</summary>
    public static Texture2D? Load(string package)
    {
        if (PathFor(package) is not { } path || !File.Exists(path)) return null;
        try
        {
            if (Texture2D.Decode(BoundedRead.Bytes(path, PromoSettings.MaxPictureBytes), package) is { } icon) return icon;
            Log.Warning($"Cached icon '{path}' no longer decodes; it is deleted and fetched again");
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cached icon '{path}' could not be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Keeps downloaded bytes that decode as PNG or JPEG and returns the picture; null (and nothing written) otherwise.</summary>
    public static Texture2D? Store(string package, byte[] bytes)
    {
        if (PathFor(package) is not { } path) return null;
        if (Texture2D.Decode(bytes, package) is not { } icon) return null;
        string temporary = path + ".part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Icon '{package}' could not be cached ({e.Message}); it is shown this run only");
        }
        return icon;
    }
}
