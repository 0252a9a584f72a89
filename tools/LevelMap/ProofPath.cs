/*
 * Finds the input script kept for a level and plays it in a headless Runtime to learn where the
 * bike goes. ScriptFor gives the script's path, or null if there is none; Ride steps the game
 * frame by frame and returns the sampled positions. Ride sets the static
 * GlobalScripts.CurrLevelIndex, so two rides must not overlap.
 */
using System.Globalization;
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>Where a level's committed proof ride goes: the proof played headless in this process, the bike sampled as it rides.</summary>
public static class ProofPath
{
    private const float FrameTime = 1f / 60f;
    /// <summary>
    /// One point in 4 frames, which is 15 a second of game time.
    /// </summary>
    private const int SampleEvery = 4;
    /// <summary>
    /// 180 seconds of game time, or 10800 frames; ends a ride whose script never asks to quit.
    /// </summary>
    private const int MaxFrames = 60 * 180;

    /// <summary>The proof script of a level: data/replays/NN.txt for a numbered one, else its file's name.</summary>
    public static string? ScriptFor(string dataDir, int index, string? levelFile)
    {
        // Index 3 gives 03.txt; a level file named loop gives loop.txt, whatever its extension.
        string name = levelFile is null ? $"{index:00}.txt" : Path.GetFileNameWithoutExtension(levelFile) + ".txt";
        var path = Path.Combine(dataDir, "replays", name);
        return File.Exists(path) ? path : null;
    }

    public static List<Vector2> Ride(int index, string? levelFile, string scriptPath)
    {
        var path = new List<Vector2>();
        var userDir = Path.Combine(Path.GetTempPath(), "skyvault-levelmap-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Parsed before the runtime is built, so an unreadable script is reported without
            // starting a game, and the path comes back empty.
            var script = InputScript.Parse(File.ReadAllText(scriptPath), GameStartup.ScriptCommands());
            using var runtime = new Runtime(new RuntimeOptions
            {
                Dirs = UserDirs.Resolve(userDir),
                Display = new HeadlessDisplay(FrameTime),
                Script = script,
                InMemoryStore = true,
                LogToFile = false,
            });
            GameStartup.Configure(runtime, new GameStartup.Settings(false, levelFile));
            GlobalScripts.CurrLevelIndex = index;
            runtime.Start(SceneIndices.Level.ToString(CultureInfo.InvariantCulture));
            while (!runtime.QuitRequested && runtime.Time.FrameCount < MaxFrames)
            {
                runtime.RunFrame(FrameTime);
                if (runtime.Time.FrameCount % SampleEvery != 0) continue;
                // The pattern rules out null, and the second test asks the body's own bool
                // conversion. A frame that fails either adds no point.
                if (GameObject.FindObjectOfType<Motorcycle_Controller>()?.body is { } body && body)
                    path.Add(new Vector2(body.transform.Position.X, body.transform.Position.Y));
            }
        }
        catch (InputScript.ParseError e)
        {
            Console.Error.WriteLine($"LevelMap: the proof '{scriptPath}' could not be read: {e.Message}");
        }
        finally
        {
            // The runtime is disposed on leaving the try block, before this delete. A folder that
            // cannot be removed does not cost the caller the path.
            try { if (Directory.Exists(userDir)) Directory.Delete(userDir, true); } catch (IOException) { }
        }
        return path;
    }
}
