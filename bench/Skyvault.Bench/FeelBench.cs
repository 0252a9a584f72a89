using System.Globalization;
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// The bike's feel in numbers, from headless rides on the test track: pulling away, braking, rest,
/// the kicker taken on plain throttle from twenty different starts, air control (taps, a held flip,
/// the spin after letting go), both leans on the ground, and what a wrecked bike or a lean held at a
/// standstill can still do.
/// </summary>
public static class FeelBench
{
    /// <summary>The throttle probe's starts: twenty frames from 0 to 360.</summary>
    public static readonly int[] Starts = Enumerable.Range(0, 20).Select(i => (int)MathF.Round(i * 360f / 19f)).ToArray();
    /// <summary>Lean taps in the air, in frames: 50 to 333 ms.</summary>
    private static readonly int[] Taps = { 3, 6, 9, 12, 16, 20 };

    public static void Run()
    {
        PullAway();
        Brake();
        Rest();
        ThrottleProbe();
        AirControl();
        GroundLeans();
        Standstill();
    }

    private static void PullAway()
    {
        using var ride = new FeelRide("0 hold throttle");
        float reach15 = -1f, maxPitch = 0f, sink = 0f;
        while (ride.Frame < 4 * 60)
        {
            ride.Step();
            if (reach15 < 0f && ride.Speed >= 15f) reach15 = ride.Time;
            if (ride.Time < 3f) maxPitch = MathF.Max(maxPitch, ride.Pitch);
            sink = MathF.Max(sink, Sink(ride.Bike));
        }
        Report("throttle from rest: 15 m/s after {0:F2} s, front lifted at most {1:F1} degrees, wheels sank at most {2:F3} m", reach15, maxPitch, sink);
    }

    private static void Brake()
    {
        using (var ride = new FeelRide("0 hold throttle\n150 release throttle\n150 hold brake"))
        {
            ride.StepUntil(r => r.Time > 2.5f && r.ForwardSpeed <= 15f, 300);
            float from15 = ride.Time;
            ride.StepUntil(r => r.ForwardSpeed <= 0.05f, 600);
            Report("brake: from 15 m/s to a stop in {0:F2} s", ride.Time - from15);
        }
        using (var ride = new FeelRide("0 hold brake"))
        {
            float back = 0f;
            while (ride.Frame < 4 * 60)
            {
                ride.Step();
                back = MathF.Max(back, -ride.ForwardSpeed);
            }
            Report("brake held at rest for 4 s: rolled back at up to {0:F2} m/s, {1:F2} m in all", back, -ride.X);
        }
    }

    private static void Rest()
    {
        using var ride = new FeelRide("");
        float fastest = 0f;
        while (ride.Frame < 6 * 60)
        {
            ride.Step();
            if (ride.Time > 1f) fastest = MathF.Max(fastest, ride.Speed);
        }
        Report("at rest (after the first second): fastest part of the frame {0:F4} m/s", fastest);
    }

    /// <summary>Plain full throttle over the kicker, started at twenty different frames.</summary>
    private static void ThrottleProbe()
    {
        int upright = 0;
        var results = new List<string>();
        foreach (int start in Starts)
        {
            var landing = Kicker.Throttle(start);
            if (landing.Upright) upright++;
            results.Add(string.Create(CultureInfo.InvariantCulture, $"{start}:{landing.HighestPitch:F0}/{landing.PitchPast:F0}"));
        }
        Report("kicker on full throttle: {0} of {1} starts landed upright (start:highest pitch in the air/pitch past the landing) {2}",
            upright, Starts.Length, string.Join(" ", results));
    }

