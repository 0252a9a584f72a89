using System.Globalization;
using Skyvault.Engine;

namespace Skyvault.Bench;

/// <summary>
/// The same picture: screenshots of two builds at the same frame (the main menu, and levels ridden by their
/// proofs), side by side in a folder with a map of where they differ, and how much: the mean difference of a
/// channel (0-255) and the share of pixels off by more than a small step in any channel. Options: --baseline
/// DIR (required), --game DIR, --out DIR (/tmp/skyvault-pictures), --levels 0,7,14,23,28, --frame N (700).
/// Both builds read the second build's data folder, so that only the drawing code differs, not the levels.
/// Starts its own virtual screen (Xvfb). The menu's turntable turns with the window's clock: its angle at a
/// frame depends on how fast the frames before it ran.
/// </summary>
public static class PictureBench
{
    /// <summary>A channel off by more than this counts as a different pixel (smoothing and rounding stay under it).</summary>
    private const int Step = 24;

    public static int Run(string[] args)
    {
        if (LevelProbe.Text(args, "--baseline") is not { } baseline) { Console.Error.WriteLine("picture: --baseline DIR names the build to compare with"); return 2; }
        string game = LevelProbe.Text(args, "--game") ?? VersusBench.GameFolder();
        string outDir = Directory.CreateDirectory(LevelProbe.Text(args, "--out") ?? "/tmp/skyvault-pictures").FullName;
        int frame = LevelProbe.Option(args, "--frame", 700);
        int[] levels = (LevelProbe.Text(args, "--levels") ?? "0,7,14,23,28").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        using var screen = VirtualScreen.Start(1280, 720);
        var before = new OwnGame(Path.GetFullPath(baseline), screen);
        var after = new OwnGame(Path.GetFullPath(game), screen);
        string data = Path.Combine(Path.GetFullPath(game), "data");
        var shots = new List<(string name, string[] args)> { ("menu", new[] { "--data-dir", data, "--scene", "2", "--frames", "120" }) };
        foreach (int level in levels)
            shots.Add(($"level-{level:00}", new[] { "--data-dir", data, "--scene", "3", "--level", $"{level}", "--input", after.Proof(level), "--frames", $"{frame}" }));
        Log.ToConsole = false;
        Console.WriteLine($"picture: {outDir}; a pixel differs when a channel is off by more than {Step}");
        foreach (var (name, shotArgs) in shots)
        {
            string a = Path.Combine(outDir, $"{name}-before.png"), b = Path.Combine(outDir, $"{name}-after.png");
            before.Screenshot(a, shotArgs);
            after.Screenshot(b, shotArgs);
            var (mean, share, box) = Compare(a, b, Path.Combine(outDir, $"{name}-diff.png"));
            Console.WriteLine(FormattableString.Invariant($"{name,-10} mean difference {mean,6:F2} of 255, {share * 100,6:F2} % of pixels differ{box}"));
        }
        return 0;
    }

    /// <summary>The mean channel difference, the share of differing pixels and where they lie; writes the map (differing pixels red over a dimmed picture).</summary>
    private static (double mean, double share, string box) Compare(string a, string b, string map)
    {
        var x = Texture2D.Decode(File.ReadAllBytes(a), a) ?? throw new InvalidDataException(a);
        var y = Texture2D.Decode(File.ReadAllBytes(b), b) ?? throw new InvalidDataException(b);
        if (x.Width != y.Width || x.Height != y.Height) return (double.NaN, 1.0, $" (sizes differ: {x.Width}x{x.Height} and {y.Width}x{y.Height})");
        var diff = new Texture2D(x.Width, x.Height, "difference");
        long sum = 0, differing = 0;
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int p = 0; p < x.Pixels.Length; p += 4)
        {
            int most = 0;
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(x.Pixels[p + c] - y.Pixels[p + c]);
                sum += d;
                most = Math.Max(most, d);
            }
            bool differs = most > Step;
            int px = p / 4 % x.Width, py = p / 4 / x.Width;
            if (differs) { differing++; left = Math.Min(left, px); right = Math.Max(right, px); top = Math.Min(top, py); bottom = Math.Max(bottom, py); }
            byte grey = (byte)((x.Pixels[p] + x.Pixels[p + 1] + x.Pixels[p + 2]) / 12);
            diff.Pixels[p] = differs ? (byte)255 : grey;
            diff.Pixels[p + 1] = differs ? (byte)0 : grey;
            diff.Pixels[p + 2] = differs ? (byte)0 : grey;
            diff.Pixels[p + 3] = 255;
        }
        File.WriteAllBytes(map, diff.EncodePng());
        int pixels = x.Width * x.Height;
        string box = differing == 0 ? "" : $" (within x {left}-{right}, y {top}-{bottom})";
        return (sum / (3.0 * pixels), differing / (double)pixels, box);
    }
}
