namespace Skyvault.Engine;

/// <summary>Writes the file has not taken yet, in the order their keys were first written, each at its latest value.</summary>
internal sealed class KeptWrites
{
    private readonly List<string> keys = new();
    private readonly Dictionary<string, StoredValue> latest = new(StringComparer.Ordinal);

    public int Count => keys.Count;
    public IReadOnlyList<string> Keys => keys;
    public IReadOnlyDictionary<string, StoredValue> Values => latest;

    public void Add(string key, StoredValue value)
    {
        if (!latest.ContainsKey(key)) keys.Add(key);
        latest[key] = value;
    }

    public void Clear()
    {
        keys.Clear();
        latest.Clear();
    }
}
