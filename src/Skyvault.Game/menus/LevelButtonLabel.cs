using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The texts of one level button: its number, its name from the level's file (the number alone while there is none),
/// and its best time with the medal that time earns (read from the ride's records whenever the button shows).
/// </summary>
public sealed class LevelButtonLabel : Component
{
    public int level;
    public MedalTimes? medals;
    public Label? number, best;
    public Image? medal;

    protected override void OnEnabled()
    {
        if (number is not null) number.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        var record = LevelRecords.Read(level, medals);
        if (best is not null) best.Text = record.Time;
        if (medal is null) return;
        medal.gameObject.SetActive(record.Medal is not null);
        if (record.Medal is { } earned) medal.Color = LevelRecords.MedalColor(earned);
    }
}

/// <summary>What the level buttons need of each level's file, read once when the menu is built.</summary>
public readonly record struct LevelFacts(string Name, MedalTimes? Medals)
{
    /// <summary>Every numbered level's facts; a level without a file (or an unreadable one) has no name and no medal times.</summary>
    public static LevelFacts[] ReadAll()
    {
        var facts = new LevelFacts[SceneIndices.LevelCount];
        for (int i = 0; i < facts.Length; i++)
            facts[i] = LevelLibrary.PathFor(i) is { } path && LevelFile.Load(path).Level is { } level ? new LevelFacts(level.Name, level.Medals) : new LevelFacts("", null);
        return facts;
    }
}

/// <summary>A level's best time and medal as the level button shows them, from the times the rides keep.</summary>
public static class LevelRecords
{
    public readonly record struct Shown(string Time, string? Medal);

    static readonly Color SilverColor = Color.FromHex("#D5DCE6"), BronzeColor = Color.FromHex("#D08A52");

    /// <summary>"Best 1:05.32" and the medal it earns against <paramref name="medals"/>; nothing before the level's first finish.</summary>
    public static Shown Read(int level, MedalTimes? medals) =>
        BestTimes.Best(level) is float time ? new Shown("Best " + RideTimes.Show(time), BestTimes.Medal(time, medals)) : new Shown("", null);

    public static Color MedalColor(string medal) => medal switch
    {
        BestTimes.Gold => HouseColors.Gold,
        BestTimes.Silver => SilverColor,
        _ => BronzeColor,
    };
}
