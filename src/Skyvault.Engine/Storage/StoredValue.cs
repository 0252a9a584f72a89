namespace Skyvault.Engine;

internal enum StoredKind { Int = 0, Float = 1, Text = 2 }

/// <summary>One value of the store: a 32-bit int, a 32-bit float or a string, as the key's kind says.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? Text)
{
    public static StoredValue OfInt(int v) => new(StoredKind.Int, v, 0f, null);
    public static StoredValue OfFloat(float v) => new(StoredKind.Float, 0, v, null);
    public static StoredValue OfText(string v) => new(StoredKind.Text, 0, 0f, v);

    /// <summary>
    /// The very same bits: NaN matches NaN and 0 differs from -0, so skipping a write that changes
    /// nothing never drops a value the game asked to keep.
    /// </summary>
    public bool SameAs(StoredValue other) =>
        Kind == other.Kind && Int == other.Int &&
        BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float) &&
        string.Equals(Text, other.Text, StringComparison.Ordinal);
}
