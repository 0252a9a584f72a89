namespace Skyvault.Platform.Analytics;

/// <summary>A push message: who sent it, its data in the order the message gives it, and whether the player opened it.</summary>
public sealed record PushMessage(string Sender, IReadOnlyList<KeyValuePair<string, string>> Data, bool Opened)
{
    /// <summary>The data as one line of text: "key=value, key=value".</summary>
    public string DataText => string.Join(", ", Data.Select(d => d.Key + "=" + d.Value));
}
