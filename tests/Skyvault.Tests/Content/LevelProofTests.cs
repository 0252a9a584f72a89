using System.Globalization;
using System.Text.RegularExpressions;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>Every level can be finished: its committed proof ride finishes it from a normal start, headless.</summary>
public partial class LevelProofTests
{
    public static TheoryData<int> Levels() => LevelsWhere(_ => true);

    private static TheoryData<int> LevelsWhere(Func<int, bool> keep)
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < LevelLibrary.Count; i++)
            if (keep(i)) data.Add(i);
        return data;
    }

    /// <summary>
    /// Matches a line such as "# Ride time 42.317 s." anywhere in the script; exactly three
    /// decimals are required.
    /// </summary>
    [GeneratedRegex(@"^# Ride time (\d+\.\d{3}) s\.", RegexOptions.Multiline)]
    private static partial Regex RideTimeLine();

    [GeneratedRegex(@"to the finish at frame (\d+),")]
    private static partial Regex FinishFrameLine();

    private static string Proof(int level) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "replays", $"{level:00}.txt"));

    /// <summary>What the proof's header states on the line <paramref name="line"/> finds.</summary>
    private static string Stated(Regex line, string script, string what)
    {
        var stated = line.Match(script);
        Assert.True(stated.Success, $"the proof states no {what}");
        return stated.Groups[1].Value;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_committed_proof_rides_through_the_countdown_to_the_finish_and_the_success_dialog(int level)
    {
        string script = Proof(level);
        string rideTime = Stated(RideTimeLine(), script, "ride time");

        using var h = new Harness(script);
        GlobalScripts.CurrLevelIndex = level;
        h.Start(SceneIndices.Level);
        // The proof quits a few seconds after the finish, once the success dialog is up.
        for (int frame = 0; frame < 150 * 60 && !h.Runtime.QuitRequested; frame++) h.Frames(1);

        Assert.True(h.Runtime.QuitRequested, "the proof did not run to its end");
        Assert.True(BodyTrigger.finish, "the finish line was not reached");
        Assert.False(Motorcycle_Controller.crash, "the rider crashed");
        Assert.Equal("successPanel", LevelReport.VisibleDialog());
        if (Array.IndexOf(FlipLevels, level) >= 0)
            Assert.True(Motorcycle_Controller.flipBackscore + Motorcycle_Controller.flipforwardscore > 0, "the level is built around a flip and its proof scored none");
        var clock = GameObject.FindObjectOfType<RideClock>()!;
        Assert.Equal(double.Parse(rideTime, CultureInfo.InvariantCulture), Math.Round((double)clock.FinishTime!, 3));
        Assert.Equal(0, h.Errors);
    }

    /// <summary>Levels built around a flip: a proof that finishes without one proves nothing of them.</summary>
    private static readonly int[] FlipLevels = { 8, 11, 13, 22, 24, 25, 27, 28 };

    /// <summary>
    /// Levels no proof paced for hands was found for on the current ride (tools/ProofSearch gives up on
    /// them): their design is wrong and is being redone; their proofs still finish, but only as written.
    /// </summary>
    private static readonly int[] NotYetForHands = { };

    public static TheoryData<int> LevelsForHands() => LevelsWhere(i => Array.IndexOf(NotYetForHands, i) < 0);

    /// <summary>A person is never on the frame: the proof still finishes with every input 50 and 100 ms early or late, and is paced for hands.</summary>
    [Theory]
    [MemberData(nameof(LevelsForHands))]
    public void The_committed_proof_finishes_with_every_input_shifted_by_50_and_100_ms_and_is_paced_for_hands(int level)
    {
        string script = Proof(level);
        Assert.Null(ProofTiming.PacingFault(script, int.Parse(Stated(FinishFrameLine(), script, "finish frame"), CultureInfo.InvariantCulture)));
        var failed = new List<string>();
        foreach (int shift in ProofTiming.Shifts)
        {
            using var h = new Harness(ProofTiming.Shifted(script, shift));
            GlobalScripts.CurrLevelIndex = level;
            h.Start(SceneIndices.Level);
            // Past the finish the bike must also roll out without a crash, as the proof's own ride does.
            int finishedAt = -1;
            for (int frame = 0; frame < 150 * 60 && !h.Runtime.QuitRequested && !Motorcycle_Controller.crash; frame++)
            {
                h.Frames(1);
                if (finishedAt < 0 && BodyTrigger.finish) finishedAt = frame;
                if (finishedAt >= 0 && frame >= finishedAt + RollOutFrames) break;
            }
            if (!BodyTrigger.finish || Motorcycle_Controller.crash)
                failed.Add($"{shift:+0;-0} frames: {(Motorcycle_Controller.crash ? "crashed" : "did not finish")} at x {GameObject.FindObjectOfType<Motorcycle_Controller>()?.body?.transform.Position.X:0}");
        }
        Assert.True(failed.Count == 0, $"shifted, the proof fails: {string.Join("; ", failed)}");
    }

    /// <summary>Frames ridden past the finish line by a shifted proof: long enough to land and roll out.</summary>
    private const int RollOutFrames = 180;
}
