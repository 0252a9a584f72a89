/*
 * Feeds FlipRule.Judge hand-written z angles, one per frame, and compares the flips it scores with
 * an expected list. The helper carries one armed flag by reference from angle to angle, so the
 * order of the samples decides the result. In the cases an angle between 210 and 220 arms the
 * flip, edges excluded, and a later angle above 320 completes it as Back or one below 30 as Front.
 */
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Riding;

public class FlipRuleTests
{
    /// <summary>Runs a sequence of per-frame z angles and lists the flips it scores.</summary>
    private static string Judge(float[] zs, bool armed = false)
    {
        bool flip = armed;
        var scored = new List<string>();
        foreach (var z in zs)
        {
            var kind = FlipRule.Judge(z, ref flip);
            if (kind != FlipKind.None) scored.Add(kind.ToString());
        }
        // A flag still set after the last angle is listed too, which tells a flip left waiting
        // from none at all: 40, 120, 212, 215, 214 ends this way.
        if (flip) scored.Add("armed");
        return string.Join(",", scored);
    }

    public static TheoryData<string, float[], string> Sequences => new()
    {
        { "back flip: z rises through the window and past 320", new float[] { 5, 70, 140, 214, 280, 325, 350, 10 }, "Back" },
        { "front flip: z falls through the window and below 30", new float[] { 355, 300, 250, 216, 150, 80, 25 }, "Front" },
        { "half turn forward and back counts as a front flip", new float[] { 10, 100, 190, 215, 190, 100, 20 }, "Front" },
        { "more than 10 degrees a frame jumps the window", new float[] { 10, 100, 205, 225, 300, 340 }, "" },
        { "the window's edges do not arm", new float[] { 200, 210, 220, 230, 330 }, "" },
        { "landing inside the window leaves the flip armed", new float[] { 40, 120, 212, 215, 214 }, "armed" },
        { "two back flips in a row", new float[] { 100, 215, 330, 350, 100, 218, 321 }, "Back,Back" },
        { "armed, then straight below 30: a front flip", new float[] { 215, 5 }, "Front" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Flips_are_judged_from_sampled_z_angles(string why, float[] zs, string expected)
    {
        Assert.True(expected == Judge(zs), why);
    }

    [Fact]
    public void An_armed_flip_from_an_upside_down_landing_completes_later()
    {
        // Neither sequence passes through the arming window, so only the flag set beforehand lets
        // 330 score Back and 29 score Front.
        Assert.Equal("Back", Judge(new float[] { 300, 330 }, armed: true));
        Assert.Equal("Front", Judge(new float[] { 100, 29 }, armed: true));
    }
}
