namespace Skyvault.Engine;

/// <summary>
/// Where the game keeps the player's data (store, caches, screenshots) and its logs.
/// One override directory (--user-dir or SKYVAULT_USER_DIR) moves all of it, so tests never touch a real home.
/// </summary>
public sealed class UserDirs
{
    public const string EnvVar = "SKYVAULT_USER_DIR";

    public UserDirs(string dataDir, string stateDir)
    {
        DataDir = dataDir;
        StateDir = stateDir;
    }

    /// <summary>Persistent data: the store, caches, screenshots.</summary>
    public string DataDir { get; }
    /// <summary>Logs.</summary>
    public string StateDir { get; }
    public string StorePath => Path.Combine(DataDir, "prefs.db");
    public string CacheDir => Path.Combine(DataDir, "cache");
    public string ScreenshotDir => Path.Combine(DataDir, "screenshots");

    public static UserDirs Resolve(string? overrideDir)
    {
        overrideDir ??= Environment.GetEnvironmentVariable(EnvVar);
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            var root = Path.GetFullPath(overrideDir);
            return new UserDirs(root, Path.Combine(root, "logs"));
        }
        string home = Home();
        string data = Xdg("XDG_DATA_HOME", Path.Combine(home, ".local", "share"));
        string state = Xdg("XDG_STATE_HOME", Path.Combine(home, ".local", "state"));
        return new UserDirs(Path.Combine(data, "skyvault"), Path.Combine(state, "skyvault"));
    }

    /// <summary>
    /// The user's home folder; without one that exists (HOME unset or naming nothing) the saves go to
    /// "skyvault-USER" in the temporary folder rather than wherever the game was started from.
    /// </summary>
    private static string Home()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        if (Path.IsPathRooted(home) && Directory.Exists(home)) return home;
        string fallback = Path.Combine(Path.GetTempPath(), "skyvault-" + Environment.UserName);
        Log.Warning($"There is no home folder ('{LogText.Show(home)}'); the game keeps its data in '{LogText.Show(fallback)}'");
        return fallback;
    }

    private static string Xdg(string variable, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(v) || !Path.IsPathRooted(v) ? fallback : v;
    }
}
