using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>The pause dialog worked from the keys: arrows go to the button that sits that way on the screen.</summary>
public class PauseKeysTests
{
    // The grid: Resume | Ride again / Main menu | Choose a level / Settings alone, centred.
    [Theory]
    [InlineData("down", "Menu")]
    [InlineData("down right", "Levels")]
    [InlineData("down right left", "Menu")]
    [InlineData("right down", "Levels")]
    [InlineData("down down", "Settings")]
    public void Arrows_in_the_pause_dialog_follow_the_buttons_on_the_screen(string steps, string expected)
    {
        var keys = steps.Split(' ');
        var script = "10 tap escape\n" + string.Join('\n', keys.Select((k, i) => $"{16 + 4 * i} tap {k}"));
        using var ride = new LevelPlayRide(script, videoRestart: 1); // play at once, so Escape pauses
        ride.Frames(20 + 4 * keys.Length);
        Assert.Equal("pausedPanel", ride.Dialog);
        Assert.Equal(expected, ride.H.Runtime.UI.Focused?.name);
    }
}
