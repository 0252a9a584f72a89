using System.Text.Json;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Analytics;

namespace Skyvault.Tests.Analytics;

/// <summary>
/// A headless game in a scene that hears push messages, in a user directory the test may fill first;
/// the URL opener is a recorder, so no browser starts.
/// </summary>
public sealed class AnalyticsRun : IDisposable
{
    private readonly Action<Uri> previousLauncher = UrlOpener.Launcher;

    public AnalyticsRun(string userDir, bool pushService = true)
    {
        UrlOpener.Launcher = Opened.Add;
        Harness = new Harness(userDir: userDir);
        Harness.Load(_ => { if (pushService) AnalyticsSceneKit.AddPushService(); }, "Analytics test");
    }

    public Harness Harness { get; }
    public List<Uri> Opened { get; } = new();

    public static string InboxOf(string userDir) => Path.Combine(userDir, AnalyticsClient.InboxFolderName);
    public static string EventLogOf(string userDir) => Path.Combine(userDir, AnalyticsClient.FolderName, EventLog.FileName);

    /// <summary>Puts a message file into the inbox the way a sender does: written aside, then renamed.</summary>
    public static void Drop(string userDir, string fileName, string json)
    {
        string inbox = InboxOf(userDir);
        Directory.CreateDirectory(inbox);
        File.WriteAllText(Path.Combine(inbox, fileName + ".part"), json);
        File.Move(Path.Combine(inbox, fileName + ".part"), Path.Combine(inbox, fileName));
    }

    public static string Message(bool opened, params (string key, string value)[] data) =>
        JsonSerializer.Serialize(new { sender = "skyvault-news", data = data.ToDictionary(d => d.key, d => d.value), opened });

    /// <summary>Names of the events in the log, in order.</summary>
    public static List<string> EventNames(string userDir) =>
        File.Exists(EventLogOf(userDir))
            ? File.ReadAllLines(EventLogOf(userDir)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList()
            : new List<string>();

    public void Dispose()
    {
        UrlOpener.Launcher = previousLauncher;
        Harness.Dispose();
    }
}

/// <summary>A user directory that goes with the test.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "skyvault-test-" + Guid.NewGuid().ToString("N"));

    public TempDir() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
