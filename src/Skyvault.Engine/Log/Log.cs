namespace Skyvault.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: standard output and a file in the user's state directory.
/// Listeners (tests, the on-screen console) can watch the lines as they are written.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static StreamWriter? file;

    public static event Action<LogLevel, string>? Written;
    /// <summary>Set false to keep standard output quiet (benchmarks).</summary>
    public static bool ToConsole { get; set; } = true;
    public static string? FilePath { get; private set; }

    public static void OpenFile(string directory)
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(directory);
                FilePath = Path.Combine(directory, "skyvault.log");
                file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception ex)
            {
                FilePath = null;
                Console.Error.WriteLine($"[ERROR] Log file in '{directory}' could not be opened: {ex.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "[WARN] ", LogLevel.Error => "[ERROR] ", _ => "[INFO] " };
        lock (gate)
        {
            if (ToConsole)
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(prefix + message);
                else Console.Out.WriteLine(prefix + message);
            }
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {prefix}{message}");
        }
        Written?.Invoke(level, message);
    }
}
