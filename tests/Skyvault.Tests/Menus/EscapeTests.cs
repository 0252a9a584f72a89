using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Tests.Level;
using Xunit;

namespace Skyvault.Tests.Menus;

/// <summary>
/// Escape closes the panel in front (never stacking the exit dialog over it); on a dialog at a ride's end it
/// closes nothing and shows the way to the menu instead, which Enter then takes.
/// </summary>
public class EscapeTests
{
    /// <summary>Escape at frame 10 (and 20); the panel opened before it.</summary>
    private const string Escapes = "10 tap escape\n20 tap escape\n";

    [Theory]
    [InlineData("news")]
    [InlineData("privacy")]
    [InlineData("play card")]
    [InlineData("settings")]
    [InlineData("rating prompt")]
    public void Escape_closes_a_menu_panel_without_asking_to_leave(string panel)
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.GameOpenCounter, panel == "rating prompt" ? RatingPanel.RemindEvery - 1 : 0), Escapes);
        var menu = run.Menu;
        if (panel == "news") menu.prmotionPanel!.SetActive(true);
        if (panel == "privacy") menu.OnClickPrivacy();
        if (panel == "play card") menu.OnPlayButtonClicked();
        if (panel == "settings") GameObject.FindObjectsOfType<Button>().Single(b => b.name == "SettingsBtn").OnClick.Invoke();
        var shown = panel switch
        {
            "news" => menu.prmotionPanel!,
            "privacy" => menu.PrivacySubPanel!,
            "play card" => menu.PlayPanel!,
            "settings" => GameObject.Find("settingsPanel")!,
            _ => run.Prompt.mainPanel!,
        };
        Assert.True(shown.activeInHierarchy);
        run.Frames(10 - run.Harness.Runtime.Time.FrameCount + 1);
        Assert.False(shown.activeInHierarchy);
        Assert.False(menu.ExitPanel!.activeSelf);
        Assert.Equal("main", menu.VisiblePanel);
        if (panel == "rating prompt") Assert.Equal(2 * RatingPanel.RemindEvery, run.Int(PrefKeys.RemindRating)); // its Escape is "Later"
        run.Frames(10); // the main panel's own Escape still asks to leave
        Assert.True(menu.ExitPanel!.activeSelf);
    }

    [Theory]
    [InlineData("successPanel")]
    [InlineData("failedPanel")]
    public void Escape_on_a_ride_end_dialog_leaves_nothing_and_shows_the_way_to_the_menu(string dialog)
    {
        // A click while riding hides the focus ring; the dialog that comes up by itself shows it again.
        using var ride = new LevelPlayRide("5 click 100 300\n600 tap escape\n610 tap escape\n620 tap enter\n", videoRestart: 1);
        ride.Frames(3);
        if (dialog == "successPanel")
        {
            var line = GameObject.FindWithTag(Tags.Finish)!.transform.Position;
            ride.PlaceAt(line.X - 0.5f - BikeDesign.RearAxle.X, line.Y);
        }
        else ride.Wreck();
        Assert.True(ride.FramesUntil(() => ride.Dialog == dialog, 590), $"no {dialog}");
        var ui = ride.H.Runtime.UI;
        ride.Frames(1);
        Assert.True(ui.FocusRingVisible);
        Assert.Same(ui.ActiveFocusScope!.DefaultFocus, ui.Focused);

        ride.Frames(611 - ride.H.Runtime.Time.FrameCount);
        Assert.Equal(dialog, ride.Dialog);
        Assert.Equal(SceneIndices.Level, ride.H.Runtime.Scenes.ActiveScene.buildIndex);
        Assert.Equal("Menu", ui.Focused!.gameObject.name);
        Assert.True(ui.FocusRingVisible);
        ride.Frames(12);
        Assert.Equal(SceneIndices.MainMenu, ride.H.Runtime.Scenes.ActiveScene.buildIndex); // Enter takes it
    }
}
