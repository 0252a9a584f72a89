using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// At each checkpoint and at the finish, the HUD shows this ride's time against the best run's time at
/// the same point: signed always, green when ahead, red when behind, white when level, for a few seconds.
/// After a continue both times count from the checkpoint the ride went on from.
/// </summary>
public sealed class SplitTimes : Component
{
    public const float ShowSeconds = 3.5f;
    public static readonly Color AheadColor = new(0.35f, 1f, 0.45f, 1f), BehindColor = new(1f, 0.38f, 0.32f, 1f), LevelColor = new(1f, 1f, 1f, 1f);

    public RideClock? clock;
    public RideRecord? best;
    /// <summary>What the best is called on the HUD ("best", "house").</summary>
    public string against = "best";
    public Label? label;
    private float shownFor;

    protected override void OnStart()
    {
        if (clock is null) return;
        clock.SplitNoted += OnSplit;
        clock.Finished += OnFinish;
    }

    protected override void OnDestroyed()
    {
        if (clock is null) return;
        clock.SplitNoted -= OnSplit;
        clock.Finished -= OnFinish;
    }

    private void OnSplit(int index)
    {
        int number = clock!.SplitCheckpoints[index];
        if (number > clock.StartCheckpoint && BestAt(number) is float there && BestAt(clock.StartCheckpoint) is float from)
            Show($"Checkpoint {number}", clock.Splits[index] - (there - from));
    }

    private void OnFinish()
    {
        if (best?.FinishTime is not float time || BestAt(clock!.StartCheckpoint) is not float from) return;
        Show($"Finish {RideTimes.Show(clock.FinishTime!.Value)}", clock.FinishTime.Value - (time - from));
    }

    /// <summary>
    /// The best's time at checkpoint <paramref name="number"/> (0: the start); null where its splits cannot say.
    /// They count as checkpoints 1, 2, ... only when the best passed them all. After a continue this ride's clock
    /// starts at a checkpoint, so the best's time is counted from the same checkpoint.
    /// </summary>
    private float? BestAt(int number)
    {
        if (best is null || best.Splits.Count != clock!.checkpoints.Count || number > best.Splits.Count) return null;
        return number == 0 ? 0f : best.Splits[number - 1];
    }

    private void Show(string what, float delta)
    {
        if (label is null) return;
        label.Text = $"{what}   {RideTimes.Split(delta)} vs {against}";
        label.Color = RideTimes.Ahead(delta) ? AheadColor : RideTimes.Behind(delta) ? BehindColor : LevelColor;
        label.gameObject.SetActive(true);
        shownFor = 0f;
    }

    protected override void OnFrame()
    {
        if (label is null || !label.gameObject.activeSelf) return;
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= ShowSeconds) label.gameObject.SetActive(false);
    }

    public static SplitTimes Build(Transform canvas, RideClock clock, RideRecord? best, string against)
    {
        var label = Widgets.Label(canvas, "split time", "", Anchors.Top, new Vector2(0, 132), new Vector2(700, 44), 30f);
        label.Bold = true;
        label.ShadowColor = new Color(0, 0, 0, 0.6f);
        label.gameObject.SetActive(false);
        var splits = canvas.gameObject.AddComponent<SplitTimes>();
        (splits.clock, splits.best, splits.against, splits.label) = (clock, best, against, label);
        return splits;
    }
}
