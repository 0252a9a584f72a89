using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class LevelSelectionTests
{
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
        Assert.Equal(storedUl, run.Int(PrefKeys.UL));
        for (int m = 0; m < select.Missions.Count; m++)
        {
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
        Assert.Equal(3, GlobalScripts.CurrLevelIndex);
        Assert.Equal("loading", run.Menu.VisiblePanel);
    }
}
