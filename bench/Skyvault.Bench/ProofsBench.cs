using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// Every level ridden headless by its committed proof, twice, one after another in one process: how
/// much faster than real time the second ride runs and what its frames allocate while riding (see
/// <see cref="RidingAllocations"/>). Goal: 0 bytes a frame. The frames that did allocate are counted
/// apart, with the most one of them took: they are a ride's events (a checkpoint reached, a prop set falling).
/// Options: --level N (only that level).
/// </summary>
public static class ProofsBench
{
    private const float FrameTime = 1f / 60f;

    public static int Run(string[] args)
    {
        Log.ToConsole = false;
        int only = LevelProbe.Option(args, "--level", -1);
        var levels = only >= 0 ? new[] { only } : Enumerable.Range(0, LevelLibrary.Count).ToArray();
        Console.WriteLine("level   ride s   x real time   bytes a frame riding   frames counted   frames allocating   most in a frame");
        double worst = 0;
        int allocating = 0, frames = 0;
        var all = Stopwatch.StartNew();
        foreach (int level in levels)
        {
            Ride(level); // the first ride pays for what the process makes once (code, cached texts, pools)
            var r = Ride(level);
            worst = Math.Max(worst, r.Bytes);
            allocating += r.Allocating;
            frames += r.Counted;
            Console.WriteLine(FormattableString.Invariant($"{level,5}   {r.Time,6:F2}   {r.Speed,11:F0}   {r.Bytes,20:F1}   {r.Counted,14}   {r.Allocating,17}   {r.MostInAFrame,15}"));
        }
        Console.WriteLine(FormattableString.Invariant($"{levels.Length} proofs in {all.Elapsed.TotalSeconds:F1} s; the most any level allocated riding: {worst:F1} bytes a frame (goal 0); {allocating} of {frames} frames allocated anything"));
        return 0;
    }

    private readonly record struct Figures(double Speed, double Bytes, int Counted, float Time, int Allocating, long MostInAFrame);

    private static Figures Ride(int level)
    {
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "replays", $"{level:00}.txt"));
        using var ride = new HeadlessRide(new HeadlessRide.Options { Level = level, Script = script, FrameTime = FrameTime });
        var count = new RidingAllocations();
        var wall = Stopwatch.StartNew();
        while (!ride.Over) count.RunFrame(ride.Runtime, FrameTime);
        double speed = ride.Runtime.Time.Time / wall.Elapsed.TotalSeconds;
        return new Figures(speed, count.PerFrame, count.Counted, count.Clock?.FinishTime ?? float.NaN, count.Allocating, count.MostInAFrame);
    }
}
