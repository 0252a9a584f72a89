using System.Diagnostics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// A headless ride along the test track: throttle with leans and brakes mixed in, for a minute of
/// game time. Reports how much faster than real time it runs and what each frame allocates while
/// riding (see <see cref="RidingAllocations"/>).
/// With --all-levels it rides every level by its committed proof instead (the proofs bench).
/// </summary>
public static class RideBench
{
    private const float FrameTime = 1f / 60f;

    // Throttle most of the way, with a lean back, a lean forward and a brake now and then.
    private const string Script = """
        0 hold throttle
        400 hold left
        440 release left
        900 hold right
        930 release right
        1500 release throttle
        1500 hold brake
        1620 release brake
        1620 hold throttle
        """;

    public static int Run(string[] args)
    {
        if (args.Contains("--all-levels")) return ProofsBench.Run(args);
        Log.ToConsole = false;
        // The first ride in a process also pays for compiling the game's code; the second is the steady cost.
        Ride("first ride (cold)");
        Ride("second ride (warm)");
        return 0;
    }

    private static void Ride(string label)
    {
        const float seconds = 60f;
        int frames = (int)MathF.Round(seconds / FrameTime);
        int warmUp = 120;
        using var ride = new HeadlessRide(new HeadlessRide.Options { LevelFile = GameData.PathOf(LevelLibrary.TestTrack), Script = Script, FrameTime = FrameTime });
        var runtime = ride.Runtime;
        var count = new RidingAllocations();
        for (int i = 0; i < warmUp; i++) count.RunFrame(runtime, FrameTime);
        var clock = Stopwatch.StartNew();
        for (int i = warmUp; i < frames; i++) count.RunFrame(runtime, FrameTime);
        clock.Stop();

        double gameSeconds = (frames - warmUp) * FrameTime;
        double wall = clock.Elapsed.TotalSeconds;
        var bike = ride.Body?.transform;
        Console.WriteLine(FormattableString.Invariant($"ride, {label}: {gameSeconds:F1} s of game time in {wall * 1000:F1} ms of wall time = {gameSeconds / wall:F0}x real time (goal >= 100x)"));
        Console.WriteLine(FormattableString.Invariant($"ride, {label}: {count.PerFrame:F1} bytes allocated per frame over {count.Counted} frames of riding (goal 0); {count.Allocating} frames allocated anything, at most {count.MostInAFrame} bytes"));
        Console.WriteLine(FormattableString.Invariant($"ride, {label}: the bike ended at x = {bike?.Position.X:F1} m, turned {bike?.EulerAngles.Z:F0} degrees"));
    }
}
