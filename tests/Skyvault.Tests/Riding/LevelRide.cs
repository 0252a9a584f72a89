using Skyvault.Engine;
using Skyvault.Game;

namespace Skyvault.Tests.Riding;

/// <summary>The level scene loaded headless with an input script, and quick ways to its bike.</summary>
public sealed class LevelRide : IDisposable
{
    /// <param name="playAtOnce">
    /// Starts as a restart does, without the countdown (which holds the bike until "GO"), so the rider's commands count and the
    /// on-screen controls show from the first frame.
    /// </param>
    public LevelRide(string? script = null, bool touch = false, Action<Motorcycle_Controller>? adjust = null, float frameTime = 1f / 60f, bool playAtOnce = true)
    {
        H = new Harness(script, frameTime: frameTime);
        GameStartup.Configure(H.Runtime, new RunSettings(touch, TestTrack.Path));
        if (playAtOnce) Prefs.SetInt(PrefKeys.VideoRestart, 1);
        if (adjust is null) H.Start(SceneIndices.Level);
        else H.Load(_ => { LevelScene.Build(_); adjust(GameObject.FindObjectOfType<Motorcycle_Controller>()!); }, "Level variant", 93);
        Bike = GameObject.FindObjectOfType<Motorcycle_Controller>()!;
    }

    public Harness H { get; }
    public Motorcycle_Controller Bike { get; }
    public SmoothFollow Chase => GameObject.FindWithTag(Tags.MainCamera)!.GetComponent<SmoothFollow>()!;

    public void Frames(int n) => H.Frames(n);
    public void Dispose() => H.Dispose();
}
