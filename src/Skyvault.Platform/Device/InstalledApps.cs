using Skyvault.Engine;

namespace Skyvault.Platform;

/// <summary>
/// The desktop's stand-in for the platform's installed-package query: the game identifiers listed one a line in
/// "installed-games.txt" in the user data directory count as installed. No file (the usual case) means none is.
/// </summary>
public static class InstalledApps
{
    public const string FileName = "installed-games.txt";
    private const int MaxFileBytes = 64 * 1024;

    public static string FilePath => Path.Combine(Runtime.Current.Dirs.DataDir, FileName);

    public static bool IsInstalled(string package)
    {
        var path = FilePath;
        if (!File.Exists(path)) return false;
        try
        {
            foreach (var line in BoundedRead.Text(path, MaxFileBytes).Split('\n'))
                if (line.Trim() == package) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"'{FileName}' could not be read ({e.Message}); counting no game as installed");
        }
        return false;
    }
}
