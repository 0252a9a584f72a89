using System.Text.RegularExpressions;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>The game in a real window on a virtual screen (xvfb-run), driven from its command line.</summary>
public class WindowDrawingTests
{
    [Fact]
    public void Merged_drawing_shows_the_test_track_as_drawing_each_object_on_its_own_does()
    {
        var dir = Directory.CreateTempSubdirectory("skyvault-batching-").FullName;
        try
        {
            string merged = Path.Combine(dir, "merged.png"), single = Path.Combine(dir, "single.png");
            Run(dir, "--scene", "3", "--level-file", TestTrack.Path, "--frames", "1", "--screenshot", merged);
            Run(dir, "--scene", "3", "--level-file", TestTrack.Path, "--frames", "1", "--screenshot", single, "--no-batching");
            var a = Texture2D.Decode(File.ReadAllBytes(merged))!;
            var b = Texture2D.Decode(File.ReadAllBytes(single))!;
            // Merged vertices are placed by the CPU instead of the GPU: edges may round a pixel the other way.
            int off = PixelsOff(a, b);
            Assert.True(off < a.Width * a.Height / 500, $"{off} of {a.Width * a.Height} pixels differ");
            // The sky, drawn after the world, fills what the world leaves: left of the rider and above the horizon
            // the picture is the sky's blue, not the colour the frame was cleared to.
            for (int x = 0; x < a.Width * 2 / 5; x += 7)
            {
                int i = (a.Height / 3 * a.Width + x) * 4;
                Assert.True(a.Pixels[i + 2] > 180 && a.Pixels[i + 2] > a.Pixels[i] + 20, $"no sky at ({x}, {a.Height / 3}): {a.Pixels[i]}, {a.Pixels[i + 1]}, {a.Pixels[i + 2]}");
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void With_the_frame_cap_lifted_the_world_handed_over_in_parts_looks_as_drawn_in_one_go()
    {
        // The first frame is never late at a cap (it counts as a 60th), and always is without one: the two
        // screenshots take the two drawing paths whatever the machine's clock does.
        var dir = Directory.CreateTempSubdirectory("skyvault-parts-").FullName;
        try
        {
            string parts = Path.Combine(dir, "parts.png"), whole = Path.Combine(dir, "whole.png");
            Run(dir, "--scene", "3", "--level-file", TestTrack.Path, "--frames", "1", "--screenshot", parts, "--fps-cap", "0");
            Run(dir, "--scene", "3", "--level-file", TestTrack.Path, "--frames", "1", "--screenshot", whole, "--fps-cap", "60");
            var a = Texture2D.Decode(File.ReadAllBytes(parts))!;
            var b = Texture2D.Decode(File.ReadAllBytes(whole))!;
            Assert.Equal(0, PixelsOff(a, b));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>Pixels whose colours differ by more than a rounding, of two pictures of the same size.</summary>
    private static int PixelsOff(Texture2D a, Texture2D b)
    {
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        int off = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 24) off++;
        return off;
    }

    [Fact]
    public void Riding_again_frees_the_last_scenes_copies_on_the_graphics_card_and_nothing_piles_up()
    {
        var dir = Directory.CreateTempSubdirectory("skyvault-reload-").FullName;
        try
        {
            string script = Path.Combine(dir, "reload.txt");
            File.WriteAllText(script, "0 hold throttle\n10 tap R\n20 tap R\n30 tap R\n");
            string output = Run(dir, "--scene", "3", "--frames", "40", "--input", script);
            var freed = Regex.Matches(output, @"Scene resources freed: (\d+) meshes and (\d+) pictures; (\d+) shared meshes stay")
                .Select(m => (meshes: int.Parse(m.Groups[1].Value), stay: int.Parse(m.Groups[3].Value))).ToList();
            Assert.Equal(4, freed.Count); // the first load and three rides again
            Assert.All(freed.Skip(1), f => Assert.True(f.meshes > 0, "the merged track and scenery go with their scene"));
            // Shared meshes (primitives such as the ghosts') upload with the first ride and stay: the count holds from then on.
            Assert.Single(freed.Skip(1).Select(f => f.stay).Distinct());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_display_that_does_not_answer_stops_the_game_with_one_line_and_exit_code_1()
    {
        var dir = Directory.CreateTempSubdirectory("skyvault-nodisplay-").FullName;
        try
        {
            var run = GameProcess.Run(["--user-dir", dir, "--frames", "1"], environment: new Dictionary<string, string> { ["DISPLAY"] = ":4093" });
            Assert.Equal(1, run.ExitCode);
            Assert.Equal(["Skyvault: The game window could not be opened: the display ':4093' could not be opened"], run.Errors);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_window_larger_than_the_screen_opens_shrunk_to_it_with_its_shape_kept()
    {
        var dir = Directory.CreateTempSubdirectory("skyvault-fit-").FullName;
        try
        {
            string output = RunOn("1024x768", dir, "--scene", "3", "--frames", "2");
            Assert.Contains("Window open: 1024x576", output, StringComparison.Ordinal);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>Runs the game in a window with its user data under <paramref name="dir"/>; returns what it printed.</summary>
    private static string Run(string dir, params string[] args) => RunOn("1280x720", dir, args);

    private static string RunOn(string screen, string dir, params string[] args)
    {
        var run = GameProcess.Run(["--user-dir", Path.Combine(dir, "user"), .. args], timeoutSeconds: 120, screen: screen);
        Assert.True(run.ExitCode == 0, run.ToString());
        return string.Join('\n', run.Output);
    }
}
