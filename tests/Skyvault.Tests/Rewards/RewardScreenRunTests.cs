/*
 * Tests the reward screen from outside, by starting the game as a process and reading its exit
 * code, report and files, and from inside for the way between menu and reward screen. The process
 * runs of the first test share one user directory, so each run continues from the wallet and event
 * log left by the one before. Their order therefore matters.
 */
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Rewards;

public class RewardScreenRunTests
{
    /// <summary>
    /// Starts scene 1 with mini-game 0 and asks for a report. A key script, when given, goes in
    /// through standard input, which is what the "-" after --input selects.
    /// </summary>
    private static GameProcess.Outcome Run(string dir, int frames, string? script = null, params string[] more)
    {
        var args = new List<string> { "--headless", "--scene", "1", "--reward-game", "0", "--user-dir", dir, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--report" };
        if (script is not null) args.AddRange(new[] { "--input", "-" });
        args.AddRange(more);
        return GameProcess.Run(args, stdin: script);
    }

    [Fact]
    public void The_angle_wheel_spun_by_key_in_the_game_stores_its_coins_and_the_report_says_so()
    {
        // A fresh directory name per run guarantees a first visit and keeps parallel tests apart.
        string dir = Path.Combine(Path.GetTempPath(), "skyvault-reward-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Run(dir, 30);
            Assert.Equal(0, first.ExitCode);
            Assert.Equal((1, 0, 0), (first.ReportInt("firstTime"), first.ReportInt("game"), first.ReportInt("events")));
            // The first visit adds a random gift, so the starting coins are read from the report
            // and not assumed.
            int start = first.ReportInt("coins");

            var spun = Run(dir, 420, "5 tap enter\n30 tap enter\n"); // GO, then the focused spin button
            Assert.Equal(0, spun.ExitCode);
            Assert.Equal(1, spun.ReportInt("spinCount"));
            Assert.Equal(RewardGames.IntialTries - 1, spun.ReportInt("tries"));
            Assert.Equal(1, spun.ReportInt("events"));
            // Taking the cost off the start isolates the prize: with a cost of 300, going from
            // 1200 to 1600 coins means 700.
            int prize = spun.ReportInt("coins") - (start - RewardGames.TurnCost);
            Assert.Contains(prize, new[] { 100, 200, 300, 500, 700, 900, 1000 });

            var left = Run(dir, 30, "5 tap escape\n"); // Escape on the intro is its cancel: back to the menu
            Assert.Equal(SceneIndices.MainMenu, left.ReportInt("sceneIndex"));
            // The report counts the events of its own run, while the log file gathers those of all
            // runs; hence a count of one here, yet two different events in the file.
            Assert.Equal(1, left.ReportInt("events"));
            var log = File.ReadAllLines(Path.Combine(dir, "analytics", "events.jsonl"));
            Assert.Contains("level_started_Spin_GO", log[0]);
            Assert.Contains("level_started_Spin_Cancel", log[^1]);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    [Fact]
    public void The_menus_prize_wheel_button_opens_the_reward_screen_and_its_back_button_returns()
    {
        using var h = new Harness();
        h.Start(SceneIndices.MainMenu);
        h.Frames(3);
        Skyvault.Engine.GameObject.Find("RewardBtn")!.GetComponent<Skyvault.Engine.Button>()!.OnClick.Invoke();
        // A few frames are needed after the click for the scene change to take effect.
        h.Frames(3);
        Assert.Equal(SceneIndices.RewardScreen, h.Runtime.Scenes.ActiveScene.buildIndex);
        Skyvault.Engine.GameObject.Find("Back")!.GetComponent<Skyvault.Engine.Button>()!.OnClick.Invoke();
        h.Frames(3);
        Assert.Equal(SceneIndices.MainMenu, h.Runtime.Scenes.ActiveScene.buildIndex);
    }

    /// <summary>
    /// The values are one above the range, one below it and a word that is not a number.
    /// </summary>
    [Theory]
    [InlineData("8")]
    [InlineData("-1")]
    [InlineData("two")]
    public void A_reward_game_outside_the_eight_is_refused_on_the_command_line(string value)
    {
        var outcome = GameProcess.Run(new[] { "--headless", "--reward-game", value, "--frames", "1" });
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains(outcome.Lines, l => l.Contains("--reward-game takes a mini-game number from 0 to 7"));
    }
}
