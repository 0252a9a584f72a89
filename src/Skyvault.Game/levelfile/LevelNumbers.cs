using System.Globalization;

namespace Skyvault.Game;

/// <summary>
/// Reads the numbers of one line, each within its bound. The first bad one is kept as the line's
/// problem (later reads return 0 and change nothing), so a parser reads all its fields and checks once.
/// </summary>
internal sealed class LevelNumbers
{
    private readonly string[] fields;

    public LevelNumbers(string[] fields) => this.fields = fields;

    public string? Problem { get; private set; }

    public float Coordinate(int i) => Bounded(i, -LevelLimits.Coordinate, LevelLimits.Coordinate, "a position");
    public float Angle(int i) => Bounded(i, -LevelLimits.Angle, LevelLimits.Angle, "an angle");
    public float Turn(int i) => Bounded(i, -LevelLimits.Turn, LevelLimits.Turn, "a turn");
    public float Size(int i) => Positive(i, LevelLimits.Size, "a size");
    public float Seconds(int i) => Positive(i, LevelLimits.Seconds, "a time");

    public int Count(int i, int max)
    {
        float v = Bounded(i, 1, max, "a count");
        if (Problem is null && v != MathF.Floor(v)) Problem = $"'{Shown(fields[i])}' is not a whole number";
        return (int)v;
    }

    private float Positive(int i, float max, string what)
    {
        float v = Bounded(i, 0f, max, what);
        if (Problem is null && v <= 0f) Problem = $"{what} must be greater than 0, got '{Shown(fields[i])}'";
        return v;
    }

    private float Bounded(int i, float min, float max, string what)
    {
        if (Problem is not null) return 0f;
        if (!float.TryParse(fields[i], NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
        {
            Problem = $"'{Shown(fields[i])}' is not a number";
            return 0f;
        }
        if (v < min || v > max)
        {
            Problem = $"{what} must lie within {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}, got '{Shown(fields[i])}'";
            return 0f;
        }
        return v;
    }

    /// <summary>A field as shown in a message: cut short, so one hostile line cannot flood the log.</summary>
    public static string Shown(string field) => field.Length <= 24 ? field : field[..24] + "…";
}
