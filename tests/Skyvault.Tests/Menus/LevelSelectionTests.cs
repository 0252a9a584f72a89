/*
 * Checks which missions and levels are unlocked, how the panel moves between the mission overview
 * and one mission's levels, and what a level button shows. Tests seed UL and best times, start the
 * menu and mostly reach the panel through EnterGarage and then OnLevelOk. Indices count from zero,
 * so a UL of 7 opens levels 0 to 7. The button tests swap the static GameData.Root for a small
 * temporary folder, which must be in place before the menu is built.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class LevelSelectionTests
{
    /// <summary>
    /// Missions hold five levels, so the last open mission is UL / 5: 14 gives 2 and 15 gives 3. A
    /// UL of 40 is cut to the last index, 28, which lies in mission 28 / 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(5, 1, 5, 5)]
    [InlineData(14, 2, 14, 14)]
    [InlineData(15, 3, 15, 15)]
    [InlineData(40, 5, 28, 28)]
    public void Locks_follow_UL_and_a_UL_beyond_the_last_level_is_stored_back(int ul, int lastMission, int lastLevel, int storedUl)
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.UL, ul));
        run.EnterGarage();
        run.Menu.OnLevelOk();
        var select = run.Levels;
        // The cap has to reach the preferences, not just the locks on screen.
        Assert.Equal(storedUl, run.Int(PrefKeys.UL));
        for (int m = 0; m < select.Missions.Count; m++)
        {
            // The lock object and the button's Interactable flag are separate, so both are
            // compared at each index.
            Assert.Equal(m > lastMission, select.MissionLocks[m].activeSelf);
            Assert.Equal(m <= lastMission, select.Missions[m].GetComponent<Button>()!.Interactable);
        }
        for (int i = 0; i < select.Levels.Count; i++)
        {
            Assert.Equal(i > lastLevel, select.LevelLocks[i].activeSelf);
            Assert.Equal(i <= lastLevel, select.Levels[i].GetComponent<Button>()!.Interactable);
        }
    }

    [Fact]
    public void The_twenty_nine_levels_sit_in_missions_of_five_the_last_ending_at_the_last_level()
    {
        using var run = new MenuRun();
        var select = run.Levels;
        Assert.Equal(SceneIndices.LevelCount, select.Levels.Count);
        // An entry is the index of a mission's last level. The sixth mission has four levels, 25
        // to 28, because 29 is not a multiple of five.
        Assert.Equal(new[] { 4, 9, 14, 19, 24, 28 }, select.LevelsMissionWise);
    }

    [Fact]
    public void A_mission_opens_its_levels_in_the_scroll_view_and_back_returns_to_the_overview()
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.UL, 7));
        run.EnterGarage();
        run.Menu.OnLevelOk();
        var select = run.Levels;
        select.SelectMission(1);
        // The scroll view is looked up as the panel's second child, so reordering those children
        // breaks this test.
        var scroll = run.Menu.LevelSelection!.transform.GetChild(1).gameObject.GetComponent<ScrollView>()!;
        Assert.Same(select.LevelsContainer[1].GetComponent<UIRect>(), scroll.Content);
        Assert.True(select.LevelsContainer[1].activeSelf);
        Assert.All(select.Missions, m => Assert.False(m.activeSelf));
        Assert.True(select.BackMissions!.activeSelf);
        select.OnBackToMissions();
        Assert.False(select.LevelsContainer[1].activeSelf);
        Assert.All(select.Missions, m => Assert.True(m.activeSelf));
        Assert.True(select.BackMain!.activeSelf);
        Assert.False(select.BackMissions!.activeSelf);
    }

    [Fact]
    public void Picking_a_level_stores_it_before_the_loading_panel_shows()
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.UL, 3));
        run.EnterGarage();
        run.Menu.OnLevelOk();
        run.Levels.SelectLevel(3);
        // The pick goes into static state, which outlives the change from the menu scene to the
        // level.
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        Assert.Equal("loading", run.Menu.VisiblePanel);
    }
}

/// <summary>Level buttons read their level's file (name, medal times) and the rides' best times; a fixture level 2 has targets 40/50/60 s.</summary>
public class LevelButtonTests
{
    [Fact]
    public void Level_buttons_and_the_loading_panel_name_a_level_from_its_file_and_show_the_number_alone_without_one()
    {
        // Declared before the menu so that the buttons are built from the fixture's file. Disposal
        // runs in reverse, so the menu goes first and the data root is restored after it.
        using var data = new LevelFixture();
        using var run = new MenuRun(s => s.SetInt(PrefKeys.UL, 1));
        Assert.Equal("Up and over", Text(run, 1, "Name"));
        Assert.Equal("", Text(run, 0, "Name"));
        run.EnterGarage();
        run.Menu.OnLevelOk();
        run.Levels.SelectLevel(1);
        // The number shown is the index plus one, so index 1 reads as Level 2.
        Assert.Contains(run.Harness.Runtime.Scenes.ActiveScene.RootObjects.SelectMany(Labels), l => l.Text == "Level 2: Up and over");
    }

    /// <summary>
    /// Against limits of 40, 50 and 60 a time equal to the limit still earns the medal: 50 is
    /// silver and 60 is bronze, while 75.25 is past them all.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, "", null)]
    [InlineData(1, 39.5f, "Best 39.50", BestTimes.Gold)]
    [InlineData(1, 50f, "Best 50.00", BestTimes.Silver)]
    [InlineData(1, 60f, "Best 1:00.00", BestTimes.Bronze)]
    [InlineData(1, 75.25f, "Best 1:15.25", null)]
    [InlineData(0, 30f, "Best 30.00", null)] // a level without medal times shows its time alone
    public void A_level_button_shows_the_best_time_and_the_medal_it_earns(int level, float best, string shown, string? medal)
    {
        using var data = new LevelFixture();
        // A best of 0 means that no time is stored: the key is left out and the label must stay
        // empty.
        using var run = new MenuRun(s => { s.SetInt(PrefKeys.UL, 1); if (best > 0f) s.SetFloat(BestTimes.Key(level), best); });
        run.EnterGarage();
        run.Menu.OnLevelOk();
        run.Levels.SelectMission(0);
        Assert.Equal(shown, Text(run, level, "Best"));
        var badge = run.Levels.Levels[level].transform.Find("Medal")!.gameObject;
        Assert.Equal(medal is not null, badge.activeSelf);
        if (medal is not null) Assert.Equal(LevelRecords.MedalColor(medal), badge.GetComponent<Image>()!.Color);
    }

    /// <summary>A data folder holding one level file, level 2 ("01-..."), in place of the game's own for the test's length.</summary>
    private sealed class LevelFixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this captures the root that was
        /// in force before the fixture replaces it.
        /// </summary>
        private readonly string previous = GameData.Root;
        private readonly string root = Path.Combine(Path.GetTempPath(), "skyvault-levels-" + Guid.NewGuid().ToString("N"));

        public LevelFixture()
        {
            Directory.CreateDirectory(Path.Combine(root, "levels"));
            // The number in the file name is the zero-based index, so 01 belongs to the button at
            // index 1. Level 0 has no file here and serves as the case without a name or medals.
            File.WriteAllText(Path.Combine(root, "levels", "01-up-and-over.txt"),
                "name Up and over\nmedals 40 50 60\nstart 0 0\nblock 50 -0.5 120 1 0\nfinish flags 100 0\nkill 50 -20 300 4\n");
            GameData.Root = root;
        }

        public void Dispose()
        {
            // The root is put back before the folder is deleted, so it does not point at a missing
            // folder.
            GameData.Root = previous;
            Directory.Delete(root, true);
        }
    }

    private static string Text(MenuRun run, int level, string child) => run.Levels.Levels[level].transform.Find(child)!.gameObject.GetComponent<Label>()!.Text;

    /// <summary>
    /// Walks the object tree depth first, giving an object's own label before those of its
    /// children; an object without a label adds an empty array.
    /// </summary>
    private static IEnumerable<Label> Labels(GameObject go) =>
        (go.GetComponent<Label>() is { } l ? new[] { l } : Array.Empty<Label>()).Concat(go.transform.Children.SelectMany(c => Labels(c.gameObject)));
}
