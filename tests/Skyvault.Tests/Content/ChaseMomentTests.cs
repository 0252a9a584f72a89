using System.Globalization;
using Skyvault.LevelMap;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>
/// Where a chase shot is taken: the map tool finds the frame at which a proof's ride first gets to a place
/// along the track, and the game run for that many frames (as tools/chase-shots.sh runs it) is there.
/// </summary>
public class ChaseMomentTests
{
    [Fact]
    public void The_game_run_for_the_reach_frame_is_at_the_place_one_frame_sooner_it_is_not_and_a_place_past_the_finish_has_no_frame()
    {
        const int level = 0;
        const float place = 100f;
        string proof = Path.Combine(AppContext.BaseDirectory, "data", "replays", $"{level:00}.txt");
        int frame = Assert.IsType<int>(ProofPath.FrameAt(level, null, proof, place));

        Assert.True(BikeX(level, proof, frame) >= place, $"the game run for {frame} frames is short of x {place}");
        Assert.True(BikeX(level, proof, frame - 1) < place, $"the game run for {frame - 1} frames is already at x {place}");
        Assert.Null(ProofPath.FrameAt(level, null, proof, 100_000f));
    }

    private static double BikeX(int level, string proof, int frames)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-moment-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var run = GameProcess.Run(["--headless", "--scene", "3", "--level", level.ToString(CultureInfo.InvariantCulture), "--input", proof,
                "--report", "--user-dir", dir, "--frames", frames.ToString(CultureInfo.InvariantCulture)], timeoutSeconds: 120);
            Assert.True(run.ExitCode == 0, run.ToString());
            return run.Report!.Value.GetProperty("bike").GetProperty("x").GetDouble();
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
