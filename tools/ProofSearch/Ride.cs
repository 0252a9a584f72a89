using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.ProofSearch;

/// <summary>How a searched ride ended.</summary>
public sealed record RideResult(bool Finished, bool Crashed, int Frames, float MaxX, string Why)
{
    /// <summary>The ride timer's time at the finish (what the run report calls "rideTime").</summary>
    public float RideTime { get; init; }

    /// <summary>Points the ride's flips had scored when it crossed the finish.</summary>
    public int FlipPoints { get; init; }

    /// <summary>Whether the ride proves the level: it finished, and flipped on the way where the level is built around a flip.</summary>
    public bool Proves(LevelChoice level) => Finished && (!level.Flip || FlipPoints > 0);

    /// <summary>Seconds of game time from the first frame to the finish (or to the end).</summary>
    public float Seconds => Frames / 60f;
}

/// <summary>One headless ride of a level, in this process, as fast as the machine goes.</summary>
public static class Ride
{
    /// <summary>Frames without a metre of progress after which a ride counts as stuck.</summary>
    private const int StuckFrames = 240;

    /// <summary>Where the bike starts and where the finish line stands, along x.</summary>
    public static (float startX, float finishX) Extent(LevelChoice level)
    {
        (float, float) extent = default;
        Run(level, new HeadlessDisplay(), null, 1, null, ride =>
            extent = (ride.Body?.transform.Position.X ?? 0f, LevelEnds.Of(ride.Runtime.Scenes.ActiveScene).FinishX));
        return extent;
    }

    public static RideResult Run(LevelChoice level, IDisplay display, string? script, int maxFrames, InputRecorder? recorder = null, Action<HeadlessRide>? inspect = null)
    {
        using var ride = new HeadlessRide(new HeadlessRide.Options
        {
            Level = Math.Max(level.Index, 0), LevelFile = level.File, Script = script, Display = display, Recorder = recorder,
        });
        var result = Watch(ride, maxFrames);
        inspect?.Invoke(ride);
        return result;
    }

    private static RideResult Watch(HeadlessRide ride, int maxFrames)
    {
        float maxX = float.MinValue;
        int lastProgress = 0;
        // The level is built in the scene's first frame: its kill volume is there to read only after it.
        LevelEnds? built = null;
        int finished = -1, flipPoints = 0;
        while (ride.Frame < maxFrames && !ride.Over)
        {
            ride.Step();
            var ends = built ??= LevelEnds.Of(ride.Runtime.Scenes.ActiveScene);
            int f = ride.Frame;
            if (ride.Bike is not { } bike || ride.Body is not { } body) continue;
            var p = body.transform.Position;
            if (p.X > maxX + 1f) { maxX = p.X; lastProgress = f; }
            if (finished < 0 && ride.Finished)
            {
                finished = f;
                flipPoints = Motorcycle_Controller.flipBackscore + Motorcycle_Controller.flipforwardscore;
            }
            if (finished >= 0)
            {
                // The ride must also end well: no crash while the bike rolls out past the line.
                if (ride.Crashed || p.Y < ends.FallY) return new RideResult(false, true, finished, maxX, "crash after the finish");
                if (f >= finished + ProofScript.FramesAfterFinish)
                    return new RideResult(true, false, finished, maxX, "finished") { RideTime = GameObject.FindObjectOfType<RideClock>()?.FinishTime ?? 0f, FlipPoints = flipPoints };
                continue;
            }
            if (ride.Crashed) return new RideResult(false, true, f, maxX, "crash");
            if (!float.IsFinite(p.Y) || p.Y < ends.FallY) return new RideResult(false, true, f, maxX, "fell");
            float pitch = MathF.Abs(Sight.SignedDegrees(body.transform.EulerAngles.Z));
            if (bike.OnGround && pitch > 100f) return new RideResult(false, true, f, maxX, "upside down");
            if (f - lastProgress > StuckFrames && f > 400) return new RideResult(false, false, f, maxX, "stuck");
        }
        return new RideResult(false, false, ride.Frame, maxX, "out of time");
    }
}
