using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Tests.Level;
using Xunit;

namespace Skyvault.Tests.Replays;

/// <summary>
/// A ride that went on from a checkpoint after a crash sets no best time, best run or medal, and its splits
/// name the checkpoint they were taken at, timed from where it went on (level 0 against its house ghost).
/// </summary>
public class ContinuedRideTests
{
    private const string Cleared = "(cleared by a float)";

    [Theory]
    // "videoRestart", the stored "CheckPoint", the checkpoint ridden through next, whether the finish counts as a best
    [InlineData(0, null, 1, true)]              // a ride from the start
    [InlineData(1, "Checkpoint 2", 3, false)]   // a continue from checkpoint 2
    [InlineData(1, Cleared, 1, false)]          // a continue before any checkpoint: at the start, but still a continue
    public void Only_a_ride_from_the_start_keeps_a_best_and_each_split_names_its_checkpoint(int videoRestart, string? stored, int next, bool keepsBest)
    {
        using var ride = new LevelPlayRide(videoRestart: videoRestart, checkPoint: stored == Cleared ? null : stored, onTestTrack: false);
        if (stored == Cleared) Prefs.SetFloat(PrefKeys.CheckPoint, 0f);
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        var house = HouseGhosts.Load(0, LevelIdentity.Of(LevelLibrary.Choose(0, null)))!;
        Assert.True(ride.FramesUntil(() => clock.Seconds > 0.5f, 600), "play never started");
        int from = stored is null || stored == Cleared ? 0 : int.Parse(stored["Checkpoint ".Length..]);
        float houseFrom = from == 0 ? 0f : house.Splits[from - 1];

        var gate = GameObject.Find($"Checkpoint {next}")!.transform.Position;
        ride.PlaceAt(gate.X - 0.5f - BikeDesign.RearAxle.X, gate.Y);
        Assert.True(ride.FramesUntil(() => clock.Splits.Count == 1, 120), "the checkpoint was not reached");
        var split = GameObject.Find("split time")!.GetComponent<Label>()!;
        Assert.Equal(next, clock.SplitCheckpoints[0]);
        Assert.StartsWith($"Checkpoint {next}   {RideTimes.Split(clock.Splits[0] - (house.Splits[next - 1] - houseFrom))} vs house", split.Text);

        var line = GameObject.FindWithTag(Tags.Finish)!.transform.Position;
        ride.PlaceAt(line.X - 0.5f - BikeDesign.RearAxle.X, line.Y);
        Assert.True(ride.FramesUntil(() => clock.FinishTime is not null, 120), "the finish line was not reached");
        float time = clock.FinishTime!.Value;
        Assert.Equal($"Finish {RideTimes.Show(time)}   {RideTimes.Split(time - (house.FinishTime!.Value - houseFrom))} vs house", split.Text);
        ride.Seconds(GameManager_591.SuccessDelay + 0.5f);
        Assert.Equal("successPanel", ride.Dialog);

        var timer = GameObject.FindObjectOfType<RideTimer>()!;
        Assert.Equal(keepsBest, BestTimes.Best(0) is not null);
        Assert.Equal(keepsBest, timer.Medal is not null);
        Assert.Equal(keepsBest, File.Exists(BestRuns.PathFor(0, LevelIdentity.Of(LevelLibrary.Choose(0, null)))));
        Assert.Equal(keepsBest, timer.resultLabel!.Text.Contains("Best ", StringComparison.Ordinal));
        Assert.Equal(0, ride.H.Errors);
    }
}