    private static void AirControl()
    {
        var plain = Kicker.Throttle(0);
        Report("kicker from rest: take-off at frame {0}, {1:F2} s of air, highest pitch {2:F0}, pitch past the landing {3:F0}",
            plain.TakeOffFrame, plain.AirTime, plain.HighestPitch, plain.PitchPast);
        int at = plain.TakeOffFrame + 6;
        foreach (string key in new[] { "right", "left" })
        {
            var turns = new List<string>();
            foreach (int tap in Taps)
            {
                float turned = Kicker.PitchAfter($"{at} hold {key}\n{at + tap} release {key}", at + 40) - Kicker.PitchAfter("", at + 40);
                turns.Add(string.Create(CultureInfo.InvariantCulture, $"{tap * 1000 / 60}ms:{turned:F0}"));
            }
            Report("air tap {0} (pitch change 0.67 s after the tap began): {1}", key, string.Join(" ", turns));
        }
        var flip = Kicker.HeldFlip(plain.TakeOffFrame);
        Report("lean back held from take-off: a full back flip in {0:F2} s; spin {1:F0} deg/s at release after 0.4 s, {2:F0} deg/s 0.3 s later",
            flip.FlipSeconds, flip.SpinAtRelease, flip.SpinLater);
    }

    /// <summary>Where the flat after the kicker's landing begins: 60 m of it, ridden at about 16 m/s.</summary>
    private const float FlatAfterKicker = 112f;

    /// <summary>Each lean held for a second on the flat after the kicker, with the throttle held and coasting.</summary>
    private static void GroundLeans()
    {
        int at;
        using (var first = new FeelRide("0 hold throttle"))
        {
            first.StepUntil(r => r.X > FlatAfterKicker, 900);
            at = first.Frame;
        }
        foreach (bool throttle in new[] { true, false })
            foreach (string key in new[] { "left", "right" })
            {
                string coast = throttle ? "" : $"\n{at} release throttle";
                using var ride = new FeelRide($"0 hold throttle{coast}\n{at} hold {key}\n{at + 60} release {key}");
                ride.Step(at);
                float startSpeed = ride.Speed, highest = float.MinValue, lowest = float.MaxValue;
                for (int i = 0; i < 60; i++)
                {
                    ride.Step();
                    highest = MathF.Max(highest, ride.Pitch);
                    lowest = MathF.Min(lowest, ride.Pitch);
                }
                ride.Step(30);
                Report("lean {0} held 1 s on the flat at {1:F1} m/s, {2}: pitch went between {3:F0} and {4:F0}, {5:F0} half a second after letting go",
                    key, startSpeed, throttle ? "throttle held" : "coasting", lowest, highest, ride.Pitch);
            }
    }

    /// <summary>A ground loop: throttle and lean back held from rest. The rider's head on the track is where crash detection ends it.</summary>
    private static void Standstill()
    {
        using var ride = new FeelRide("0 hold throttle\n0 hold left");
        var head = GameObject.Find(BikeDesign.Head)!.transform;
        float highest = 0f, headDown = -1f, crashed = -1f;
        // Counted in frames: a crash pauses the game's clock behind its dialog.
        while (ride.Frame < 20 * 60)
        {
            ride.Step();
            highest = MathF.Max(highest, ride.Pitch);
            float seconds = ride.Frame * FeelRide.FrameTime;
            if (headDown < 0f && Physics.Raycast(head.Position, -Vector3.UnitY, out _, 0.2f, Layers.Mask("Default"))) headDown = seconds;
            if (crashed < 0f && Motorcycle_Controller.crash) crashed = seconds;
        }
        Report("throttle and lean back held from rest for 20 s: {0} back flips scored, highest pitch {1:F0}; the rider's head first touched the track after {2:F2} s, the crash came after {3:F2} s",
            Motorcycle_Controller.flipBackscore / Motorcycle_Controller.BackFlipPoints, highest, headDown, crashed);
    }

    /// <summary>How far the deeper wheel sits below the track's surface.</summary>
    private static float Sink(Motorcycle_Controller bike)
    {
        float sink = 0f;
        foreach (var wheel in new[] { bike.rearWheel!, bike.frontWheel! })
        {
            var p = wheel.transform.Position;
            if (Physics.Raycast(p + new Vector3(0, 1f, 0), -Vector3.UnitY, out var hit, 1.5f, Layers.Mask("Default")))
                sink = MathF.Max(sink, BikeDesign.WheelRadius - (p.Y - hit.point.Y));
        }
        return sink;
    }

    private static void Report(string format, params object[] values) =>
        Console.WriteLine("feel: " + string.Format(CultureInfo.InvariantCulture, format, values));
}
