using System.Globalization;
using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Bench;

/// <summary>
/// One headless ride with an input script, stepped a frame at a time from the countdown's "GO": the
/// script's frames, <see cref="Frame"/> and <see cref="Time"/> count from there. On the test track
/// unless a level file is given.
/// </summary>
public sealed class FeelRide : IDisposable
{
    public const float FrameTime = 1f / 60f;
    private readonly HeadlessRide ride;
    private readonly Runtime runtime;
    private readonly double goTime;

    public FeelRide(string script, string? levelFile = null)
    {
        Log.ToConsole = false;
        ride = new HeadlessRide(new HeadlessRide.Options
        {
            LevelFile = levelFile ?? GameData.PathOf(LevelLibrary.TestTrack), Script = FromGo(script), FrameTime = FrameTime,
        });
        runtime = ride.Runtime;
        Bike = ride.Bike!;
        builtAngle = Bike.body!.transform.EulerAngles.Z;
        for (int i = 0; i < GoFrame.Value; i++) runtime.RunFrame(FrameTime);
        goTime = runtime.Time.Time;
    }

    /// <summary>The frame of a normal start at which the countdown lets the rider go.</summary>
    private static readonly Lazy<int> GoFrame = new(() =>
    {
        using var ride = new HeadlessRide(new HeadlessRide.Options { LevelFile = GameData.PathOf(LevelLibrary.TestTrack), FrameTime = FrameTime });
        var countDown = GameManager_591.instance!.gameDesign!.GetComponent<CountDown>()!;
        int frames = 0;
        do { ride.Runtime.RunFrame(FrameTime); frames++; } while (countDown.Holding); // the set-up starts the count in the first frame
        return frames;
    });

    private static string FromGo(string script) => string.Join('\n', script.Split('\n').Select(line =>
    {
        var parts = line.Trim().Split(' ', 2);
        return int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && parts.Length == 2
            ? $"{frame + GoFrame.Value} {parts[1]}" : line;
    }));

    private readonly float builtAngle;

    public Motorcycle_Controller Bike { get; }
    public int Frame { get; private set; }
    public float Time => (float)(runtime.Time.Time - goTime);
    public float X => Bike.body!.transform.Position.X;
    public float Speed => Bike.body!.Velocity.Length();
    public float ForwardSpeed => Bike.body!.Velocity.X;
    /// <summary>The frame's nose-up angle from where it was built (level on flat ground), in degrees, -180..180.</summary>
    public float Pitch => Signed((Bike.body!.transform.EulerAngles.Z - builtAngle + 360f) % 360f);
    /// <summary>The nose-up angle counted on through whole turns since the ride began, in degrees.</summary>
    public float Turned { get; private set; }
    /// <summary>Degrees per second, nose-up positive.</summary>
    public float Spin => Bike.body!.AngularVelocity.Z * 180f / MathF.PI;
    public bool Crashed => ride.Crashed;
    public bool Finished => ride.Finished;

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

    /// <summary>
    /// Moves the whole bike and rider, as they ride, by <paramref name="offset"/> and turns them nose-up by
    /// <paramref name="degrees"/> about the frame: a test stand's crane, for a clean start in the air.
    /// </summary>
    public void Lift(Vector3 offset, float degrees = 0f)
    {
        var root = Bike.transform;
        var pivot = Bike.body!.transform.Position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        root.Rotation = turn * root.Rotation;
        root.Position = pivot + offset + Vector3.Transform(root.Position - pivot, turn);
    }

    /// <summary>Slope of the track under <paramref name="x"/>, in degrees (nose-up positive), or null over a gap.</summary>
    public static float? SlopeAt(float x)
    {
        if (!Physics.Raycast(new Vector3(x, 60f, 0f), -Vector3.UnitY, out var hit, 120f, Layers.Mask("Default"))) return null;
        return MathF.Atan2(-hit.normal.X, hit.normal.Y) * 180f / MathF.PI;
    }

    /// <summary>Height of the track's surface under <paramref name="x"/>, or null over a gap.</summary>
    public static float? GroundAt(float x) =>
        Physics.Raycast(new Vector3(x, 60f, 0f), -Vector3.UnitY, out var hit, 120f, Layers.Mask("Default")) ? hit.point.Y : null;

    public static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    public void Dispose() => ride.Dispose();
}
