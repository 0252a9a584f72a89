using System.Diagnostics;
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
            Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
            // Merged vertices are placed by the CPU instead of the GPU: edges may round a pixel the other way.
            int off = 0;
            for (int i = 0; i < a.Pixels.Length; i += 4)
                if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 24) off++;
            Assert.True(off < a.Width * a.Height / 500, $"{off} of {a.Width * a.Height} pixels differ");
            // The sky, drawn last over a depth-only clear, fills what the world leaves: left of the rider and above
            // the horizon the picture is the sky's blue, not what the colour buffer held before.
            for (int x = 0; x < a.Width * 2 / 5; x += 7)
            {
                int i = (a.Height / 3 * a.Width + x) * 4;
                Assert.True(a.Pixels[i + 2] > 180 && a.Pixels[i + 2] > a.Pixels[i] + 20, $"no sky at ({x}, {a.Height / 3}): {a.Pixels[i]}, {a.Pixels[i + 1]}, {a.Pixels[i + 2]}");
            }
        }
        finally { Directory.Delete(dir, true); }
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
    public async Task A_display_that_does_not_answer_stops_the_game_with_one_line_and_exit_code_1()
    {
        var dir = Directory.CreateTempSubdirectory("skyvault-nodisplay-").FullName;
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Skyvault.dll"), "--user-dir", dir, "--frames", "1" }) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = ":4093";
            using var process = Process.Start(start)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            string stderr = await process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(60_000));
            Assert.Equal(1, process.ExitCode);
            Assert.Equal("Skyvault: The game window could not be opened: the display ':4093' could not be opened", stderr.TrimEnd('\n'));
            await stdout;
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

    /// <summary>Runs the game with its user data under <paramref name="dir"/>; returns what it printed.</summary>
    private static string Run(string dir, params string[] args) => RunOn("1280x720", dir, args);

    private static string RunOn(string screen, string dir, params string[] args)
    {
        // A busy machine's virtual screen now and then refuses the window library's connection: that is the screen, not the game, so try again.
        for (int attempt = 1; ; attempt++)
        {
            var (code, output, errors) = RunOnce(screen, dir, args);
            if (code != 0 && attempt < 3 && errors.Contains("Failed to open display", StringComparison.Ordinal)) continue;
            Assert.True(code == 0, $"exit {code}: {output}{errors}");
            return output;
        }
    }

    private static (int code, string output, string errors) RunOnce(string screen, string dir, string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A display number of our own: "xvfb-run -a" races with other virtual screens starting at the same moment.
        int server = 1000 + Random.Shared.Next(50_000);
        foreach (var a in new[] { "-n", server.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", $"-screen 0 {screen}x24", "dotnet", Path.Combine(AppContext.BaseDirectory, "Skyvault.dll"), "--user-dir", Path.Combine(dir, "user") })
            start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        Process process;
        try { process = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception) { throw new InvalidOperationException("These tests need a virtual screen: apt-get install xvfb"); }
        using (process)
        {
            var errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            Assert.True(process.WaitForExit(120_000));
            return (process.ExitCode, output, errors.Result);
        }
    }
}
