using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.StoreKill;

/// <summary>The child's writes: number n goes to a key picked by a seeded generator, as an int, a float or a string.</summary>
public readonly record struct Write(int Number, string Key)
{
    public void Apply(PrefsStore store)
    {
        switch (Number % 3)
        {
            case 0: store.SetInt(Key, Number); break;
            case 1: store.SetFloat(Key, Number); break;
            default: store.SetString(Key, Text(Number)); break;
        }
    }

    /// <summary>True when the store holds exactly this write's value under its key.</summary>
    public bool FoundIn(PrefsStore store) => (Number % 3) switch
    {
        0 => store.GetInt(Key, -1) == Number,
        1 => store.GetFloat(Key, -1f) == Number,
        _ => store.GetString(Key, "") == Text(Number),
    };

    private static string Text(int n) => "value " + n.ToString(CultureInfo.InvariantCulture);
}

public static class Writes
{
    public const int KeyCount = 60;

    public static IEnumerable<Write> Sequence(int seed)
    {
        var random = new Random(seed);
        for (int n = 1; ; n++) yield return new Write(n, "key" + random.Next(KeyCount).ToString(CultureInfo.InvariantCulture));
    }
}
