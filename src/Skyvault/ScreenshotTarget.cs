using Skyvault.Engine;

namespace Skyvault;

/// <summary>
/// Checks the --screenshot path before the run, so a bad one costs a warning and not the run.
/// The folder must already exist: a typo in a path must not leave new folders behind.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>The full path to save to, or null (with a warning) when it cannot be used.</summary>
    public static string? Check(string? path)
    {
        if (path is null) return null;
        string? problem;
        string full = "";
        try
        {
            full = Path.GetFullPath(path);
            string folder = Path.GetDirectoryName(full) ?? "";
            problem = Directory.Exists(full) ? "it names a folder"
                : !Directory.Exists(folder) ? $"its folder '{LogText.Show(folder)}' does not exist"
                : null;
        }
        catch (Exception ex) when (ex is ArgumentException or IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }
        if (problem is null) return full;
        Log.Warning($"No screenshot will be saved to '{LogText.Show(path)}': {problem}; the game goes on");
        return null;
    }
}
