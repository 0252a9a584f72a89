using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.LevelMap;

/// <summary>What a level's proof ride did: where it went, its flights, and what it scored.</summary>
public sealed class ProofRide
{
    public List<Vector2> Path { get; } = new();
    public bool Finished { get; set; }
    /// <summary>Seconds of the longest flight (both wheels off the track) before the finish.</summary>
    public float LongestAir { get; set; }
    /// <summary>Metres the bike came down in one flight, from take-off to touch-down, at the most.</summary>
    public float HighestDrop { get; set; }
    public int FlipPoints { get; set; }
}

/// <summary>Where a level's committed proof ride goes: the proof played headless in this process, the bike watched as it rides.</summary>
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

    /// <summary>
    /// The first frame, counted from the level's load as the game's --frames counts, at which the ride's bike is at
    /// <paramref name="x"/> or past it; null when it never gets there. Found by riding, so it follows a re-found proof.
    /// </summary>
    public static int? FrameAt(int index, string? levelFile, string scriptPath, float x)
    {
        using var run = Play(index, levelFile, scriptPath);
        while (!run.Over && run.Frame < MaxFrames)
        {
            run.Step();
            if (run.Body is { } body && body.transform.Position.X >= x) return run.Frame;
        }
        return null;
    }

    /// <summary>The level played headless by the script at the proofs' fixed frame time.</summary>
    private static HeadlessRide Play(int index, string? levelFile, string scriptPath) =>
        new HeadlessRide(new HeadlessRide.Options { Level = index, LevelFile = levelFile, Script = File.ReadAllText(scriptPath), FrameTime = FrameTime });

    public static ProofRide Ride(int index, string? levelFile, string scriptPath)
    {
        var ride = new ProofRide();
        try
        {
            using var run = Play(index, levelFile, scriptPath);
            int airFrames = 0;
            float takeoffY = 0f;
            while (!run.Over && run.Frame < MaxFrames)
            {
                run.Step();
                if (run.Bike is not { } bike || run.Body is not { } body) continue;
                var p = body.transform.Position;
                if (run.Frame % SampleEvery == 0) ride.Path.Add(new Vector2(p.X, p.Y));
                if (ride.Finished || run.Crashed) continue;
                if (run.Finished)
                {
                    ride.Finished = true;
                    ride.FlipPoints = Motorcycle_Controller.flipBackscore + Motorcycle_Controller.flipforwardscore;
                    continue;
                }
                if (bike.InAir)
                {
                    if (airFrames++ == 0) takeoffY = p.Y;
                    ride.LongestAir = MathF.Max(ride.LongestAir, airFrames * FrameTime);
                }
                else
                {
                    if (airFrames > 0) ride.HighestDrop = MathF.Max(ride.HighestDrop, takeoffY - p.Y);
                    airFrames = 0;
                }
            }
        }
        catch (InputScript.ParseError e)
        {
            Console.Error.WriteLine($"LevelMap: the proof '{scriptPath}' could not be read: {e.Message}");
        }
        return ride;
    }
}
