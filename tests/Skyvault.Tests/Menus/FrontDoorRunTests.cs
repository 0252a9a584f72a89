using System.Text.Json;
using Xunit;

namespace Skyvault.Tests.Menus;

/// <summary>The real executable from its first scene: consent, splash, menu, garage, level selection, loading, level 0.</summary>
public class FrontDoorRunTests
{
    /// <summary>
    /// A first launch asks for consent before the splash's 6 seconds: each script accepts at frame 20 its own way
    /// (a click on the accept button, or Enter or pad A on it, where the focus starts), and the menu comes 30 frames
    /// later than after a splash alone.
    /// </summary>
    private static string AfterConsent(string accept, string script) =>
        $"20 {accept}\n" + string.Join('\n', script.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line =>
        {
            var parts = line.Trim().Split(' ', 2);
            return $"{int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) + 30} {parts[1]}";
        })) + "\n";

    /// <summary>With the mouse: play, garage, a look at the second bike and a try to buy it with no coins, back to the first, ride it, mission 1, level 1.</summary>
    private const string Mouse = """
        400 click 244 241
        420 click 640 367
        440 click 1204 380
        460 click 1070 574
        480 click 640 418
        500 click 556 380
        520 click 1070 574
        540 click 316 230
        560 click 248 335
        """;

    /// <summary>With the keyboard alone: the same way, stepping through all seven bikes and back.</summary>
    private const string Keyboard = """
        400 tap enter
        420 tap enter
        450 tap enter
        460 tap enter
        470 tap enter
        480 tap enter
        490 tap enter
        500 tap enter
        520 tap enter
        530 tap enter
        540 tap enter
        550 tap enter
        560 tap enter
        570 tap enter
        590 tap down
        600 tap enter
        630 tap enter
        650 tap enter
        """;

    /// <summary>With a gamepad alone: A for Enter, the d-pad's down for the down arrow.</summary>
    private static readonly string Gamepad = Keyboard.Replace("tap enter", "tap pad0").Replace("tap down", "tap pad14");

    public static TheoryData<string> Scripts() => new()
    {
        AfterConsent("click 865 598", Mouse), AfterConsent("tap enter", Keyboard), AfterConsent("tap pad0", Gamepad),
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_fresh_start_reaches_level_0_through_the_menus_without_buying_anything(string script)
    {
        var (output, report) = Run(script, 1350);
        Assert.Contains("Scene 'Splash' (0) loaded", output);
        Assert.Equal(1, report.GetProperty("consentAd").GetInt32());
        Assert.Contains("Scene 'MainMenu' (2) loaded", output);
        Assert.Contains("Pro :", output);
        Assert.Equal("New Scene", report.GetProperty("sceneName").GetString());
        Assert.Equal(0, report.GetProperty("selectedBike").GetInt32());
        Assert.Equal(new[] { 0 }, report.GetProperty("owned").EnumerateArray().Select(e => e.GetInt32()));
        Assert.DoesNotContain("[ERROR]", output);
        Assert.DoesNotContain("[WARN", output);
    }

    [Fact]
    public void Leaving_from_the_exit_dialog_ends_the_game_at_once_and_cleanly()
    {
        var (output, report) = Run(AfterConsent("click 865 598", "400 click 244 558\n420 click 510 402\n"), 5000); // Exit, below Settings
        Assert.InRange(report.GetProperty("frames").GetInt32(), 451, 453);
        Assert.Equal("exit", report.GetProperty("panel").GetString());
        Assert.DoesNotContain("[ERROR]", output);
    }

    private static (string output, JsonElement report) Run(string script, int frames)
    {
        var dir = Path.Combine(Path.GetTempPath(), "skyvault-menus-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var scriptFile = Path.Combine(dir, "run.txt");
            File.WriteAllText(scriptFile, script);
            var run = GameProcess.Run(["--headless", "--input", scriptFile, "--report", "--user-dir", dir, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)],
                timeoutSeconds: 120);
            Assert.True(run.ExitCode == 0, run.ToString());
            return (string.Join('\n', run.Lines), run.Report!.Value);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
