using System.Text.Json;
using Skyvault.Engine;

namespace Skyvault.Platform.Analytics;

/// <summary>
/// Push messages waiting in a folder, one "*.json" file per message:
/// <code>{ "sender": "…", "data": { "key": "value", … }, "opened": true }</code>
/// (write a message under another name and rename it, so a half-written one is never read). Taken in
/// file-name order; a delivered message is deleted, a malformed one is logged and moved to "rejected/".
/// </summary>
public sealed class PushInbox
{
    public const int MaxMessageBytes = 64 * 1024;
    public const string RejectedFolderName = "rejected";

    private readonly string folder;
    // Files that could be neither taken nor moved aside: looked at once, not at every look.
    private readonly HashSet<string> givenUp = new(StringComparer.Ordinal);

    public PushInbox(string folder) => this.folder = folder;

    public string Folder => folder;

    /// <summary>Every message now in the folder, in file-name order.</summary>
    public List<PushMessage> TakeAll()
    {
        var taken = new List<PushMessage>();
        string[] files;
        try { files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : Array.Empty<string>(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Push inbox '{LogText.Show(folder)}' could not be read: {ex.Message}");
            return taken;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (givenUp.Contains(file)) continue;
            var message = Read(file, out string? fault);
            bool settled = message is null ? Reject(file, fault!) : Remove(file);
            if (!settled) givenUp.Add(file);
            else if (message is not null) taken.Add(message);
        }
        return taken;
    }

    private static PushMessage? Read(string file, out string? fault)
    {
        fault = null;
        try
        {
            using var doc = JsonDocument.Parse(BoundedRead.Bytes(file, MaxMessageBytes));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fault("it is not a JSON object", out fault);
            if (!root.TryGetProperty("sender", out var sender) || sender.ValueKind != JsonValueKind.String) return Fault("\"sender\" is not a text", out fault);
            if (!root.TryGetProperty("opened", out var opened) || opened.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return Fault("\"opened\" is not true or false", out fault);
            if (!root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object) return Fault("\"data\" is not an object", out fault);
            var values = new List<KeyValuePair<string, string>>();
            foreach (var entry in data.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) return Fault($"data value '{LogText.Show(entry.Name)}' is not a text", out fault);
                values.Add(new(entry.Name, entry.Value.GetString()!));
            }
            return new PushMessage(sender.GetString()!, values, opened.GetBoolean());
        }
        catch (JsonException ex) { return Fault($"it is not JSON ({ex.Message})", out fault); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return Fault(ex.Message, out fault); }
    }

    private static PushMessage? Fault(string why, out string? fault)
    {
        fault = why;
        return null;
    }

    private static bool Remove(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Delivering it again at every look would be worse than not delivering it.
            Log.Warning($"Push message '{LogText.Show(Path.GetFileName(file))}' could not be taken from the inbox ({ex.Message}); it is skipped");
            return false;
        }
    }

    private bool Reject(string file, string fault)
    {
        string name = Path.GetFileName(file);
        try
        {
            string rejected = Path.Combine(folder, RejectedFolderName);
            Directory.CreateDirectory(rejected);
            File.Move(file, Path.Combine(rejected, name), overwrite: true);
            Log.Warning($"Push message '{LogText.Show(name)}' is malformed ({fault}); moved to {RejectedFolderName}/");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Push message '{LogText.Show(name)}' is malformed ({fault}) and could not be moved aside: {ex.Message}");
            return false;
        }
    }
}
