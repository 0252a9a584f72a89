using System.Globalization;

namespace Skyvault.Bench;

/// <summary>Every round's value of each figure, by side (a build of ours, or the reference game).</summary>
public sealed class VersusFigures
{
    private readonly Dictionary<(string side, string name), List<double>> values = new();
    private readonly Dictionary<string, List<string>> names = new();

    public void Add(string side, string name, double value)
    {
        if (!values.TryGetValue((side, name), out var list)) values[(side, name)] = list = new();
        list.Add(value);
        if (!names.TryGetValue(side, out var kept)) names[side] = kept = new();
        if (!kept.Contains(name)) kept.Add(name);
    }

    /// <summary>The side's latest value of each figure, as one line.</summary>
    public string Last(string side) =>
        string.Join(", ", names[side].Select(n => FormattableString.Invariant($"{n} {values[(side, n)][^1]:F2}")));

    public double Median(string side, string name)
    {
        if (!values.TryGetValue((side, name), out var list) || list.Count == 0) return double.NaN;
        var v = list.Where(x => !double.IsNaN(x)).OrderBy(x => x).ToArray();
        return v.Length == 0 ? double.NaN : v[v.Length / 2];
    }

    public static string Text(double v, string format) => double.IsNaN(v) ? "-" : v.ToString(format, CultureInfo.InvariantCulture);
}
