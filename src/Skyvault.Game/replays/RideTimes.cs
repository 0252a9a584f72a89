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

    /// <summary>A split against the best: always signed ("+0.42" behind, "-1.05" ahead, "+0.00" level).</summary>
    public static string Split(float delta) =>
        (delta < 0f ? "-" : "+") + MathF.Abs(delta).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Ahead of the best (green) only when strictly faster.</summary>
    public static bool Ahead(float delta) => delta < 0f;

    /// <summary>Behind the best (red) only when the split shows it: "+0.00" is level with it.</summary>
    public static bool Behind(float delta) => delta > 0f && Split(delta) != "+0.00";
}
