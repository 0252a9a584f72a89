using System.Globalization;

namespace Skyvault.Game;

/// <summary>
/// A level's best ride time and the medal a time earns. The best times live under store keys of
/// their own ("best.time.00" ...), with a dot no other key of the game has, so they cannot collide.
/// </summary>
public static class BestTimes
{
    public const string KeyPrefix = "best.time.";
    public const string Gold = "GOLD", Silver = "SILVER", Bronze = "BRONZE";

    public static string Key(int levelIndex) => KeyPrefix + levelIndex.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The level's best time in seconds, or null before its first finish.</summary>
    public static float? Best(int levelIndex)
    {
        float best = Engine.Prefs.GetFloat(Key(levelIndex), 0f);
        return best > 0f && float.IsFinite(best) ? best : null;
    }

    /// <summary>Keeps <paramref name="seconds"/> when it beats the stored best; returns the best after it.</summary>
    public static float Offer(int levelIndex, float seconds)
    {
        if (Best(levelIndex) is float best && best <= seconds) return best;
        Engine.Prefs.SetFloat(Key(levelIndex), seconds);
        return seconds;
    }

    /// <summary>The medal a time earns against the level's target times (a time on a target earns it), or null.</summary>
    public static string? Medal(float seconds, MedalTimes? targets) => targets switch
    {
        { } m when seconds <= m.gold => Gold,
        { } m when seconds <= m.silver => Silver,
        { } m when seconds <= m.bronze => Bronze,
        _ => null,
    };
}
