using Skyvault.Engine;

namespace Skyvault.Platform.Analytics;

/// <summary>
/// Skyvault's own analytics and push-message service, one per run (made on first use). Events go to
/// the local <see cref="EventLog"/> in the user data directory's "analytics/" folder and, when
/// <see cref="AnalyticsSetup.CollectorAddress"/> names one, on to a collector. Push messages come from
/// the "inbox/" folder beside it, looked at when a listener subscribes and every
/// <see cref="InboxPollSeconds"/> after. Answers and notifications arrive on the main thread, on the
/// client's turn once a frame.
/// </summary>
public sealed class AnalyticsClient
{
    public const string FolderName = "analytics";
    public const string InboxFolderName = "inbox";
    public const double InboxPollSeconds = 2;
    /// <summary>The dependency check's status when everything the service needs is there.</summary>
    public const int Available = 0;
    public const int Unavailable = 1;

    private static AnalyticsClient? current;
    private readonly Runtime runtime;
    private readonly Queue<Action> due = new();
    private readonly EventUploader? uploader;
    private Action<PushMessage>? messageReceived;
    private double nextInboxLook;

    private AnalyticsClient(Runtime runtime)
    {
        this.runtime = runtime;
        string folder = Path.Combine(runtime.Dirs.DataDir, FolderName);
        Events = new EventLog(folder);
        Inbox = new PushInbox(Path.Combine(runtime.Dirs.DataDir, InboxFolderName));
        Events.RepairTail();
        uploader = Collector(Events, folder);
        var pump = new GameObject("Analytics");
        EngineObject.DontDestroyOnLoad(pump);
        pump.AddComponent<AnalyticsPump>().client = this;
    }

    /// <summary>The client of the running game.</summary>
    public static AnalyticsClient Current
    {
        get
        {
            var rt = Runtime.Current;
            if (current is null || !ReferenceEquals(current.runtime, rt)) current = new AnalyticsClient(rt);
            return current;
        }
    }

    /// <summary>Events reported in the running game so far (0 before the first).</summary>
    public static int ReportedThisRun =>
        current is not null && ReferenceEquals(current.runtime, Runtime.Current) ? current.EventsReported : 0;

    public EventLog Events { get; }
    public PushInbox Inbox { get; }
    public int EventsReported { get; private set; }
    /// <summary>An upload to the collector is on its way (its answer not yet settled).</summary>
    public bool Uploading => uploader?.Busy ?? false;

    /// <summary>A registration token, issued on the next frame when a listener subscribes (never written anywhere).</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            tokenReceived += value;
            string token = Guid.NewGuid().ToString("N");
            due.Enqueue(() => tokenReceived?.Invoke(token));
        }
        remove => tokenReceived -= value;
    }
    private Action<string>? tokenReceived;

    public event Action<PushMessage>? MessageReceived
    {
        add
        {
            messageReceived += value;
            nextInboxLook = 0; // a new listener hears what is waiting at once
        }
        remove => messageReceived -= value;
    }

    public void LogEvent(string name)
    {
        EventsReported++;
        Events.Append(name, DateTime.UtcNow, AnalyticsSetup.GameVersion);
    }

    /// <summary>Checks that the service's folders are there (making them if need be); the status arrives on the next frame.</summary>
    public void CheckAndFixDependencies(Action<int> done)
    {
        int status = Available;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Events.FilePath)!);
            Directory.CreateDirectory(Inbox.Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: a folder of the service could not be made: {ex.Message}");
            status = Unavailable;
        }
        due.Enqueue(() => done(status));
    }

    /// <summary>The client's turn, once a frame.</summary>
    internal void Tick()
    {
        double now = runtime.Time.RealTime;
        while (due.TryDequeue(out var call)) Deliver(call);
        uploader?.Tick(now);
        if (messageReceived is null || now < nextInboxLook) return;
        nextInboxLook = now + InboxPollSeconds;
        foreach (var message in Inbox.TakeAll())
            Deliver(() => messageReceived?.Invoke(message));
    }

    private static void Deliver(Action call)
    {
        try { call(); }
        catch (Exception ex) { Log.Error($"Analytics: a listener failed: {ex.Message}"); }
    }

    private static EventUploader? Collector(EventLog events, string folder)
    {
        string? address = AnalyticsSetup.CollectorAddress;
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (UrlOpener.TryParseWebAddress(address, out var uri)) return new EventUploader(events, uri, folder);
        Log.Warning($"Analytics: the collector address '{LogText.Show(address)}' is not an http or https address; events stay on this machine");
        return null;
    }
}
