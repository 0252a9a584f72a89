using Skyvault.Engine;
using Skyvault.Platform.Analytics;

namespace Skyvault.Game;

/// <summary>
/// Starts the push side of the analytics service for its scene: once the service says it can run,
/// listens for the registration token and for messages, reports each message and opens the links of
/// one the player opened. The links go through the safe opener, so only an absolute http or https
/// address ever leaves the game; the "Click" is reported for every value all the same.
/// </summary>
public sealed class PushServiceInitial : Component
{
    private AnalyticsClient? client;

    protected override void OnStart()
    {
        var service = AnalyticsClient.Current;
        service.CheckAndFixDependencies(status =>
        {
            if (!IsAlive) return; // the scene went before the answer came
            if (status != AnalyticsClient.Available)
            {
                Log.Error($"Push service is not usable (dependency status {status}); no messages are received");
                return;
            }
            client = service;
            client.TokenReceived += OnTokenReceived;
            client.MessageReceived += OnMessageReceived;
            Log.Info("Push service is ready");
        });
    }

    public void OnTokenReceived(string token) => Log.Info("Push service: a registration token was received");

    public void OnMessageReceived(PushMessage message)
    {
        Log.Info("Received a new message from: " + LogText.Show(message.Sender));
        Log.Info("Received a new message Data Value: " + LogText.Show(message.DataText));
        CustomAnalytics.logNotificationOpened(message.Opened ? "Notification_Opened" : "Notification_Received");
        foreach (var (_, value) in message.Data)
        {
            Log.Info("Received a new message Data Value: " + LogText.Show(value));
            if (!message.Opened) continue;
            CustomAnalytics.logNotificationOpened("Click");
            UrlOpener.Open(value);
        }
    }

    protected override void OnDestroyed()
    {
        if (client is null) return;
        client.TokenReceived -= OnTokenReceived;
        client.MessageReceived -= OnMessageReceived;
        client = null;
    }
}
