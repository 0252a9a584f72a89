using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.LevelMap;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>The campaign's shape, read from the level files: levels unlike each other, checkpoints close enough together.</summary>
public class LevelShapeTests
{
    private const float MaxSimilarity = 0.85f, MaxCheckpointStretch = 250f;

    private static List<(int index, LevelShape shape)> All()
    {
        GameData.Root = Path.Combine(AppContext.BaseDirectory, "data");
        return Enumerable.Range(0, LevelLibrary.Count)
            .Select(i => (i, new LevelShape(LevelFile.Load(LevelLibrary.PathFor(i)!).Level!)))
            .ToList();
    }

    [Fact]
    public void No_two_levels_are_alike_by_their_mix_of_building_blocks()
    {
        var all = All();
        var alike = new List<string>();
        foreach (var (a, sa) in all)
            foreach (var (b, sb) in all.Where(l => l.index > a))
                if (BlockMix.Similarity(sa.Mix, sb.Mix) is var s && s > MaxSimilarity) alike.Add($"{a:00}~{b:00} {s:0.00}");
        Assert.True(alike.Count == 0, $"levels too alike: {string.Join(", ", alike)}");
    }

    [Fact]
    public void Checkpoints_stand_at_most_250_m_apart_from_the_start_to_the_finish()
    {
        var far = All().Where(l => l.shape.CheckpointStretch > MaxCheckpointStretch).Select(l => $"{l.index:00}: {l.shape.CheckpointStretch:0} m").ToList();
        Assert.True(far.Count == 0, $"checkpoints too far apart: {string.Join(", ", far)}");
    }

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
}
