/*
 * Loads the level scene from different level sources and checks what then stands in it: the test
 * track, a custom file, a file that is refused or missing, and no data at all. Each of these tests
 * sets up its source before Start, because loading the scene builds the track, and steps a few
 * frames before looking. The last test loads no scene and asks LevelLibrary alone which file
 * belongs to an index. GameData.Root is static, so the tests that redirect it restore it in a
 * finally block.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

public class LevelSceneTests
{
    [Fact]
    public void The_test_track_builds_clean_with_its_checkpoints_finish_and_kill_volume()
    {
        using var h = new Harness();
        GameStartup.Configure(h.Runtime, new RunSettings(false, TestTrack.Path));
        h.Start(SceneIndices.Level);
        h.Frames(2);
        // A single warning or error logged while the track is built fails the test.
        Assert.DoesNotContain(h.Lines, l => l.level != LogLevel.Info);
        var track = GameObject.Find(LevelScene.TrackName)!;
        Assert.Equal("Test track", track.GetComponent<LevelInfo>()!.level.Name);
        Assert.Equal(2, GameObject.FindObjectsOfType<Checkpoint>().Count);
        Assert.All(GameObject.FindObjectsOfType<Checkpoint>(), c => Assert.NotNull(c.objectToChangeColor));
        var finish = GameObject.FindWithTag(Tags.Finish)!;
        Assert.True(finish.GetComponent<BoxCollider>()!.IsTrigger);
        // The celebration is found by its place as the finish's first child, so a child added
        // before it would make the next check look at the wrong object.
        var celebration = finish.transform.GetChild(0).gameObject;
        Assert.False(celebration.activeSelf);
        Assert.NotNull(GameObject.Find(LevelBuilder.KillName)!.GetComponent<BoxCollider>());
        // Every solid piece is a surface the ground probe knows.
        foreach (var t in track.transform.Children)
            if (t.gameObject.GetComponent<BoxCollider>() is { IsTrigger: false })
                Assert.Contains(t.gameObject.tag, LevelBuilder.SurfaceTags);
        Assert.Same(GameObject.Find("Main Camera"), GameObject.FindWithTag(Tags.MainCamera));
    }

    /// <summary>
    /// The first case is a readable file without a start line; the second has null text, so nothing
    /// is written and the path leads nowhere. Both must log their own reason before the test track
    /// takes over.
    /// </summary>
    [Theory]
    [InlineData("name Refused\nblock 0 0 10 1 0\n", "refused: it lacks a start")]
    [InlineData(null, "the file is missing")]
    public void A_level_file_that_cannot_be_played_falls_back_to_the_test_track(string? text, string logged)
    {
        using var h = new Harness(registerGame: false);
        Directory.CreateDirectory(h.UserDir);
        var path = Path.Combine(h.UserDir, "mine.txt");
        if (text is not null) File.WriteAllText(path, text);
        GameStartup.Configure(h.Runtime, new RunSettings(false, path));
        h.Start(SceneIndices.Level);
        h.Frames(3);
        Assert.True(h.Logged(logged));
        Assert.True(h.Logged("the test track stands in"));
        Assert.Equal("Test track", GameObject.FindObjectOfType<LevelInfo>()!.level.Name);
        Assert.NotNull(GameObject.FindObjectOfType<Motorcycle_Controller>());
    }

    [Fact]
    public void With_no_level_data_at_all_a_plain_road_stands_in()
    {
        using var h = new Harness();
        var saved = GameData.Root;
        try
        {
            // The folder is not created, so a search under it finds nothing.
            GameData.Root = Path.Combine(h.UserDir, "no-data");
            h.Start(SceneIndices.Level);
            h.Frames(3);
            Assert.True(h.Logged("a plain road stands in"));
            Assert.NotNull(GameObject.FindWithTag(Tags.Finish));
            Assert.NotNull(GameObject.FindObjectOfType<Motorcycle_Controller>());
        }
        finally { GameData.Root = saved; }
    }

    [Fact]
    public void A_level_file_given_to_the_scene_is_played()
    {
        using var h = new Harness(registerGame: false);
        Directory.CreateDirectory(h.UserDir);
        var path = Path.Combine(h.UserDir, "mine.txt");
        // The block is centred on x = 10 and 40 m wide, so it runs from -10 to 30 and carries both
        // the start at 0 and the finish at 25.
        File.WriteAllText(path, "name Mine\nsky night\nscenery snow\nstart 0 0\nblock 10 -0.5 40 1 0\nfinish sink 25 0\nkill 10 -10 60 2\n");
        GameStartup.Configure(h.Runtime, new RunSettings(false, path));
        h.Start(SceneIndices.Level);
        h.Frames(3);
        Assert.Equal("Mine", GameObject.FindObjectOfType<LevelInfo>()!.level.Name);
        Assert.Equal("night", RenderSettings.Current.Sky!.Name);
        Assert.NotNull(GameObject.Find("sink"));
    }

    [Fact]
    public void A_numbered_level_is_the_file_whose_name_starts_with_its_index()
    {
        using var h = new Harness();
        var saved = GameData.Root;
        try
        {
            GameData.Root = Path.Combine(h.UserDir, "data");
            var levels = Directory.CreateDirectory(Path.Combine(GameData.Root, LevelLibrary.Folder)).FullName;
            // Only the names count, so the files are empty. For index 3, "13-later" must not match
            // by its second digit and "3-no-pad" lacks the leading zero; "04-notes.md" has the
            // number for index 4 but not the .txt extension, so that index yields null.
            foreach (var name in new[] { "03-drop.txt", "13-later.txt", "3-no-pad.txt", "04-notes.md" }) File.WriteAllText(Path.Combine(levels, name), "");
            Assert.Equal("03-drop.txt", Path.GetFileName(LevelLibrary.PathFor(3)));
            Assert.Equal("13-later.txt", Path.GetFileName(LevelLibrary.PathFor(13)));
            Assert.Null(LevelLibrary.PathFor(4));
            Assert.Null(LevelLibrary.PathFor(-1));
            Assert.Null(LevelLibrary.PathFor(LevelLibrary.Count));
        }
        finally { GameData.Root = saved; }
    }
}
