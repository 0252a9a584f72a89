/*
 * Tests the main menu's handlers and what they leave in the preferences: pickers, back key, exit
 * dialog, rating, sound and privacy, and how the menu opens after a level. MenuRun seeds the
 * preferences before the menu starts, because several of these states are decided at that moment;
 * the tests then call handlers on the menu, or play a script for the back key. The second class
 * begins in the level scene instead and follows the way out into the menu. State held outside the
 * scene, such as GameManager_591.lvlOpen, outlives a reload, so tests that load the menu again
 * depend on it.
 */
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

public class MainMenuTests
{
    /// <summary>
    /// Each row gives a handler, the key it changes, the index stored beforehand and the one
    /// expected after a single call. With seven bikes, Next from 6 gives 0 and Prev from 0 gives 6;
    /// the five skins wrap between 4 and 0 in the same way.
    /// </summary>
    public static TheoryData<string, string, int, int> Pickers() => new()
    {
        { nameof(MainScene_Bike591.NextBike), PrefKeys.SelectedBike, 6, 0 },
        { nameof(MainScene_Bike591.PrevBike), PrefKeys.SelectedBike, 0, 6 },
        { nameof(MainScene_Bike591.NextBike), PrefKeys.SelectedBike, 2, 3 },
        // The riders over a list of three (the scene has one figure; the pickers read only the list's length).
        { nameof(MainScene_Bike591.NextRider), PrefKeys.SelectedRider, 2, 0 },
        { nameof(MainScene_Bike591.PrevRider), PrefKeys.SelectedRider, 0, 2 },
        { nameof(MainScene_Bike591.NextRider), PrefKeys.SelectedRider, 0, 1 },
        { nameof(TextureSelection.Next), PrefKeys.SelectedTexture, 4, 0 },
        { nameof(TextureSelection.Prev), PrefKeys.SelectedTexture, 0, 4 },
        { nameof(TextureSelection.Prev), PrefKeys.SelectedTexture, 3, 2 },
        // A stored skin beyond the list: Next wraps to the first, Prev to the last.
        { nameof(TextureSelection.Next), PrefKeys.SelectedTexture, 9, 0 },
        { nameof(TextureSelection.Prev), PrefKeys.SelectedTexture, 9, 4 },
    };

    [Theory]
    [MemberData(nameof(Pickers))]
    public void Bike_rider_and_skin_pickers_wrap_round_their_lists(string handler, string key, int stored, int expected)
    {
        using var run = new MenuRun(s => s.SetInt(key, stored));
        // The skin handlers live on the rider's TextureSelection, while the bike and rider
        // handlers are on the menu itself, so the key decides which object is called.
        object target = key == PrefKeys.SelectedTexture ? run.Menu.Rider[0].GetComponent<TextureSelection>()! : run.Menu;
        if (key == PrefKeys.SelectedTexture) run.EnterGarage(); // the garage's rider figure is created when the garage first shows
        while (key == PrefKeys.SelectedRider && run.Menu.Rider.Count < 3) run.Menu.Rider.Add(new GameObject("Spare rider"));
        // Called by name so that one test serves handlers of two types; GetMethod finds only
        // public methods, so a handler made private would break the test.
        target.GetType().GetMethod(handler)!.Invoke(target, null);
        Assert.Equal(expected, run.Int(key));
    }

    [Theory]
    [InlineData("main", true)]
    [InlineData("garage", false)]
    [InlineData("levelSelection", false)]
    [InlineData("arrived from a level", true)]
    public void The_back_key_opens_the_exit_dialog_only_while_the_main_panel_is_in_front(string where, bool opens)
    {
        // The first Escape falls within the first 12 frames and the second within the 10 after
        // them, so the dialog is checked once after each press.
        using var run = new MenuRun(script: "10 tap escape\n20 tap escape\n", fromLevelSelection: where == "arrived from a level");
        if (where == "garage") run.EnterGarage();
        // The level selection is reached by way of the garage, as a player would get there.
        if (where == "levelSelection") { run.EnterGarage(); run.Menu.OnLevelOk(); }
        run.Frames(12);
        Assert.Equal(opens, run.Menu.ExitPanel!.activeSelf);
        run.Frames(10); // pressed again, it never closes the dialog
        Assert.Equal(opens, run.Menu.ExitPanel!.activeSelf);
    }

