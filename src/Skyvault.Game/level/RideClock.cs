using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// The ride timer: game time from the start of play (the countdown's end) to the finish or a crash,
/// on the HUD. At the finish of a ride from the start it keeps the level's best time, and the success
/// dialog's row shows the time, the best and the medal the time earns.
/// </summary>
public sealed class RideClock : Component
{
    public const string HudPrefix = "TIME ";
    /// <summary>The HUD shows tenths; one string a tenth, made once and kept, so a running clock costs no garbage.</summary>
    private static readonly List<string> Tenths = new();

    public CountDown? countDown;
    public Label? timeLabel;
    public Label? resultLabel;
    /// <summary>The numbered level whose best time is kept, or -1 (a level file played by its path).</summary>
    public int levelIndex = -1;
    public MedalTimes? medals;

    private double elapsed;
    private bool fromStart, stopped;
    private int shownTenths = -1;

    /// <summary>Seconds of play so far (stopped at the finish or the crash).</summary>
    public float Elapsed => (float)elapsed;
    /// <summary>The ride's time at the finish, or null before it.</summary>
    public float? FinishTime { get; private set; }
    public string? Medal { get; private set; }

    protected override void OnFrame()
    {
        if (stopped) return;
        if (countDown is { Enabled: true })
        {
            fromStart = true;
            return;
        }
        if (BodyTrigger.finish) { Finish(); return; }
        if (Motorcycle_Controller.crash) { stopped = true; return; }
        elapsed += Time.deltaTime;
        Show();
    }

    private void Show()
    {
        if (timeLabel is null) return;
        int tenths = (int)(elapsed * 10.0);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        timeLabel.Text = TenthsText(tenths);
    }

    private static string TenthsText(int tenths)
    {
        while (Tenths.Count <= tenths)
        {
            int t = Tenths.Count;
            Tenths.Add(string.Create(CultureInfo.InvariantCulture, $"{HudPrefix}{t / 600}:{t / 10 % 60:00}.{t % 10}"));
        }
        return Tenths[tenths];
    }

    private void Finish()
    {
        stopped = true;
        float time = (float)elapsed;
        FinishTime = time;
        if (timeLabel is not null) timeLabel.Text = HudPrefix + BestTimes.Format(time);
        if (!fromStart || levelIndex < 0)
        {
            // A ride continued from a checkpoint, or a level file's, sets no best time.
            if (resultLabel is not null) resultLabel.Text = $"Time {BestTimes.Format(time)}";
            return;
        }
        float best = BestTimes.Offer(levelIndex, time);
        Medal = BestTimes.Medal(time, medals);
        if (resultLabel is not null) resultLabel.Text = $"Time {BestTimes.Format(time)}    Best {BestTimes.Format(best)}    {Medal ?? "No medal"}";
    }
}
