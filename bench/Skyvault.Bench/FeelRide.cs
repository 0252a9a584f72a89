using System.Globalization;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>One headless ride on the test track with an input script, stepped a frame at a time.</summary>
public sealed class FeelRide : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly Runtime runtime;

    public FeelRide(string script)
    {
        Log.ToConsole = false;
        runtime = new Runtime(new RuntimeOptions
        {
            Dirs = UserDirs.Resolve(Measure.TempDir("feel")),
            InMemoryStore = true,
            LogToFile = false,
            Display = new HeadlessDisplay(FrameTime),
            Script = InputScript.Parse(script, GameStartup.ScriptCommands()),
        });
        GameStartup.Configure(runtime, new GameStartup.Settings(false, GameData.PathOf(LevelLibrary.TestTrack)));
        runtime.Start(SceneIndices.Level.ToString(CultureInfo.InvariantCulture));
        Bike = GameObject.FindObjectOfType<Motorcycle_Controller>()!;
        builtAngle = Bike.body!.transform.EulerAngles.Z;
    }

    private readonly float builtAngle;

    public Motorcycle_Controller Bike { get; }
    public int Frame { get; private set; }
    public float Time => (float)runtime.Time.Time;
    public float X => Bike.body!.transform.Position.X;
    public float Speed => Bike.body!.Velocity.Length();
    public float ForwardSpeed => Bike.body!.Velocity.X;
    /// <summary>The frame's nose-up angle from where it was built (level on flat ground), in degrees, -180..180.</summary>
    public float Pitch => Signed((Bike.body!.transform.EulerAngles.Z - builtAngle + 360f) % 360f);
    /// <summary>The nose-up angle counted on through whole turns since the ride began, in degrees.</summary>
    public float Turned { get; private set; }
    /// <summary>Degrees per second, nose-up positive.</summary>
    public float Spin => Bike.body!.AngularVelocity.Z * 180f / MathF.PI;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            float before = Pitch;
            runtime.RunFrame(FrameTime);
            Frame++;
            Turned += (Pitch - before + 540f) % 360f - 180f;
        }
    }

    /// <summary>Steps until the condition holds or the frame limit is reached; false at the limit.</summary>
    public bool StepUntil(Func<FeelRide, bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition(this)) return true;
            Step();
        }
        return condition(this);
    }

    public static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    public void Dispose() => runtime.Dispose();
}
