using System.Globalization;
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// The bike's feel in numbers, from headless rides that start at the countdown's "GO": pulling away,
/// braking, rest; the figures a new player meets, each with its range and whether it is met (plain
/// throttle through the first levels and the test track from twenty starts, the wheelie, lean taps and
/// held flips in free flight, how soon a turn dies after letting go, landings off the slope); both
/// leans on the ground, and what a lean held at a standstill does.
/// </summary>
public static class FeelBench
{
    /// <summary>The throttle probe's starts: twenty frames after "GO", from 0 to 360.</summary>
    public static readonly int[] Starts = Enumerable.Range(0, 20).Select(i => (int)MathF.Round(i * 360f / 19f)).ToArray();
    /// <summary>Lean taps in the air, in frames: 50 to 333 ms.</summary>
    private static readonly int[] Taps = { 3, 6, 9, 12, 16, 20 };
    private static readonly string[] Leans = { "left", "right" };

    private static int met, figures;

    public static void Run()
    {
        met = figures = 0;
        PullAway();
        Brake();
        Rest();
        float wheelie = PlainThrottleLevels();
        wheelie = MathF.Max(wheelie, ThrottleProbe());
        Wheelie(wheelie);
        AirTaps();
        HeldFlips();
        Decay();
        Landings();
        GroundLeans();
        Standstill();
        Console.WriteLine($"feel: {met} of {figures} figures in range");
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
        Report("throttle from GO: 15 m/s after {0:F2} s, front lifted at most {1:F1} degrees, wheels sank at most {2:F3} m", reach15, maxPitch, sink);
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
            float back = 0f, from = ride.X;
            while (ride.Frame < 4 * 60)
            {
                ride.Step();
                back = MathF.Max(back, -ride.ForwardSpeed);
            }
            Report("brake held from GO for 4 s: rolled back at up to {0:F2} m/s, {1:F2} m in all", back, from - ride.X);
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

    /// <summary>The front's lift against the track under the rear wheel, while the rear wheel is on it.</summary>
    private static float GroundLift(FeelRide ride) =>
        PitchKeeper.WheelieLift(ride.Bike.rearWheel!.transform.Position, ride.Bike.frontWheel!.transform.Position, BikeDesign.WheelRadius) ?? 0f;

    /// <summary>Levels 0 and 1 on plain throttle held from GO; returns the highest wheelie on the way.</summary>
    private static float PlainThrottleLevels()
    {
        float wheelie = 0f;
        foreach (int level in new[] { 0, 1 })
        {
            using var ride = new FeelRide("0 hold throttle", LevelLibrary.PathFor(level));
            while (!ride.Finished && !ride.Crashed && ride.Frame < 150 * 60)
            {
                ride.Step();
                wheelie = MathF.Max(wheelie, GroundLift(ride));
            }
            string outcome = ride.Finished ? $"finished in {ride.Time:F1} s" : ride.Crashed ? $"crashed at x {ride.X:F0}" : $"stuck at x {ride.X:F0}";
            Figure($"plain throttle from GO, level {level}", outcome, "finishes", ride.Finished);
        }
        return wheelie;
    }

    /// <summary>The test track's kicker and table top on plain throttle from twenty starts; returns the highest wheelie.</summary>
    private static float ThrottleProbe()
    {
        int kicker = 0, table = 0;
        float wheelie = 0f;
        var results = new List<string>();
        foreach (int start in Starts)
        {
            using var ride = new FeelRide($"{start} hold throttle");
            bool kickerUp = RideOver(ride, 112f, ref wheelie, out float kickerPitch);
            bool tableUp = kickerUp && RideOver(ride, 235f, ref wheelie, out float tablePitch);
            if (kickerUp) kicker++;
            if (tableUp) table++;
            results.Add(string.Create(CultureInfo.InvariantCulture, $"{start}:{(kickerUp ? "up" : "down")}/{(tableUp ? "up" : "down")}"));
        }
        Figure("plain throttle over the test track's kicker, 20 starts", $"{kicker} landed upright", "20 of 20", kicker == Starts.Length);
        Figure("plain throttle over the test track's table top, 20 starts", $"{table} landed upright", "20 of 20", table == Starts.Length);
        Report("starts (frames after GO: kicker/table top) {0}", string.Join(" ", results));
        return wheelie;
    }

    /// <summary>Rides on until past <paramref name="x"/>: upright there, never past 100 degrees on the way, no crash.</summary>
    private static bool RideOver(FeelRide ride, float x, ref float wheelie, out float pitchPast)
    {
        float worst = 0f;
        int limit = ride.Frame + 60 * 60;
        while (ride.X < x && !ride.Crashed && ride.Frame < limit)
        {
            ride.Step();
            worst = MathF.Max(worst, MathF.Abs(ride.Pitch));
            wheelie = MathF.Max(wheelie, GroundLift(ride));
        }
        pitchPast = ride.Pitch;
        return !ride.Crashed && ride.X >= x && MathF.Abs(ride.Pitch) < 30f && worst < 100f;
    }

    private static void Wheelie(float plainThrottle)
    {
        Figure("held throttle on the ground (levels 0, 1 and the test track probe): highest wheelie", $"{plainThrottle:F0} degrees", "below 45", plainThrottle < 45f);
        using var ride = new FeelRide("0 hold throttle\n120 hold left");
        ride.Step(120);
        float highest = 0f;
        while (ride.Frame < 240 && !ride.Crashed)
        {
            ride.Step();
            highest = MathF.Max(highest, ride.Pitch);
        }
        Figure("throttle held, then lean back held 2 s after GO", $"front up to {highest:F0} degrees", "past 45 (the rider chooses it)", highest > 45f);
    }

    /// <summary>A free flight: full throttle for two seconds from GO, then lifted 30 m (about 2.4 s of fall); the script goes on from there.</summary>
    private const int LiftFrame = 120, LeanFrame = LiftFrame + 6;

    private static FeelRide FreeFlight(string extra)
    {
        var ride = new FeelRide("0 hold throttle\n" + extra);
        ride.Step(LiftFrame);
        ride.Lift(new Vector3(0f, 30f, 0f));
        return ride;
    }

    /// <summary>How far the bike has turned 1 s after the lean began, against the same flight without the lean.</summary>
    private static float TurnOf(string lean)
    {
        float Turned(string extra)
        {
            using var ride = FreeFlight(extra);
            ride.Step(LeanFrame + 60 - LiftFrame);
            return ride.Turned;
        }
        return Turned(lean) - Turned("");
    }

    private static void AirTaps()
    {
        foreach (string key in Leans)
        {
            var turns = new List<string>();
            float previous = 0f;
            bool monotonic = true;
            foreach (int tap in Taps)
            {
                float turned = MathF.Abs(TurnOf($"{LeanFrame} hold {key}\n{LeanFrame + tap} release {key}"));
                monotonic &= turned > previous;
                previous = turned;
                turns.Add(string.Create(CultureInfo.InvariantCulture, $"{tap * 1000 / 60}ms:{turned:F0}"));
                if (tap == 6) Figure($"air tap {key} of 100 ms, in free flight: turned in all", $"{turned:F0} degrees", "at most 25", turned <= 25f);
                if (tap == 12) Figure($"air tap {key} of 200 ms, in free flight: turned in all", $"{turned:F0} degrees", "at most 50", turned <= 50f);
            }
            Figure($"air taps {key}, in free flight (degrees turned in all)", string.Join(" ", turns), "a longer tap turns more", monotonic);
        }
    }

    private static void HeldFlips()
    {
        foreach (string key in Leans)
        {
            using var ride = FreeFlight($"{LeanFrame} hold {key}");
            ride.Step(LeanFrame - LiftFrame);
            float from = ride.Turned;
            bool done = ride.StepUntil(r => MathF.Abs(r.Turned - from) >= 360f, 150);
            float seconds = (ride.Frame - LeanFrame) * FeelRide.FrameTime;
            bool back = key == "left";
            float low = back ? 0.9f : 1.0f, high = back ? 1.3f : 1.5f;
            Figure($"lean {key} held in free flight: a whole {(back ? "back" : "front")} flip", done ? $"{seconds:F2} s" : "not within 2.5 s",
                string.Create(CultureInfo.InvariantCulture, $"{low:F1} to {high:F1} s"), done && seconds >= low && seconds <= high);
        }
    }

    /// <summary>A lean held half a second in free flight, then let go: how soon the spin falls to a tenth.</summary>
    private static void Decay()
    {
        const int held = 30;
        foreach (string key in Leans)
        {
            using var ride = FreeFlight($"{LeanFrame} hold {key}\n{LeanFrame + held} release {key}");
            ride.Step(LeanFrame + held - LiftFrame);
            float atRelease = MathF.Abs(ride.Spin);
            int released = ride.Frame;
            bool died = ride.StepUntil(r => MathF.Abs(r.Spin) <= 0.1f * atRelease, 90);
            float seconds = (ride.Frame - released) * FeelRide.FrameTime;
            Figure($"lean {key} held 0.5 s in free flight, then let go: {atRelease:F0} deg/s falls to a tenth", died ? $"in {seconds:F2} s" : "not within 1.5 s", "within 0.5 s", died && seconds <= 0.5f);
        }
    }

    /// <summary>The bike put 1.2 m above the track at 15 m/s, pitched against the slope below, with the throttle held.</summary>
    private static void Landings()
    {
        int rodeOn = 0, tried = 0;
        var results = new List<string>();
        foreach (float x in new[] { 30f, 84f })
            foreach (float offset in new[] { -30f, -20f, -10f, 0f, 10f, 20f, 30f })
            {
                using var ride = new FeelRide("0 hold throttle");
                ride.StepUntil(r => r.ForwardSpeed >= 15f, 400);
                float slope = FeelRide.SlopeAt(x) ?? 0f, ground = FeelRide.GroundAt(x) ?? 0f;
                var rear = ride.Bike.rearWheel!.transform.Position;
                ride.Lift(new Vector3(x - rear.X, ground + 1.2f + BikeDesign.WheelRadius - rear.Y, 0f), slope + offset - ride.Pitch);
                ride.Step(150);
                float against = ride.Pitch - (FeelRide.SlopeAt(ride.X) ?? 0f);
                bool ok = !ride.Crashed && MathF.Abs(against) < 30f && ride.ForwardSpeed > 3f;
                tried++;
                if (ok) rodeOn++;
                results.Add(string.Create(CultureInfo.InvariantCulture, $"{(x < 50f ? "flat" : "slope")}{offset:+0;-0}:{(ok ? "on" : ride.Crashed ? "crash" : "off")}"));
            }
        Figure("landings within 30 degrees of the slope (flat and the kicker's landing, -30 to +30)", $"{rodeOn} of {tried} rode on ({string.Join(" ", results)})", $"{tried} of {tried}", rodeOn == tried);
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
            foreach (string key in Leans)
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

    /// <summary>A ground loop: throttle and lean back held from GO. The rider's head on the track is where crash detection ends it.</summary>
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
            if (crashed < 0f && ride.Crashed) crashed = seconds;
        }
        Report("throttle and lean back held from GO for 20 s: {0} back flips scored, highest pitch {1:F0}; the rider's head first touched the track after {2:F2} s, the crash came after {3:F2} s",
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

    /// <summary>One figure with its range: "met" or "NOT MET" at the end of the line.</summary>
    private static void Figure(string what, string value, string range, bool inRange)
    {
        figures++;
        if (inRange) met++;
        Console.WriteLine($"feel: {what}: {value} (range: {range}) {(inRange ? "met" : "NOT MET")}");
    }

    private static void Report(string format, params object[] values) =>
        Console.WriteLine("feel: " + string.Format(CultureInfo.InvariantCulture, format, values));
}
