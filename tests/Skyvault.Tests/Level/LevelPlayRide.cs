using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Xunit;

namespace Skyvault.Tests.Level;

/// <summary>
/// The level scene (on the test track unless asked otherwise) with the store prepared before it loads (unlocked level, the level
/// index, checkpoint keys), and quick ways to put the bike where a ride's end happens.
/// </summary>
public sealed class LevelPlayRide : IDisposable
{
    public LevelPlayRide(string? script = null, int level = 0, int unlocked = 0, int videoRestart = 0, string? checkPoint = null, bool onTestTrack = true)
    {
        H = new Harness(script);
        // The level index still counts (unlocking, points); the track ridden is the test track's unless asked otherwise.
        if (onTestTrack) GameStartup.Configure(H.Runtime, new RunSettings(false, TestTrack.Path));
        Prefs.SetInt(PrefKeys.UL, unlocked);
        Prefs.SetInt(PrefKeys.VideoRestart, videoRestart);
        if (checkPoint is not null) Prefs.SetString(PrefKeys.CheckPoint, checkPoint);
        GlobalScripts.CurrLevelIndex = level;
        H.Start(SceneIndices.Level);
    }

    public Harness H { get; }
    public GameManager_591 Manager => GameManager_591.instance!;
    public GameDialogs_Bike591 Dialogs => GameDialogs_Bike591.instance!;
    public Motorcycle_Controller Bike => GameObject.FindObjectOfType<Motorcycle_Controller>()!;
    public float BikeX => Bike.body!.transform.Position.X;
    public string? Dialog => LevelReport.VisibleDialog();
    public CountDown CountDown => Manager.gameDesign!.GetComponent<CountDown>()!;
    public RideClock Clock => GameObject.FindObjectOfType<RideClock>()!;
    public int Score => Prefs.GetInt(PrefKeys.Score, 0);

    public void Frames(int n) => H.Frames(n);
    public void Seconds(float s) => H.Seconds(s);

    /// <summary>Steps frames until <paramref name="done"/> holds; false if it never did within the limit.</summary>
    public bool FramesUntil(Func<bool> done, int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return true;
            H.Frames(1);
        }
        return done();
    }

    /// <summary>Steps through the start countdown to its "GO", where the rider's commands begin to count; returns the frames it took.</summary>
    public int ToGo()
    {
        int frames = 0;
        do { H.Frames(1); frames++; } while (CountDown.Holding && frames < 600); // the set-up starts the count in the first frame
        Assert.False(CountDown.Holding, "the countdown never let the bike go");
        return frames;
    }

    /// <summary>
    /// Moves the bike, as it is and at its speed, so that its wheels are where they would stand had it started at
    /// (<paramref name="x"/>, <paramref name="y"/>): the parts move with the root, wherever the ride took them.
    /// </summary>
    public void PlaceAt(float x, float y = 0f)
    {
        var wheel = Bike.rearWheel!.transform.Position;
        Bike.transform.Position += new Vector3(x + BikeDesign.RearAxle.X - wheel.X, y + BikeDesign.RearAxle.Y - wheel.Y, 0f);
    }

    /// <summary>Turns the bike over where it stood at the start, so the rider's body hits the road.</summary>
    public void Wreck()
    {
        var player = Bike.transform;
        var at = Bike.body!.transform.Position;
        player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        player.Position = new Vector3(at.X, 2.2f, 0f);
    }

    public void Dispose() => H.Dispose();
}
