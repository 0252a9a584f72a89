using System.Globalization;

namespace Skyvault.Engine;

/// <summary>
/// One row of the file: kind 0 int (ivalue), 1 float, 2 string (svalue).
/// Floats, NaN and the infinities included, are kept exactly as stored: their 32 bits go in ivalue
/// (SQLite cannot hold a NaN as a number) and the number in fvalue for people reading the file.
/// A row written before the bits were kept has only fvalue.
/// </summary>
internal static class StoreRow
{
    public static void Encode(StoredValue v, out object kind, out object i, out object f, out object s)
    {
        kind = (int)v.Kind;
        i = v.Kind switch
        {
            StoredKind.Int => v.Int,
            StoredKind.Float => BitConverter.SingleToInt32Bits(v.Float),
            _ => DBNull.Value,
        };
        f = v.Kind == StoredKind.Float && !float.IsNaN(v.Float) ? (double)v.Float : DBNull.Value;
        s = v.Kind == StoredKind.Text ? StoreText.ToColumn(v.Text!) : DBNull.Value;
    }

    /// <summary>Null when the row decodes; otherwise what is wrong with it, for the log.</summary>
    public static string? Decode(object kind, object i, object f, object s, out StoredValue value)
    {
        value = default;
        switch (kind)
        {
            case 0L:
                if (i is not long n) return $"int is {Describe(i)}";
                if (n is < int.MinValue or > int.MaxValue) return $"int {n.ToString(CultureInfo.InvariantCulture)} is out of range";
                value = StoredValue.OfInt((int)n);
                return null;
            case 1L:
                if (i is long bits and >= int.MinValue and <= int.MaxValue) value = StoredValue.OfFloat(BitConverter.Int32BitsToSingle((int)bits));
                else if (i is DBNull && f is double d) value = StoredValue.OfFloat((float)d);
                else return $"float is {Describe(f)}";
                return null;
            case 2L:
                var text = s is DBNull ? "" : StoreText.FromColumn(s);
                if (text is null) return $"string is {Describe(s)}";
                value = StoredValue.OfText(text);
                return null;
            default:
                return $"kind is {Describe(kind)}";
        }
    }

    private static string Describe(object v) => v switch
    {
        DBNull => "NULL",
        byte[] b => $"{b.Length} bytes",
        _ => LogText.Show(Convert.ToString(v, CultureInfo.InvariantCulture), 40),
    };
}
