using System.Diagnostics;
using System.Text;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// Loading levels headless to their first frame: generated tracks of 1,000 to 20,000 pieces (the
/// time per piece should stay flat as the count grows) and the largest real level.
/// </summary>
public static class LoadBench
{
    public const float FrameTime = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        var dir = Measure.TempDir("load");
        // The first load in a process also compiles the code it runs: the largest real level goes
        // first, so its cold figure is what a player's first ride costs.
        var largest = Largest();
        double cold = largest is { } first ? Measure.MedianSeconds(1, () => Load(first.path, dir)) * 1000.0 : 0.0;
        Load(WriteTrack(dir, 200), dir);
        Console.WriteLine("pieces   parse ms   load to first frame ms   µs a piece   restart ms");
        foreach (int pieces in new[] { 1_000, 5_000, 10_000, 20_000 })
        {
            var path = WriteTrack(dir, pieces);
            double parse = Measure.MedianSeconds(3, () => LevelFile.Load(path)) * 1000.0;
            double load = Measure.MedianSeconds(3, () => Load(path, dir)) * 1000.0;
            double restart = Measure.MedianSeconds(3, () => Load(path, dir, restarts: 1)) * 1000.0 - load;
            Console.WriteLine($"{pieces,6}   {parse,8:F1}   {load,22:F1}   {load * 1000.0 / pieces,10:F1}   {restart,10:F1}");
        }
        if (largest is { } level)
        {
            double warm = Measure.MedianSeconds(5, () => Load(level.path, dir)) * 1000.0;
            Console.WriteLine($"largest real level: {Path.GetFileName(level.path)} ({level.pieces} pieces) loads to its first frame in {cold:F1} ms cold (first load in the process), {warm:F1} ms warm (target <= 250 ms)");
        }
        Directory.Delete(dir, true);
    }

    /// <summary>Builds the level scene on the given file and runs its first frame, then restarts it as often as asked.</summary>
    public static void Load(string levelFile, string userDir, int restarts = 0)
    {
        using var runtime = new Runtime(new RuntimeOptions
        {
            Dirs = UserDirs.Resolve(userDir),
            InMemoryStore = true,
            LogToFile = false,
            Display = new HeadlessDisplay(FrameTime),
        });
        GameStartup.Configure(runtime, new RunSettings(false, levelFile));
        runtime.Start(SceneIndices.Level);
        runtime.RunFrame(FrameTime);
        for (int i = 0; i < restarts; i++)
        {
            runtime.Start(SceneIndices.Level);
            runtime.RunFrame(FrameTime);
        }
        var root = GameObject.Find(LevelScene.TrackName);
        if (root?.GetComponent<LevelInfo>()?.level.Source != levelFile) throw new InvalidOperationException($"'{levelFile}' was not the level played");
    }

    /// <summary>A long generated track: road blocks with supports, curves, decorations and checkpoints mixed in.</summary>
    public static string WriteTrack(string dir, int pieces)
    {
        var text = new StringBuilder("name Generated\nstart 0 0\n");
        int written = 0;
        for (int i = 0; written < pieces - 21; i++)
        {
            float x = (i % 4000) * 10f, y = (i / 4000) * 40f;
            string line = (i % 10) switch
            {
                3 => $"support {x + 5f:F1} {y - 16f:F1} 1.2 30",
                6 => $"curve {x:F1} {y:F1} 8 0 20 1 4 Obj",
                8 => $"deco ball {x:F1} {y + 12f:F1} 2 2 z=8",
                9 when i % 500 == 499 => $"checkpoint {x:F1} {y:F1}",
                _ => $"block {x + 5f:F1} {y - 0.5f:F1} 10 1 0 Ground",
            };
            text.Append(line).Append('\n');
            written++;
        }
        text.Append("finish flags 40 0\n");
        for (int k = 0; k < 20; k++) text.Append($"kill {k * 2000 + 1000} -30 2000 2\n");
        var path = Path.Combine(dir, $"track-{pieces}.txt");
        File.WriteAllText(path, text.ToString());
        return path;
    }

    /// <summary>The level file with the most pieces: a numbered level or the test track (index -1).</summary>
    internal static (string path, int pieces, int index)? Largest()
    {
        (string path, int pieces, int index)? best = null;
        for (int i = 0; i <= LevelLibrary.Count; i++)
        {
            var path = i < LevelLibrary.Count ? LevelLibrary.PathFor(i) : GameData.PathOf(LevelLibrary.TestTrack);
            if (path is null || !File.Exists(path)) continue;
            int pieces = LevelFile.Load(path).Level?.Pieces.Count ?? 0;
            if (best is null || pieces > best.Value.pieces) best = (path, pieces, i < LevelLibrary.Count ? i : -1);
        }
        return best;
    }
}
