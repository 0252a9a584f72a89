using System.Globalization;

namespace Skyvault.Game;

/// <summary>Ride times as the HUD and the log show them.</summary>
public static class RideTimes
{
    /// <summary>Longest time shown (99:59.99); a longer one is no ride's and shows as "--", as a missing one does.</summary>
    public const float MaxShown = 100f * 60f;

    /// <summary>"1:05.32", "9.80".</summary>
    public static string Show(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f || seconds >= MaxShown) return "--";
        int minutes = (int)(seconds / 60f);
        float rest = seconds - minutes * 60f;
        return minutes > 0 ? $"{minutes}:{rest.ToString("00.00", CultureInfo.InvariantCulture)}" : rest.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A whole number of hundredths as <see cref="Show"/> shows that time, after <paramref name="prefix"/>, written
    /// digit by digit: the HUD makes one string for every hundredth of the ride it makes room for (<see cref="RideRoom"/>)
    /// before a ride, and formatting floats made that a start-up cost.
    /// </summary>
    public static string ShowHundredths(int hundredths, string prefix = "")
    {
        if (hundredths < 0 || hundredths >= MaxShown * 100f) return prefix + "--";
        int minutes = hundredths / 6000, seconds = hundredths / 100 % 60, rest = hundredths % 100;
        Span<char> text = stackalloc char[prefix.Length + 8];
        prefix.CopyTo(text);
        int n = prefix.Length;
        if (minutes >= 10) text[n++] = Digit(minutes / 10);
        if (minutes > 0) { text[n++] = Digit(minutes % 10); text[n++] = ':'; }
        if (minutes > 0 || seconds >= 10) text[n++] = Digit(seconds / 10);
        text[n++] = Digit(seconds % 10);
        text[n++] = '.';
        text[n++] = Digit(rest / 10);
        text[n++] = Digit(rest % 10);
        return new string(text[..n]);
    }

    private static char Digit(int d) => (char)('0' + d);

    /// <summary>A split against the best: always signed ("+0.42" behind, "-1.05" ahead, "+0.00" level).</summary>
    public static string Split(float delta) =>
        (delta < 0f ? "-" : "+") + MathF.Abs(delta).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Ahead of the best (green) only when strictly faster.</summary>
    public static bool Ahead(float delta) => delta < 0f;

    /// <summary>Behind the best (red) only when the split shows it: "+0.00" is level with it.</summary>
    public static bool Behind(float delta) => delta > 0f && Split(delta) != "+0.00";
}
