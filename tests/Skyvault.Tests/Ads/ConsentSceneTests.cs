using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Ads;

/// <summary>The first scene headless with the shipped data files: consent, tick, accept, splash, main menu.</summary>
public class ConsentSceneTests
{
    // Centres of the picture's tick row and accept button in the 1280x720 reference space.
    private const string TickRow = "560 476", Accept = "865 598";

    private static string? Shown() => GameObject.FindObjectOfType<AdsConsentFirstController>()?.VisiblePanel;

    /// <summary>Steps the first scene until it leaves or <paramref name="seconds"/> pass; returns the panels shown and when the menu came.</summary>
    private static (HashSet<string?> shown, double? menuAt) Watch(Harness h, float seconds)
    {
        var shown = new HashSet<string?>();
        for (int frame = 0; frame < seconds / h.FrameTime; frame++)
        {
            h.Frames(1);
            if (h.Runtime.Scenes.ActiveScene.buildIndex == SceneIndices.MainMenu) return (shown, h.Runtime.Time.Time);
            if (frame > 0) shown.Add(Shown()); // the pictures are read the frame after the scene starts
        }
        return (shown, null);
    }

    [Theory]
    [InlineData(0, "untick", false)]
    [InlineData(1, "splash", true)]
    public void Consent_is_asked_until_given_and_a_given_one_goes_from_the_splash_to_the_menu_after_6_s(int consentAd, string panel, bool menu)
    {
        using var h = new Harness();
        h.Runtime.Prefs.SetInt(PrefKeys.ConsentAd, consentAd);
        h.Start(SceneIndices.Splash);
        var (shown, menuAt) = Watch(h, 8f);
        Assert.Equal(new HashSet<string?> { panel }, shown);
        if (menu) Assert.InRange(menuAt!.Value, 6f, 6.1f);
        else Assert.Null(menuAt);
        Assert.Equal(menu, h.Logged("ShowBigBannerTopLeft"));
        Assert.Equal(0, h.Errors);
    }

    /// <summary>
    /// Tick, untick, tick again, accept: each step's commands (split at ';') go 3 frames apart. By keyboard and pad the
    /// focus starts on Accept, up reaches the tick row, the ticked screen keeps the focus on the box (and so does the
    /// unticked one coming back), and down then right reach Accept.
    /// </summary>
    public static TheoryData<string[]> Ways() => new()
    {
        new[] { $"click {TickRow}", $"click {TickRow}", $"click {TickRow}", $"click {Accept}" },
        new[] { "tap up;tap enter", "tap enter", "tap space", "tap down;tap right;tap enter" },
        new[] { "tap pad12;tap pad0", "tap pad0", "tap pad0", "tap pad14;tap pad13;tap pad0" },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Tick_untick_and_accept_work_by_mouse_keyboard_and_gamepad(string[] steps)
    {
        var script = new System.Text.StringBuilder();
        for (int i = 0; i < steps.Length; i++)
        {
            var commands = steps[i].Split(';');
            for (int j = 0; j < commands.Length; j++) script.Append($"{20 + 20 * i + 3 * j} {commands[j]}\n");
        }
        using var h = new Harness(script.ToString());
        h.Start(SceneIndices.Splash);
        var seen = new List<string?>();
        h.Frames(30);
        for (int i = 0; i < steps.Length; i++, h.Frames(20)) seen.Add(Shown());
        Assert.Equal(new[] { "tick", "untick", "tick", "splash" }, seen);
        Assert.Equal(1, h.Runtime.Prefs.GetInt(PrefKeys.ConsentAd, 0));
        h.Seconds(6.1f);
        Assert.Equal(SceneIndices.MainMenu, h.Runtime.Scenes.ActiveScene.buildIndex);
    }

    [Fact]
    public void Accepting_without_ticking_still_stores_consent()
    {
        using var h = new Harness($"20 click {Accept}\n");
        h.Start(SceneIndices.Splash);
        h.Frames(25);
        Assert.Equal("splash", Shown());
        Assert.Equal(1, h.Runtime.Prefs.GetInt(PrefKeys.ConsentAd, 0));
    }

    [Fact]
    public void The_data_folder_is_stored_on_a_first_launch_before_any_data_file_is_read()
    {
        using var h = new Harness();
        Assert.Equal("absent", h.Runtime.Prefs.GetString(PrefKeys.GameId, "absent"));
        h.Start(SceneIndices.Splash); // builds the scene; its readers start with the first frame
        Assert.Equal(GameDataSet.GameId, h.Runtime.Prefs.GetString(PrefKeys.GameId, "absent"));
    }
}