    [Fact]
    public void Arriving_from_a_level_opens_the_level_selection_with_the_rider_figure_hidden_until_the_menu_loads_anew()
    {
        using var run = new MenuRun(fromLevelSelection: true);
        Assert.Equal("levelSelection", run.Menu.VisiblePanel);
        Assert.False(run.Menu.mainBiker!.activeSelf);
        Assert.Equal(1, run.Int(PrefKeys.MainMenuIndex));
        run.Menu.OnBackToMain();
        Assert.True(run.Menu.MainCameraOn!.activeSelf);
        run.Menu.MainMenu();
        run.Frames(1);
        Assert.Equal("main", run.Menu.VisiblePanel);
        // Going back to the main panel is not enough to bring the figure back; it returns only
        // after the scene is loaded again below.
        Assert.False(run.Menu.mainBiker!.activeSelf);
        // This static flag survives a scene load, so it has to be cleared before the reload for
        // the menu to open as on a normal start.
        GameManager_591.lvlOpen = false;
        run.Harness.Runtime.Scenes.LoadScene(SceneIndices.MainMenu);
        run.Frames(2);
        Assert.True(MainScene_Bike591.instance!.mainBiker!.activeSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_player_who_rated_finds_the_rate_button_disabled_from_the_next_start(int rated, bool clickable)
    {
        // The key is written before the menu starts, which is when the button's state is expected
        // to follow it.
        using var run = new MenuRun(s => s.SetInt(PrefKeys.Rated, rated));
        Assert.Equal(clickable, run.Menu.rateButton!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void Reaching_the_menu_clears_the_checkpoint_progress_and_points_the_back_key_at_the_main_panel()
    {
        // Leaves behind what a ride past a checkpoint would store, so that the empty name and the
        // 0 below can only come from the menu's start.
        using var run = new MenuRun(s =>
        {
            s.SetString(PrefKeys.CheckPoint, "Checkpoint 2");
            s.SetInt(PrefKeys.VideoRestart, 1);
        });
        Assert.Equal("", run.Harness.Runtime.Prefs.GetString(PrefKeys.CheckPoint, ""));
        Assert.Equal(0, run.Int(PrefKeys.VideoRestart));
        Assert.Equal(1, run.Int(PrefKeys.MainMenuIndex));
    }

    [Fact]
    public void Sound_off_silences_clicks_and_music_for_every_later_menu_visit_of_the_run()
    {
        using var run = new MenuRun();
        run.Menu.SoundOff();
        // The reload creates new audio sources, so finding them disabled shows that the choice is
        // kept outside the scene.
        run.Harness.Runtime.Scenes.LoadScene(SceneIndices.MainMenu);
        run.Frames(3);
        Assert.False(GameObject.Find(ObjectNames.ButtonClickSound)!.GetComponent<AudioSource>()!.Enabled);
        Assert.False(run.Menu.mainSound!.GetComponent<AudioSource>()!.Enabled);
        run.Menu.SoundOn();
        Assert.True(run.Menu.mainSound!.GetComponent<AudioSource>()!.Enabled);
    }

    [Fact]
    public void Leaving_from_the_exit_dialog_ends_the_run_and_staying_closes_the_dialog()
    {
        using var run = new MenuRun();
        run.Menu.OnExit();
        // Staying must close the dialog without requesting a quit, so both are checked before the
        // dialog is opened again for the Yes.
        run.Menu.OnClickNo();
        Assert.False(run.Menu.ExitPanel!.activeSelf);
        Assert.False(run.Harness.Runtime.QuitRequested);
        run.Menu.OnExit();
        run.Menu.OnClickYes();
        Assert.True(run.Harness.Runtime.QuitRequested);
    }

    [Fact]
    public void Privacy_hides_the_five_main_buttons_while_its_text_shows()
    {
        using var run = new MenuRun();
        var buttons = new[] { run.Menu.Playbtn!, run.Menu.RateBtn!, run.Menu.Morebtn!, run.Menu.PrivacyBtn!, run.Menu.ExitBtn! };
        run.Menu.OnClickPrivacy();
        Assert.True(run.Menu.PrivacySubPanel!.activeSelf);
        Assert.All(buttons, b => Assert.False(b.activeSelf));
        run.Menu.OnClickCross();
        Assert.All(buttons, b => Assert.True(b.activeSelf));
    }
}

/// <summary>
/// Starts in the level scene, leaves by each of two GameManager_591 handlers, and checks which
/// panel the menu then opens on and whether the rider figure shows.
/// </summary>
public class LeavingALevelTests
{
    [Theory]
    [InlineData(nameof(GameManager_591.OnLevelSelection), "levelSelection", false)]
    [InlineData(nameof(GameManager_591.OnTapMain), "main", true)]
    public void Leaving_a_level_opens_the_menu_where_the_player_asked(string way, string panel, bool riderShown)
    {
        using var h = new Harness();
        h.Start(SceneIndices.LevelSceneName);
        // Gives the level a few frames to run before its GameManager_591 instance is used.
        h.Frames(5);
        typeof(GameManager_591).GetMethod(way)!.Invoke(GameManager_591.instance, null);
        h.Frames(3);
        // Read only after the frames above, since the menu's instance belongs to the scene that
        // the handler has just asked for.
        var menu = MainScene_Bike591.instance!;
        Assert.Equal(SceneIndices.MainMenu, h.Runtime.Scenes.ActiveScene.buildIndex);
        Assert.Equal(panel, menu.VisiblePanel);
        Assert.Equal(riderShown, menu.mainBiker!.activeSelf);
        Assert.Equal(0, h.Errors);
    }
}
