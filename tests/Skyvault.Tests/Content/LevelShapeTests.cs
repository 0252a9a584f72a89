using Skyvault.Game;
using Skyvault.LevelMap;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>How the map tool reads a level's shape from its file: gaps, heights, moving parts, checkpoints and the mix of blocks.</summary>
public class LevelShapeTests
{
    /// <summary>A small track whose figures are known: a 10 m gap 2 m down, a hammer over the road, a checkpoint 60 m from the start.</summary>
    private const string Fixture = """
        name Fixture
        idea measuring
        objective measuring
        start 0 0
        block 20 -0.5 60 1 0 Ground
        block 80 -2.5 40 1 0 Ground
        checkpoint 60 0
        block 65 2.3 0.6 4.6 80 Obj turn=-160,1.5,inout,pingpong autoplay pivot=0,2.3
        finish flags 95 -2
        kill 50 -20 200 4
        """;

    [Fact]
    public void The_figures_of_a_small_track_are_the_ones_drawn_into_it()
    {
        var shape = new LevelShape(LevelFile.Parse(Fixture, "fixture.txt").Level!);
        Assert.Equal(10f, shape.LongestGap, 1);
        Assert.Equal(2f, shape.Descent, 1);
        Assert.Equal(1, shape.Hazards);
        var hammer = Assert.Single(shape.Timing);
        Assert.Equal(3f, hammer.period, 2);
        Assert.InRange(hammer.window, 0.3f, 2.7f); // out of the way part of its swing, not all of it
        Assert.Equal(60f, shape.CheckpointStretch, 1);
        // The same blocks in another order are the same mix; a level without the hammer is another one.
        var reordered = new LevelShape(LevelFile.Parse(string.Join('\n', Fixture.Split('\n').Reverse()), "reordered.txt").Level!);
        Assert.Equal(1f, BlockMix.Similarity(shape.Mix, reordered.Mix), 3);
        var plain = new LevelShape(LevelFile.Parse(Fixture.Replace("block 65", "# block 65"), "plain.txt").Level!);
        Assert.True(BlockMix.Similarity(shape.Mix, plain.Mix) < 0.9f);
    }

    /// <summary>
    /// Levels still built the old way, not yet redesigned as levels of their own: they are left out of the
    /// campaign checks below until their new course lands (remove a level's number when it does).
    /// </summary>
    private static readonly int[] NotYetRedesigned = { };

    private const float SimilarityLimit = 0.85f;
    private const float CheckpointLimit = 250f;

    [Fact]
    public void No_two_levels_are_built_of_the_same_blocks_and_no_checkpoints_are_more_than_250_m_apart()
    {
        var shapes = LevelContentTests.LoadAll().Where(l => Array.IndexOf(NotYetRedesigned, l.index) < 0)
            .Select(l => (l.index, shape: new LevelShape(l.level))).ToList();
        Assert.NotEmpty(shapes);
        var faults = new List<string>();
        foreach (var (a, sa) in shapes)
        {
            if (sa.CheckpointStretch > CheckpointLimit) faults.Add($"level {a:00}: {sa.CheckpointStretch:0.0} m without a checkpoint (at most {CheckpointLimit} m)");
            foreach (var (b, sb) in shapes.Where(s => s.index > a))
                if (BlockMix.Similarity(sa.Mix, sb.Mix) is var alike && alike > SimilarityLimit)
                    faults.Add($"levels {a:00} and {b:00}: {alike:0.00} alike by their mix of blocks (at most {SimilarityLimit})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
