using System.Globalization;

namespace Skyvault.Engine;

/// <summary>
/// A scratch layer over the store: while it is on, writes change only what this run reads, never the
/// file, and ending it puts every touched key back. A replay re-rides a level through the game's own
/// steps (points, unlocks, checkpoint keys) without paying out or unlocking anything a second time.
/// </summary>
public sealed partial class PrefsStore
{
    private Dictionary<string, StoredValue?>? scratchUndo;

    public void BeginScratch() => scratchUndo ??= new(StringComparer.Ordinal);

    public bool InScratch => scratchUndo is not null;

    /// <summary>Every key written since <see cref="BeginScratch"/> reads again as it did before it.</summary>
    public void EndScratch()
    {
        if (scratchUndo is null) return;
        foreach (var (key, old) in scratchUndo)
        {
            if (old is { } v) values[key] = v; else values.Remove(key);
        }
        scratchUndo = null;
    }

    /// <summary>The key's value as text that <see cref="Restore"/> takes back ("i:5", "f:0.5", "s:name"); null when absent.</summary>
    public string? Peek(string key) => values.TryGetValue(key, out var v) ? v.Kind switch
    {
        StoredKind.Int => "i:" + v.Int.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => "f:" + v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "s:" + v.Text,
    } : null;

    /// <summary>Inside a scratch layer: sets the key as <see cref="Peek"/> gave it (null: absent); false for a malformed value.</summary>
    public bool Restore(string key, string? peeked)
    {
        if (scratchUndo is null) throw new InvalidOperationException("Restore works only inside a scratch layer");
        if (peeked is null)
        {
            Remember(key);
            values.Remove(key);
            return true;
        }
        string body = peeked.Length >= 2 ? peeked[2..] : "";
        switch (peeked.Length >= 2 ? peeked[..2] : "")
        {
            case "i:" when int.TryParse(body, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i): SetInt(key, i); return true;
            case "f:" when float.TryParse(body, NumberStyles.Float, CultureInfo.InvariantCulture, out float f): SetFloat(key, f); return true;
            case "s:": SetString(key, body); return true;
            default: return false;
        }
    }

    private void Remember(string key)
    {
        if (scratchUndo!.ContainsKey(key)) return;
        scratchUndo[key] = values.TryGetValue(key, out var old) ? old : null;
    }
}
