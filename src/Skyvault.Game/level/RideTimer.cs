using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The ride time on the HUD, read off the ride's clock. At the finish of a ride from the start it
/// keeps the level's best time and shows, on the success dialog, the time, the best and the medal the
/// time earns against the level's target times.
/// </summary>
public sealed class RideTimer : Component
{
    public const string HudPrefix = "TIME ";
    /// <summary>
    /// The HUD shows hundredths in the finish dialog's format, so the running clock reads as the result will;
    /// one string a hundredth, made once and kept, so a running timer costs no garbage.
    /// </summary>
    private static readonly List<string> Hundredths = new();
    /// <summary>Hundredths made before a ride (each a string of its own): as many as the level's <see cref="RideRoom"/> shows.</summary>
    internal static int MadeAhead(MedalTimes? medals) => (int)MathF.Ceiling(RideRoom.Seconds(medals) * 100f);

    /// <summary>The ride's clock; found in the scene when not set.</summary>
    public RideClock? clock;
    public Label? timeLabel;
    public Label? resultLabel;
    /// <summary>The numbered level whose best time is kept, or -1 (a level file played by its path).</summary>
    public int levelIndex = -1;
    public MedalTimes? medals;

    private bool done;
    private int shown = -1;

    /// <summary>The medal the finish earned, or null (none yet, none earned, or no best kept for this ride).</summary>
    public string? Medal { get; private set; }

    protected override void OnStart()
    {
        clock ??= GameObject.FindObjectOfType<RideClock>();
        if (timeLabel is not null) MakeHundredths(MadeAhead(medals));
    }

    protected override void OnFrame()
    {
        if (done || clock is null || !clock) return;
        if (clock.FinishTime is float time) { Finish(time); return; }
        Show(clock.Seconds);
    }

    private void Show(float seconds)
    {
        if (timeLabel is null) return;
        int hundredths = (int)(seconds * 100f);
        if (hundredths == shown) return;
        shown = hundredths;
        MakeHundredths(hundredths);
        timeLabel.Text = Hundredths[hundredths];
    }

    private static void MakeHundredths(int upTo)
    {
        if (Hundredths.Capacity <= upTo) Hundredths.Capacity = Math.Max(upTo + 1, Hundredths.Capacity * 2);
        while (Hundredths.Count <= upTo) Hundredths.Add(RideTimes.ShowHundredths(Hundredths.Count, HudPrefix));
    }

    private void Finish(float time)
    {
        done = true;
        if (timeLabel is not null) timeLabel.Text = HudPrefix + RideTimes.Show(time);
        if (levelIndex < 0)
        {
            if (resultLabel is not null) resultLabel.Text = $"Time {RideTimes.Show(time)}";
            return;
        }
        // A ride continued from a checkpoint is no ride from the start: it sets no best and earns no medal.
        if (!clock!.FromStart)
        {
            if (resultLabel is not null) resultLabel.Text = $"Time {RideTimes.Show(time)} from a checkpoint: no best, no medal";
            return;
        }
        float best = BestTimes.Offer(levelIndex, time);
        Medal = BestTimes.Medal(time, medals);
        if (resultLabel is not null) resultLabel.Text = $"Time {RideTimes.Show(time)}    Best {RideTimes.Show(best)}    {Medal ?? "No medal"}";
    }
}
