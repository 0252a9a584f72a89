/*
 * Pins down the three ProofTiming operations on short scripts of "frame command" lines: Shifted
 * moves riding inputs by a fixed number of frames, Jittered moves them by a small seeded amount,
 * and PacingFault returns null or a text naming what is too fast. The expected strings fix line
 * order and frame clamping too.
 */
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Content;

/// <summary>The timing a proof must bear: its riding inputs moved or jittered, and whether a person's hands could press it.</summary>
public class ProofTimingTests
{
    /// <summary>
    /// The escape tap sits between riding inputs on purpose: the expected results list it after
    /// them with its frame unchanged, even for a shift of 0. With -12, frame 10 would become -2 and
    /// is held at 0, while 20 becomes 8.
    /// </summary>
    private const string Proof = "# a proof\n0 hold throttle\n4 tap escape\n10 hold left\n20 release left\n300 release throttle\n400 quit\n";

    [Theory]
    [InlineData(6, "# a proof\n6 hold throttle\n16 hold left\n26 release left\n306 release throttle\n4 tap escape\n400 quit\n")]
    // Nothing moves before the first frame; the quit and the menu key stay where they were.
    [InlineData(-12, "# a proof\n0 hold throttle\n0 hold left\n8 release left\n288 release throttle\n4 tap escape\n400 quit\n")]
    [InlineData(0, "# a proof\n0 hold throttle\n10 hold left\n20 release left\n300 release throttle\n4 tap escape\n400 quit\n")]
    public void A_shift_moves_every_riding_input_and_nothing_else(int frames, string expected) =>
        Assert.Equal(expected, ProofTiming.Shifted(Proof, frames));

    [Fact]
    public void Jitter_repeats_for_its_seed_stays_within_three_frames_and_keeps_each_keys_presses_in_order()
    {
        // Each command may occur only once here, because Frames keys its dictionary by command and
        // throws on a duplicate.
        const string paced = "0 hold throttle\n10 hold left\n16 release left\n22 hold right\n28 release right\n34 hold brake\n40 release brake\n";
        var original = Frames(paced);
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 200; seed++)
        {
            string jittered = ProofTiming.Jittered(paced, seed);
            Assert.Equal(jittered, ProofTiming.Jittered(paced, seed));
            seen.Add(jittered);
            var moved = Frames(jittered);
            Assert.Equal(original.Keys.Order(), moved.Keys.Order());
            // The lower bound stops at frame 0: throttle from 0 may land on 0 to 3, left from 10
            // on 7 to 13.
            foreach (var (command, frame) in moved) Assert.InRange(frame, Math.Max(0, original[command] - 3), original[command] + 3);
            // A press and its release 6 frames apart may meet on one frame but never swap.
            var lines = jittered.Split('\n').Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
            foreach (var key in new[] { "left", "right", "brake" }) Assert.True(lines.IndexOf("hold " + key) < lines.IndexOf("release " + key), jittered);
        }
        Assert.True(seen.Count > 150, $"only {seen.Count} different jitters of 200 seeds");
    }

    private static Dictionary<string, int> Frames(string script) =>
        script.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ', 2)).ToDictionary(p => p[1], p => int.Parse(p[0]));

    /// <summary>
    /// Gaps of 6 frames pass and 5 fail, counted per action, so left's release and right's press
    /// may share frame 12. A tap counts as a change after 1 frame. The last script keeps every gap
    /// at 6 but makes 7 changes in 120 frames, two seconds, hence 3.50.
    /// </summary>
    [Theory]
    [InlineData("0 hold throttle\n6 hold left\n12 release left\n12 hold right\n18 release right\n", null)]
    [InlineData("0 hold throttle\n60 hold left\n65 release left\n", "an action changes 5 frame(s) after its last change")]
    [InlineData("0 hold throttle\n60 release left\n63 hold left\n", "an action changes 3 frame(s)")]
    [InlineData("0 hold throttle\n60 tap right\n", "an action changes 1 frame(s)")]
    [InlineData("0 hold left\n6 release left\n12 hold left\n18 release left\n24 hold left\n30 release left\n36 hold left\n", "3.50 input changes a second")]
    public void Pacing_names_a_change_too_quick_for_a_hand_or_too_many_changes_a_second(string script, string? fault)
    {
        string? found = ProofTiming.PacingFault(script, 120);
        if (fault is null) Assert.Null(found);
        else Assert.StartsWith(fault, found);
    }
}
