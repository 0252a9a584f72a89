using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

/// <summary>
/// Riding along allocates nothing a frame: garbage made every frame makes the collector stop the
/// game now and then, a stutter in the middle of a jump.
/// </summary>
public class RidingAllocationTests
{
    [Fact]
    public void Riding_the_first_level_with_leans_and_key_changes_allocates_nothing_between_checkpoints()
    {
        // The level's proof rides on the throttle alone; a few presses of our own put every kind of change
        // (throttle let go, both leans) once into the warm-up and again into the measured stretch.
        string proof = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "replays", "00.txt"));
        string[] presses =
        {
            "300 release throttle", "312 hold throttle", "330 hold right", "336 release right", "350 hold left", "356 release left",
            "450 hold right", "456 release right", "500 hold left", "506 release left",
        };
        string script = string.Join('\n', proof.Split('\n').Concat(presses)
            .Where(l => l.Length > 0 && char.IsDigit(l[0])).OrderBy(l => int.Parse(l.Split(' ')[0])));
        using var h = new Harness(script);
        GlobalScripts.CurrLevelIndex = 0;
        h.Start(SceneIndices.Level);
        h.Frames(400); // the countdown, then a second of riding while the pools reach their working size
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        Assert.True(clock.Started, "the ride has not started");

        // The proof leans back and forward here, throttle held, and reaches its first checkpoint only after.
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(Motorcycle_Controller.crash, "the rider crashed");
        Assert.Null(Checkpoint.lastPoint);
        Assert.Equal(0, allocated);
    }
}
