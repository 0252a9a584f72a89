/*
 * Replays each level's input script in a headless harness and checks that the ride ends at the
 * finish with no crash and no logged error. The script also states its ride time, which must equal
 * the game's clock to the millisecond, so a change that alters the ride's timing shows up here
 * even if the level can still be finished.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>Every level can be finished: its committed proof ride finishes it from a normal start, headless.</summary>
public partial class LevelProofTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelLibrary.Count; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// Matches a line such as "# Ride time 42.317 s." anywhere in the script; exactly three
    /// decimals are required.
    /// </summary>
    [GeneratedRegex(@"^# Ride time (\d+\.\d{3}) s\.", RegexOptions.Multiline)]
    private static partial Regex RideTimeLine();

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_committed_proof_rides_through_the_countdown_to_the_finish_and_the_success_dialog(int level)
    {
        string script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "replays", $"{level:00}.txt"));
        var stated = RideTimeLine().Match(script);
        Assert.True(stated.Success, "the proof states no ride time");

        using var h = new Harness(script);
        // Set after the harness is made, since a new run resets the game's statics, and before the
        // scene starts.
        GlobalScripts.CurrLevelIndex = level;
        h.Start("3");
        // The proof quits a few seconds after the finish, once the success dialog is up.
        for (int frame = 0; frame < 150 * 60 && !h.Runtime.QuitRequested; frame++) h.Frames(1);

        Assert.True(h.Runtime.QuitRequested, "the proof did not run to its end");
        Assert.True(BodyTrigger.finish, "the finish line was not reached");
        Assert.False(Motorcycle_Controller.crash, "the rider crashed");
        Assert.Equal("successPanel", LevelReport.VisibleDialog());
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        Assert.Equal(double.Parse(stated.Groups[1].Value, CultureInfo.InvariantCulture), Math.Round((double)clock.FinishTime!, 3));
        Assert.Equal(0, h.Errors);
    }
}
