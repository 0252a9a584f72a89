/*
 * Checks how a level's best-run file is kept in step with its best time in the store, by planting
 * files and rows in a temporary user folder and then starting a game over it. Level 0 is used
 * throughout, so the path in Best, the store key and the level identity in Finished all have to
 * name that level. The last two tests need no game and cover how ride times are written.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Replays;

/// <summary>A best run's file goes with its store row: after a crash between the two, and in a run whose progress is not saved.</summary>
public class BestRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a folder.
    /// </summary>
    private readonly string userDir = Path.Combine(Path.GetTempPath(), "skyvault-best-" + Guid.NewGuid().ToString("N"));
    private string Rides => Path.Combine(userDir, BestRuns.Folder);
    private string Best => Path.Combine(Rides, "level-00.best");

    public BestRunTests() => Directory.CreateDirectory(Rides);

    public void Dispose() { try { Directory.Delete(userDir, true); } catch (IOException) { } }

    private static RideRecord Finished(float time)
    {
        // The record carries the current level's hash, so a refusal cannot come from a changed
        // level.
        var level = LevelIdentity.Of(LevelLibrary.Choose(0, null));
        return new RideRecord { LevelName = level.Name, LevelHash = level.Hash, LevelIndex = 0, FinishTime = time, Script = "0 quit\n" };
    }

    [Theory]
    [InlineData(50f, 50f)] // the crash came after the row was saved: the waiting run is the best
    [InlineData(55f, 60f)] // the crash came before: the row never took the waiting run's time, which is dropped
    public void A_best_run_a_crash_left_waiting_is_kept_only_when_the_store_has_its_time(float storedBest, float bestAfter)
    {
        Assert.True(RideFile.Save(Best, Finished(60f)));
        Assert.True(RideFile.Save(Best + BestRuns.WaitingSuffix, Finished(50f)));
        // The store is closed before the game starts, because a prefs.db held open elsewhere makes
        // the game run without saving its progress.
        using (var store = new PrefsStore(Path.Combine(userDir, "prefs.db"))) store.SetFloat(BestTimes.Key(0), storedBest);

        using var h = new Harness(userDir: userDir);
        h.Start(SceneIndices.Level);
        h.Frames(2);
        Assert.Equal(bestAfter, RideFile.Load(Best)!.FinishTime);
        Assert.False(File.Exists(Best + BestRuns.WaitingSuffix));
    }

    [Fact]
    public void A_run_played_on_a_copy_of_the_store_keeps_no_best_run_file()
    {
        // Held open for the whole test, this takes the place of another running game.
        using var otherGame = new PrefsStore(Path.Combine(userDir, "prefs.db"));
        string proof = File.ReadAllText(Path.Combine(GameData.Root, "replays", "00.txt"));
        using var h = new Harness(proof, userDir: userDir);
        h.Start(SceneIndices.Level);
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        for (int i = 0; i < 4000 && clock.FinishTime is null; i++) h.Frames(1);
        // Without a real finish the empty folder below would prove nothing.
        Assert.NotNull(clock.FinishTime);
        Assert.True(h.Logged("Progress is not saved this run: the best run on 'First Ride' is not kept"));
        Assert.Empty(Directory.GetFiles(Rides));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_best_run_whose_finish_time_is_not_a_time_is_refused_and_a_real_finish_replaces_it(float crafted)
    {
        // Saving accepts the bad time; it is loading that refuses it.
        Assert.True(RideFile.Save(Best, Finished(crafted)));
        using var h = new Harness(userDir: userDir);
        h.Start(SceneIndices.Level);
        h.Frames(2);
        Assert.Null(GameObject.Find("best ghost"));
        Assert.True(h.Logged("level-00.best' is refused:"));
        // Negative infinity or -3 would beat every real time if the refused file still counted, so
        // accepting 48 shows that it does not.
        Assert.True(BestRuns.Offer(Finished(48f), LevelIdentity.Of(LevelLibrary.Choose(0, null))));
        Assert.Equal(48f, RideFile.Load(Best)!.FinishTime);
    }

    /// <summary>
    /// 5999.99 s is 99 min 59.99 s, the longest time that fits; 6000 s would need a third minute
    /// digit and shows as dashes.
    /// </summary>
    [Theory]
    [InlineData(3.4e38f, "--")]
    [InlineData(5999.99f, "99:59.99")]
    [InlineData(6000f, "--")]
    [InlineData(65.32f, "1:05.32")]
    public void A_time_shows_within_its_field(float seconds, string shown) => Assert.Equal(shown, RideTimes.Show(seconds));

    /// <summary>
    /// Checks each hundredth up to 700 s, then every 997th up to one hour, a step that keeps the
    /// last digits changing.
    /// </summary>
    [Fact]
    public void The_hud_shows_every_hundredth_of_a_long_ride_as_its_time_shows()
    {
        // The running clock's strings are made from whole hundredths; the finish shows the float time.
        for (int h = 0; h <= 60 * 60 * 100; h += h < 70_000 ? 1 : 997)
            Assert.Equal(RideTimes.Show(h / 100f), RideTimes.ShowHundredths(h));
        Assert.Equal("99:59.99", RideTimes.ShowHundredths(599_999));
        Assert.Equal("--", RideTimes.ShowHundredths(600_000));
        Assert.Equal("TIME 1:05.32", RideTimes.ShowHundredths(6532, "TIME "));
    }
}
