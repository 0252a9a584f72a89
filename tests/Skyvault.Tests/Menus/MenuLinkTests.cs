using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Menus;

/// <summary>The exit dialog's rate and more-games buttons, the privacy text's open and close, and the way back to the first scene, all by keys.</summary>
public class MenuLinkTests
{
    // Escape opens the exit dialog on "Stay"; More games sits above it, Rate us above "Leave".
    [Theory]
    [InlineData("up", "https://example.com/skyvault/more-games")]
    [InlineData("left\n16 tap up", "https://example.com/skyvault/rate")]
    public void The_exit_dialogs_link_buttons_open_their_page_once_and_leave_the_dialog_open(string keys, string page)
    {
        using var run = new MenuRun(script: $"5 tap escape\n12 tap {keys}\n22 tap enter\n");
        run.Frames(30);
        Assert.Equal([new Uri(page)], run.Opened);
        Assert.True(run.Menu.ExitPanel!.activeSelf);
        Assert.False(run.Harness.Runtime.QuitRequested);
        Assert.Equal(0, run.Harness.Errors);
    }

    [Fact]
    public void The_privacy_text_and_its_close_button_take_the_privacy_buttons_place_each_time_it_opens()
    {
        // Privacy is the fourth button of the column; Escape closes the text; the second opening is by the mouse's way, a press.
        using var run = new MenuRun(script: "5 tap down\n10 tap down\n15 tap down\n20 tap enter\n30 tap escape\n");
        var policy = run.Menu.PrivacySubPanel!.GetComponent<privacypolicy>()!;
        var parts = new[] { policy.scrollview!, policy.crossbt! };
        run.Frames(25);
        Assert.All(parts, p => Assert.True(p.activeInHierarchy));
        Assert.False(run.Menu.PrivacyBtn!.activeSelf);
        run.Frames(10);
        Assert.Equal("main", run.Menu.VisiblePanel);
        Assert.All(parts, p => Assert.False(p.activeSelf));
        Assert.True(run.Menu.PrivacyBtn!.activeSelf);
        run.Menu.PrivacyBtn.GetComponent<Button>()!.OnClick.Invoke();
        run.Frames(1);
        Assert.All(parts, p => Assert.True(p.activeInHierarchy));
    }

    [Fact]
    public void Start_screen_on_the_privacy_text_goes_back_to_the_first_scene_whose_splash_leads_to_the_menu_again()
    {
        using var run = new MenuRun(s => s.SetInt(PrefKeys.ConsentAd, 1), script: "5 tap down\n10 tap down\n15 tap down\n20 tap enter\n30 tap up\n40 tap enter\n");
        run.Frames(45);
        Assert.Equal(SceneIndices.Splash, run.Harness.Runtime.Scenes.ActiveScene.buildIndex);
        run.Harness.Seconds(7f);
        Assert.Equal(SceneIndices.MainMenu, run.Harness.Runtime.Scenes.ActiveScene.buildIndex);
    }
}
