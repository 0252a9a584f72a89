using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>
/// Steps of the level scene that stop and start time or switch sounds: the play-button start, the rider choice, the
/// in-level advert panel, the crowd at the finish, the crash sounds and the guard that keeps one end dialog per ride.
/// </summary>
public class LevelStepTests
{
    private const int Close = 400; // the frame of the script's Enter, well after "GO"

    // How a panel is opened (a step of the scene's components, or the advert panel shown as scene data shows it),
    // and how it is left: Enter on its focused button, or the resume button's step.
    [Theory]
    [InlineData("Startfunc", "PlayButton", "enter")]
    [InlineData("Dia_SelectPlayer", "PlayerPanel", "enter")]
    [InlineData("Dia_SelectPlayer", "PlayerPanel", "Btn_Resume")]
    [InlineData("CAdd", "CAdd", "enter")]
    public void A_panel_that_stops_time_holds_the_bike_still_until_its_way_out_starts_time_again(string open, string panel, string leave)
    {
        using var ride = new LevelPlayRide(leave == "enter" ? $"0 hold throttle\n{Close} tap enter" : "0 hold throttle");
        ride.ToGo();
        Assert.True(ride.FramesUntil(() => ride.H.Runtime.Time.FrameCount >= 300, 400));
        var (manager, dialogs) = (ride.Manager, ride.Dialogs);
        switch (open)
        {
            case "CAdd":
                Time.timeScale = 0f;
                dialogs.ClearUI();
                manager.CAdd!.SetActive(true);
                break;
            case "Startfunc": manager.Startfunc(); break;
            default: dialogs.Dia_SelectPlayer(); break;
        }
        ride.Frames(1);
        float x = ride.BikeX;
        Assert.Equal(0f, ride.H.Runtime.Time.TimeScale);
        Assert.Equal(panel, ride.Dialog);
        if (open == "Startfunc") Assert.False(GameObject.FindWithTag(Tags.MainCamera)!.GetComponent<AudioSource>()!.IsPlaying);
        else Assert.False(dialogs.PauseBtn!.activeSelf);
        ride.Frames(Close - 1 - ride.H.Runtime.Time.FrameCount);
        Assert.Equal(x, ride.BikeX); // nothing moved in all that time

        if (leave == "Btn_Resume") dialogs.Btn_Resume();
        ride.Frames(3);
        Assert.Equal(1f, ride.H.Runtime.Time.TimeScale);
        Assert.True(dialogs.PauseBtn!.activeSelf);
        if (leave == "enter") Assert.Null(ride.Dialog);
        ride.Frames(30);
        Assert.NotEqual(x, ride.BikeX);
        Assert.Equal(0, ride.H.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_crowd_cheers_from_the_finish_to_the_success_dialog_whose_rate_button_hides_once_the_player_rated(int rated)
    {
        using var ride = new LevelPlayRide("0 hold throttle");
        Prefs.SetInt(PrefKeys.Rated, rated);
        var manager = ride.Manager;
        var crowd = new[] { manager.applauseSound!, manager.ooo_Sound!, manager.cheeringSound! };
        ride.Frames(1);
        Assert.All(crowd, c => Assert.False(c.Enabled));
        ride.PlaceAt(437f, 0.25f);
        Assert.True(ride.FramesUntil(() => BodyTrigger.finish, 240));
        ride.Frames(1);
        Assert.All(crowd, c => Assert.True(c.Enabled));
        ride.Seconds(5.2f);
        Assert.Equal("successPanel", ride.Dialog);
        Assert.All(crowd, c => Assert.False(c.Enabled));
        Assert.Equal(rated == 0, manager.rateAppbtn!.activeSelf);
    }

    [Fact]
    public void A_failure_reported_after_the_success_dialog_changes_no_panel()
    {
        using var ride = new LevelPlayRide("0 hold throttle");
        ride.Frames(1);
        ride.PlaceAt(437f, 0.25f);
        Assert.True(ride.FramesUntil(() => BodyTrigger.finish, 240));
        ride.Seconds(5.2f);
        Assert.Equal("successPanel", ride.Dialog);
        ride.Dialogs.Dia_Failed();
        ride.Frames(2);
        Assert.False(ride.Dialogs.failedPanel!.activeSelf);
        Assert.Equal("successPanel", ride.Dialog);
    }

    [Fact]
    public void A_crash_plays_its_three_sounds_together()
    {
        using var ride = new LevelPlayRide();
        ride.Frames(1);
        var trigger = GameObject.FindObjectOfType<BodyTrigger>()!;
        var sources = new List<AudioSource>();
        trigger.gameObject.GetComponents(sources);
        Assert.Equal(3, sources.Count);
        Assert.All(sources, s => Assert.False(s.IsPlaying));
        ride.Wreck();
        Assert.True(ride.FramesUntil(() => Motorcycle_Controller.crash, 120));
        Assert.All(sources, s => Assert.True(s.IsPlaying && s.Clip is not null));
        Assert.Equal(3, sources.Select(s => s.Clip).Distinct().Count());
    }
}
