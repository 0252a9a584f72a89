/*
 * Feeds level text to LevelFile and checks both the level it returns and the lines it logs. Faults
 * come in two grades: a bad line is skipped with a warning and the rest of the level stands, while
 * a level lacking a needed part, or a file that cannot be read, is refused with an error text.
 * Most tests add lines to one small valid level, so the expected line numbers follow from its
 * length. The harness is there to capture the log, and no scene is started. The last tests check
 * the blocks a curve is made of and load each shipped level.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

public class LevelFileTests
{
    private const string Minimal = """
        name Tiny
        start 0 0
        block 10 -0.5 20 1 0 Ground
        finish flags 18 0
        kill 10 -10 40 2
        """;

    [Theory]
    [InlineData("ramp 1 2 3 4 5", "unknown kind 'ramp'")]
    [InlineData("block 1 two 3 4 5", "'two' is not a number")]
    [InlineData("block 1 2 3", "expected 'block X Y WIDTH HEIGHT ANGLE [Ground|Obj]'")]
    [InlineData("block 1 2 0 4 5", "a size must be greater than 0")]
    [InlineData("block 1 2 1e8 1 0", "a size must lie within 0 and 2000, got '1e8'")]
    [InlineData("block 1e9 2 3 1 0", "a position must lie within")]
    [InlineData("block 1 2 3 1 NaN", "'NaN' is not a number")]
    [InlineData("block 1 2 3 1 0 MainCamera", "may not carry the tag 'MainCamera'")]
    [InlineData("block 1 2 3 1 0 Finish", "may not carry the tag 'Finish'")]
    [InlineData("curve 0 0 10 0 30 1 100", "a count must lie within 1 and 64")]
    [InlineData("curve 0 0 10 0 30 1 2.5", "'2.5' is not a whole number")]
    [InlineData("finish trophy 1 0", "unknown finish prop 'trophy'")]
    [InlineData("deco cone 1 2 3 4", "unknown decoration shape 'cone'")]
    [InlineData("block 1 2 3 1 0 Ground wobble=3", "unknown option 'wobble'")]
    [InlineData("block 1 2 3 1 0 Ground move=1,2", "expected 'move=DX,DY,SECONDS[,EASE[,STYLE]]'")]
    [InlineData("block 1 2 3 1 0 Ground move=1,2,3,sideways", "unknown easing 'sideways'")]
    [InlineData("block 1 2 3 1 0 Ground prop=add", "needs the id of the object it moves")]
    [InlineData("block 1 2 3 1 0 Ground prop=tween:x", "'prop=tween' goes on a trigger")]
    [InlineData("kill 1 2 3 4 prop=spin", "needs a block, support, trigger or decoration")]
    [InlineData("camchange 1 2 1 4 view=25,2", "expected 'view=ROTATION,HEIGHT,DISTANCE'")]
    [InlineData("camchange 1 2 1 4 view=25,2,0.5", "a chase view stands at least 1 m from the bike")]
    [InlineData("trigger 1 2 1 4 view=25,2,14", "'view=' is for camchange")]
    [InlineData("sky purple", "unknown sky 'purple'")]
    [InlineData("medals 30 20 40", "medal times must grow from gold to bronze")]
    [InlineData("time-limit -5", "a time must lie within")]
    [InlineData("start 5 5", "the start is given twice")]
    [InlineData("block 10 -0.5 20 1 0 Ground", "it is the same piece as line 3")]
    [InlineData("block  10   -0.5 20 1 0   Ground  # spaced out", "it is the same piece as line 3")]
    public void A_bad_line_is_logged_with_file_and_line_and_skipped(string line, string problem)
    {
        using var h = new Harness();
        var load = LevelFile.Parse(Minimal + "\n" + line + "\nblock 40 -0.5 20 1 0 Obj", "lv.txt");
        Assert.True(load.Ok);
        Assert.Contains(h.Lines, l => l.level == LogLevel.Warning && l.text.StartsWith("Level 'lv.txt' line 6 skipped: ") && l.text.Contains(problem));
        // The lines around it stand.
        Assert.Equal(new[] { LevelPieceKind.Block, LevelPieceKind.Finish, LevelPieceKind.Kill, LevelPieceKind.Block }, load.Level!.Pieces.Select(p => p.kind));
    }

    [Fact]
    public void A_solid_piece_may_overlap_only_so_many_others_and_moving_ones_do_not_count()
    {
        using var h = new Harness();
        int limit = PieceCrowding.Limit;
        // Slightly shifted copies of the road, each on all the ones before it; then copies that move.
        var copies = string.Concat(Enumerable.Range(1, limit + 3).Select(i => $"block {10 + i * 0.01:0.00} -0.5 20 1 0 Ground\n"));
        // The small shifts keep the copies from being skipped as the same piece. The move option
        // sets these apart from the still copies at the same places.
        var moving = string.Concat(Enumerable.Range(1, 30).Select(i => $"block {10 + i * 0.01:0.00} -0.5 20 1 0 Ground move=0,1,2\n"));
        var load = LevelFile.Parse(Minimal + "\n" + copies + moving, "lv.txt");
        Assert.True(load.Ok);
        // The road and the first copies fill the limit; every copy after them is refused by its line.
        int firstRefused = 6 + limit;
        Assert.Contains(h.Lines, l => l.text == $"Level 'lv.txt' line {firstRefused} skipped: it overlaps more than {limit} other solid pieces");
        // There are limit + 3 still copies, so exactly three are refused and none of the moving
        // ones.
        Assert.Equal(3, h.Lines.Count(l => l.text.Contains("skipped: it overlaps more than")));
        // The road, the copies that fit and all 30 moving blocks remain.
        Assert.Equal(1 + limit + 30, load.Level!.Pieces.Count(p => p.kind == LevelPieceKind.Block));
    }

    [Theory]
    [InlineData("start 0 0", "a start")]
    [InlineData("finish flags 18 0", "a finish line")]
    [InlineData("kill 10 -10 40 2", "a kill volume")]
    public void A_level_without_a_start_a_finish_or_a_kill_volume_is_refused(string dropped, string lacking)
    {
        using var h = new Harness();
        // Puts a comment in place of the line, so only that one part is lacking and the other
        // lines keep their numbers.
        var load = LevelFile.Parse(Minimal.Replace(dropped, "# gone"), "lv.txt");
        Assert.False(load.Ok);
        Assert.Contains($"Level 'lv.txt' refused: it lacks {lacking}", load.Error);
        Assert.True(h.Logged(load.Error!));
    }

    [Fact]
    public void The_header_and_options_are_read()
    {
        using var h = new Harness();
        // The added text begins with an empty line, which supplies the line break that the small
        // level lacks at its end.
        var load = LevelFile.Parse(Minimal + """

            objective " Ride it # all the way "
            idea the first jump
            sky night
            scenery city
            time-limit 90
            medals 40 48 60
            curve 20 0 12 0 30 1.5 6 Obj     # a kicker
            trigger 30 2 1 4 prop=tween:gate
            block 35 1 0.4 3 0 Obj id=gate turn=-90,0.8,out pivot=0,1.5 reset
            deco ball 50 8 2 2 color=#FF8800 z=6 prop=spin
            camchange 60 2 1 4 view=25,2.5,14
            """, "lv.txt");
        var level = load.Level!;
        // Inside quotes the spaces and the # are kept, whereas the # after the curve's tag begins
        // a comment.
        Assert.Equal((" Ride it # all the way ", "the first jump", "night", "city"), (level.Objective, level.Idea, level.Sky, level.Scenery));
        Assert.Equal(90f, level.TimeLimit);
        Assert.Equal(new MedalTimes(40, 48, 60), level.Medals);
        var curve = level.Pieces.Single(p => p.kind == LevelPieceKind.Curve);
        // The numbers after the curve's position are, in order, its length, start angle, end
        // angle, thickness and count of segments.
        Assert.Equal((12f, 0f, 30f, 1.5f, 6, Tags.Obj), (curve.width, curve.angle, curve.endAngle, curve.height, curve.segments, curve.tag));
        var gate = level.Pieces.Single(p => p.id == "gate");
        Assert.Equal(-90f, gate.turn!.Value.amount.X);
        Assert.True(gate.reset);
        // The trigger names "gate" one line before the block with that id, so a target may come
        // later in the file.
        Assert.Equal(new PropSpec(PropKind.Tween, "gate"), level.Pieces.Single(p => p.kind == LevelPieceKind.Trigger).props.Single());
        Assert.Equal(new ChaseView(25f, 2.5f, 14f), level.Pieces.Single(p => p.kind == LevelPieceKind.CamChange).view);
        // Any warning would mean that one of the lines above was skipped or doubted.
        Assert.DoesNotContain(h.Lines, l => l.level != LogLevel.Info);
    }

    [Fact]
    public void A_file_of_garbage_names_its_first_bad_lines_and_counts_the_rest()
    {
        using var h = new Harness();
        // Each line fails on its last number, so it is counted as a bad line and not as a repeat
        // of the one before.
        var garbage = string.Concat(Enumerable.Repeat("block 1 2 3 4 nan\n", 1000));
        LevelFile.Parse(Minimal + "\n" + garbage, "lv.txt");
        // The colon matters: the closing line that counts the rest ends in "skipped" without one,
        // so it is not counted here.
        Assert.Equal(LevelLimits.BadLinesShown, h.Lines.Count(l => l.text.Contains(" skipped: ")));
        Assert.True(h.Logged($"Level 'lv.txt': {1000 - LevelLimits.BadLinesShown} more bad lines skipped"));
    }

    [Fact]
    public void Pieces_beyond_the_cap_are_skipped()
    {
        using var h = new Harness();
        var many = string.Concat(Enumerable.Repeat("deco ball 1 2 1 1\n", LevelLimits.Pieces + 5));
        var load = LevelFile.Parse(Minimal + "\n" + many, "lv.txt");
        // The small level already holds three pieces (block, finish and kill volume; the start is
        // not one). So the cap less 3 decorations fit, and the other 8 are dropped.
        Assert.Equal(LevelLimits.Pieces, load.Level!.Pieces.Count);
        Assert.True(h.Logged($"skipped: more than {LevelLimits.Pieces} pieces"));
    }

    [Fact]
    public void A_missing_unreadable_or_oversized_file_is_refused_with_its_reason()
    {
        using var h = new Harness();
        Assert.Contains("the file is missing", LevelFile.Load(Path.Combine(h.UserDir, "none.txt")).Error);
        // Makes sure the folder exists, so that the next call meets a directory and not a missing
        // path.
        Directory.CreateDirectory(h.UserDir);
        Assert.Contains("is a directory", LevelFile.Load(h.UserDir).Error);
        var big = Path.Combine(h.UserDir, "big.txt");
        // Each # takes one byte, so the file is a single byte over the limit. Its content would be
        // a mere comment, which leaves size as the reason to refuse it.
        File.WriteAllText(big, new string('#', (int)LevelLimits.FileBytes + 1));
        Assert.Contains("larger than", LevelFile.Load(big).Error);
    }

    [Fact]
    public void A_curve_is_built_of_blocks_whose_top_faces_join()
    {
        // An arc 10 m long rising from 0 to 40 degrees in five blocks, so each block covers 8
        // degrees and lies at the middle of its share: 4, 12, 20, 28 and 36.
        var curve = new LevelPiece { kind = LevelPieceKind.Curve, x = 5f, y = 1f, width = 10f, angle = 0f, endAngle = 40f, height = 1f, segments = 5 };
        var blocks = CurveSegments.Of(curve);
        Assert.Equal(5, blocks.Length);
        // The point where the next top face must begin: first the curve's own position, then the
        // far end of each block in turn.
        var at = new System.Numerics.Vector2(5f, 1f);
        foreach (var b in blocks)
        {
            float a = b.angle * MathUtil.Deg2Rad;
            var along = new System.Numerics.Vector2(MathF.Cos(a), MathF.Sin(a));
            // Goes from the block's centre to the middle of its top face, along the normal by half
            // the thickness of 1.
            var top = b.centre + new System.Numerics.Vector2(-along.Y, along.X) * 0.5f;
            // Half a width back along the face is its near end, which must meet the previous
            // block's far end, or wheels would hit a step.
            Assert.True(System.Numerics.Vector2.Distance(top - along * b.width * 0.5f, at) < 1e-3f);
            at = top + along * b.width * 0.5f;
        }
        Assert.Equal(36f, blocks[^1].angle, 3);
        // Chords of an arc are a little shorter than the arc.
        Assert.InRange(blocks.Sum(b => b.width), 9.9f, 10f);
    }

    /// <summary>
    /// Gives one test case for each level file in the build's data folder, so a new level is
    /// covered without a change here. Only the file name is passed, which keeps test names free of
    /// the build path, and the ordinal sort gives the same order on every machine.
    /// </summary>
    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data", LevelLibrary.Folder), "*.txt").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_file_loads_without_a_bad_line(string file)
    {
        using var h = new Harness();
        var load = LevelFile.Load(Path.Combine(AppContext.BaseDirectory, "data", LevelLibrary.Folder, file));
        Assert.True(load.Ok, load.Error);
        // Skipped lines do not make a load fail, so the log has to be checked as well as Ok.
        Assert.DoesNotContain(h.Lines, l => l.level != LogLevel.Info);
        Assert.False(string.IsNullOrWhiteSpace(load.Level!.Name));
        Assert.False(string.IsNullOrWhiteSpace(load.Level.Objective));
        Assert.True(load.Level.Pieces.Count(p => p.kind == LevelPieceKind.Checkpoint) >= 2, "at least two checkpoints");
    }
}
