using System.Globalization;
using System.Text;

namespace Skyvault.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log: standard output and a file in the user's state directory.
/// Listeners (tests, the on-screen console) can watch the lines as they are written.
/// A line that repeats the one before it (a fault hit every frame) is written once; the count of
/// repeats follows when a different line comes or the log closes. Control characters are escaped and
/// an overlong message is cut, so no line can garble the terminal or fill the disk. Writing a line
/// never throws into the game: the file is capped and rotated and its failures counted (see <see cref="LogFile"/>),
/// and a console that cannot be written is skipped.
/// </summary>
public static class Log
{
    /// <summary>Longest message written whole; stack traces fit, a 2 MB echoed value does not.</summary>
    public const int MessageLimit = 4000;

    private static readonly object gate = new();
    private static LogFile? file;
    private static string? lastMessage;
    private static LogLevel lastLevel;
    private static int repeats;

    public static event Action<LogLevel, string>? Written;
    /// <summary>Set false to keep standard output quiet (benchmarks).</summary>
    public static bool ToConsole { get; set; } = true;
    public static string? FilePath { get; private set; }

    public static void OpenFile(string directory)
    {
        lock (gate)
        {
            FlushRepeats();
            file?.Dispose();
            file = null;
            try
            {
                file = LogFile.Open(directory);
                FilePath = file.FilePath;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                FilePath = null;
                Console.Error.WriteLine($"[WARN] Log file in '{LogText.Show(directory)}' could not be opened ({ex.Message}); logging to the console only");
            }
        }
    }

    /// <summary>Writes any pending repeat count and closes the file.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            FlushRepeats();
            lastMessage = null;
            file?.Dispose();
            file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        message = Clean(message ?? "");
        lock (gate)
        {
            if (level == lastLevel && message == lastMessage) repeats++;
            else
            {
                FlushRepeats();
                Emit(level, message);
                lastLevel = level;
                lastMessage = message;
            }
        }
        Written?.Invoke(level, message);
    }

    private static void FlushRepeats()
    {
        if (repeats == 0 || lastMessage is null) return;
        Emit(lastLevel, string.Create(CultureInfo.InvariantCulture, $"{lastMessage} (repeated {repeats} more times)"));
        repeats = 0;
    }

    private static void Emit(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "[WARN] ", LogLevel.Error => "[ERROR] ", _ => "[INFO] " };
        if (ToConsole)
        {
            // A closed terminal or pipe must not stop the game; the file still has the line.
            try
            {
                if (level == LogLevel.Error) Console.Error.WriteLine(prefix + message);
                else Console.Out.WriteLine(prefix + message);
            }
            catch (IOException) { }
        }
        file?.WriteLine($"{LogFile.Stamp()} {prefix}{message}");
    }

    /// <summary>Escapes control characters (newlines of multi-line messages stay) and cuts overlong messages.</summary>
    private static string Clean(string message)
    {
        if (message.Length <= MessageLimit && LogText.IsPlain(message, allowNewlines: true)) return message;
        var sb = new StringBuilder(Math.Min(message.Length, MessageLimit) + 48);
        int taken = LogText.Escape(message, sb, MessageLimit, keepNewlines: true);
        if (taken < message.Length)
            sb.Append(CultureInfo.InvariantCulture, $"... (cut: {message.Length - taken:N0} more characters)");
        return sb.ToString();
    }
}
