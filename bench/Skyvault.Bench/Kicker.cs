namespace Skyvault.Bench;

/// <summary>Rides over the test track's kicker (its lip at x 60-69, the landing down to x 105) with full throttle from a chosen frame.</summary>
public static class Kicker
{
    private const float TakeOffX = 55f, PastLandingX = 112f;

    public readonly record struct Landing(int TakeOffFrame, float AirTime, float HighestPitch, float PitchPast, bool Upright);
    public readonly record struct Flip(float FlipSeconds, float SpinAtRelease, float SpinLater);

    public static Landing Throttle(int start, string extra = "")
    {
        using var ride = new FeelRide($"{start} hold throttle\n{extra}");
        int limit = start + 900;
        bool tookOff = ride.StepUntil(r => r.X > TakeOffX && r.Bike.InAir, limit);
        int takeOff = ride.Frame;
        float takeOffTime = ride.Time, highest = ride.Pitch, worst = 0f, air = 0f;
        while (tookOff && ride.X < PastLandingX && ride.Frame < limit)
        {
            ride.Step();
            if (air == 0f && ride.Bike.OnGround && ride.Time > takeOffTime + 0.2f) air = ride.Time - takeOffTime;
            if (air == 0f) highest = MathF.Max(highest, ride.Pitch);
            worst = MathF.Max(worst, MathF.Abs(ride.Pitch));
        }
        bool upright = tookOff && ride.X >= PastLandingX && MathF.Abs(ride.Pitch) < 30f && worst < 100f;
        return new Landing(takeOff, air, highest, ride.Pitch, upright);
    }

    /// <summary>The frame's turned angle at <paramref name="frame"/> of a full-throttle ride from rest with more input.</summary>
    public static float PitchAfter(string extra, int frame)
    {
        using var ride = new FeelRide("0 hold throttle\n" + extra);
        ride.Step(frame);
        return ride.Turned;
    }

    /// <summary>Lean back held from take-off: time to a whole turn; then the spin when the lean is let go after 0.4 s and 0.3 s later.</summary>
    public static Flip HeldFlip(int takeOff)
    {
        float seconds;
        using (var ride = new FeelRide($"0 hold throttle\n{takeOff} hold left"))
        {
            ride.Step(takeOff);
            float from = ride.Turned, at = ride.Time;
            ride.StepUntil(r => r.Turned - from >= 360f, 180);
            seconds = ride.Time - at;
        }
        using (var ride = new FeelRide($"0 hold throttle\n{takeOff} hold left\n{takeOff + 24} release left"))
        {
            ride.Step(takeOff + 25);
            float atRelease = ride.Spin;
            ride.Step(18);
            return new Flip(seconds, atRelease, ride.Spin);
        }
    }
}
