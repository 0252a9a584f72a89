using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Replays;

/// <summary>Every level ships a house ghost made from its current level file; a stale one would silently not show.</summary>
public class HouseGhostTests
{
    [Fact]
    public void Every_level_has_a_finished_house_ghost_of_its_current_level_file_that_passed_every_checkpoint()
    {
        Log.ToConsole = false;
        var stale = new List<string>();
        for (int i = 0; i < LevelLibrary.Count; i++)
        {
            var data = LevelLibrary.Choose(i, null);
            var level = LevelIdentity.Of(data);
            var path = GameData.PathOf(Path.Combine(HouseGhosts.Folder, HouseGhosts.FileName(i)))!;
            var ride = RideFile.Load(path);
            if (ride is null || level.Refuses(ride) is not null || ride.FinishTime is null || ride.LevelIndex != i || ride.Ghost.Count == 0
                // The HUD's splits read the ghost's times as checkpoints 1, 2, ... only when it passed every one.
                || ride.Splits.Count != data.Pieces.Count(p => p.kind == LevelPieceKind.Checkpoint))
                stale.Add(HouseGhosts.FileName(i));
        }
        Assert.True(stale.Count == 0, $"house ghosts missing or out of date: {string.Join(", ", stale)}; run tools/make-house-ghosts.sh");
    }
}
