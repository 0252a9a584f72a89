using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// The bike's feel in numbers, from headless rides on the test track: time to 15 m/s, braking
/// from 15 m/s, the front's lift, stillness at rest, the back flip off the kicker and how deep
/// the wheels sink.
/// </summary>
public static class FeelBench
{
    private const float FrameTime = 1f / 60f;

    public static void Run()
    {
        Log.ToConsole = false;
        Measure("0 hold throttle", 240, (bike, t) => Track(bike, t));
        Report("throttle from rest: 15 m/s after {0:F2} s, front lifted at most {1:F1} degrees, wheels sank at most {2:F3} m", reach15, maxPitch, sink);
        Reset();
        Measure("0 hold throttle\n120 release throttle\n120 hold brake", 420, (bike, t) =>
        {
            float v = bike.body!.Velocity.X;
            if (t > 2f && v <= 15f && from15 < 0f) from15 = t;
            if (from15 >= 0f && v <= 0.05f && stopped < 0f) stopped = t;
        });
        Report("brake: from 15 m/s to a stop in {0:F2} s", stopped - from15);
        Reset();
        Measure("", 360, (bike, t) => { if (t > 1f) fastest = MathF.Max(fastest, bike.body!.Velocity.Length()); });
        Report("at rest (after the first second): fastest part of the frame {0:F4} m/s", fastest);
        Reset();
        Measure("0 hold throttle\n300 hold left\n345 release left\n357 hold right\n372 release right", 520, (bike, t) =>
        {
            if (!bike.OnGround && !bike.InAir) return;
            if (bike.InAir && takeOff < 0f && t > 4f) takeOff = t;
            if (Motorcycle_Controller.flipBackscore > 0 && flipped < 0f) flipped = t;
            if (takeOff > 0f && landed < 0f && bike.OnGround && t > takeOff + 0.3f) landed = t;
            Track(bike, t);
        });
        Report("kicker: {0:F2} s of air; back flip scored {1:F2} s after take-off; wheels sank at most {2:F3} m", landed - takeOff, flipped - takeOff, sink);
    }

    private static float? restAngle;
    private static float reach15 = -1f, maxPitch, from15 = -1f, stopped = -1f, fastest, takeOff = -1f, flipped = -1f, landed = -1f, sink;

    private static void Reset()
    {
        reach15 = from15 = stopped = takeOff = flipped = landed = -1f;
        maxPitch = fastest = sink = 0f;
        restAngle = null;
    }

    private static void Track(Motorcycle_Controller bike, float t)
    {
        if (reach15 < 0f && bike.body!.Velocity.Length() >= 15f) reach15 = t;
        float z = bike.body!.transform.EulerAngles.Z;
        if (restAngle is null) restAngle = z;
        float lift = z - restAngle.Value;
        if (t < 3f) maxPitch = MathF.Max(maxPitch, lift > 180f ? lift - 360f : lift);
        foreach (var wheel in new[] { bike.rearWheel!, bike.frontWheel! })
        {
            var p = wheel.transform.Position;
            if (Physics.Raycast(p + new System.Numerics.Vector3(0, 1f, 0), -System.Numerics.Vector3.UnitY, out var hit, 1.5f, Layers.Mask("Default")))
                sink = MathF.Max(sink, BikeDesign.WheelRadius - (p.Y - hit.point.Y));
        }
    }

    private static void Measure(string script, int frames, Action<Motorcycle_Controller, float> each)
    {
        using var runtime = new Runtime(new RuntimeOptions
        {
            Dirs = UserDirs.Resolve(Skyvault.Bench.Measure.TempDir("feel")),
            InMemoryStore = true,
            LogToFile = false,
            Display = new HeadlessDisplay(FrameTime),
            Script = InputScript.Parse(script, GameStartup.ScriptCommands()),
        });
        GameStartup.Configure(runtime, new GameStartup.Settings(false, GameData.PathOf(LevelLibrary.TestTrack)));
        runtime.Start(SceneIndices.Level.ToString(CultureInfo.InvariantCulture));
        var bike = GameObject.FindObjectOfType<Motorcycle_Controller>()!;
        for (int i = 0; i < frames; i++)
        {
            runtime.RunFrame(FrameTime);
            each(bike, (float)runtime.Time.Time);
        }
    }

    private static void Report(string format, params object[] values) =>
        Console.WriteLine("feel: " + string.Format(CultureInfo.InvariantCulture, format, values));
}
