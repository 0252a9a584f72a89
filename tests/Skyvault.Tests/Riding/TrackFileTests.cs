/*
 * Checks how track text becomes pieces, and that a level loads with a good track file or with
 * none. Bad lines are skipped and logged instead of stopping the parse, so these tests read the
 * harness log as well as the result. The bundled test track must load without any warning about it
 * and contain both surface tags and the two camera triggers.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class TrackFileTests
{
    [Fact]
    public void Bad_lines_are_logged_with_their_number_and_the_rest_of_the_track_stands()
    {
        using var h = new Harness();
        var pieces = TrackFile.Parse("""
            # a comment
            start 1 2
            block 10 -0.5 20 1 0 Ground   # trailing comment
            ramp 1 2 3 4 5 Obj
            block 1 2 3
            block 1 two 3 4 5
            block 1 2 0 4 5
            camchange 5 1 1 6 0
            block 1 2 3 4 5 Obj extra
            """, "t.txt");
        // Of the nine lines only 2, 3 and 8 survive, in file order.
        Assert.Equal(new[] { TrackPieceKind.Start, TrackPieceKind.Block, TrackPieceKind.CamChange }, pieces.Select(p => p.kind));
        Assert.Equal("Ground", pieces[1].tag);
        Assert.Equal("Untagged", pieces[2].tag);
        // Line numbers start at 1 and count the comment line. The rejected lines have too few
        // values, a word for a number, a zero size or an extra word at the end.
        foreach (int line in new[] { 4, 5, 6, 7, 9 }) Assert.True(h.Logged($"line {line} skipped"), $"line {line}");
    }

    [Fact]
    public void A_missing_track_file_is_logged_and_the_level_still_loads()
    {
        using var h = new Harness();
        var saved = GameData.Root;
        try
        {
            // The root is static, so it is restored in the finally block; otherwise later tests
            // would look for their data in this empty place.
            GameData.Root = Path.Combine(h.UserDir, "no-data");
            h.Start("3");
            h.Frames(3);
            Assert.True(h.Logged("'levels/test-track.txt' is missing"));
            Assert.NotNull(GameObject.FindObjectOfType<Motorcycle_Controller>());
        }
        finally { GameData.Root = saved; }
    }

    [Fact]
    public void The_test_track_file_has_no_bad_lines_and_its_surfaces_are_tagged()
    {
        using var h = new Harness();
        h.Start("3");
        Assert.DoesNotContain(h.Lines, l => l.level != LogLevel.Info && l.text.Contains("Track"));
        var track = GameObject.Find(LevelScene.TrackName)!;
        var tags = track.transform.Children.Select(c => c.gameObject.tag).ToHashSet();
        Assert.Contains(Tags.Ground, tags);
        Assert.Contains(Tags.Obj, tags);
        Assert.NotNull(GameObject.FindObjectOfType<CamChange>());
        Assert.NotNull(GameObject.FindObjectOfType<CamRevert>());
    }
}
