using System.Numerics;
using Skyvault.Engine;
using Skyvault.Game;
using Skyvault.Platform.Ads;

namespace Skyvault.Tests.Ads;

/// <summary>
/// A headless game in a scene with an advert facade, the SDK's requests recorded and the URL
/// opener replaced by a recorder (no browser ever starts from a test).
/// </summary>
public sealed class AdsRun : IDisposable
{
    private readonly Action<Uri> previousLauncher = UrlOpener.Launcher;

    public AdsRun(int sceneIndex = SceneIndices.Level, Action? build = null, string? script = null, float frameTime = 1f / 60f)
    {
        UrlOpener.Launcher = Opened.Add;
        Harness = new Harness(script, frameTime: frameTime);
        Harness.Load(_ =>
        {
            Facade = AdsSceneKit.AddFacade(smartBanner: false);
            build?.Invoke();
        }, "Ads test", sceneIndex);
        Sdk.Requested += Requests.Add;
        Harness.Frames(1); // the facade starts and initialises the SDK
    }

    public Harness Harness { get; }
    public BrimoraAds Facade { get; private set; } = null!;
    public List<string> Requests { get; } = new();
    public List<Uri> Opened { get; } = new();
    public AdSdk Sdk => AdSdk.Current;

    public void Frames(int n) => Harness.Frames(n);

    /// <summary>Steps frames until the condition holds, at most <paramref name="limit"/> of them.</summary>
    public void FramesUntil(Func<bool> condition, int limit = 1000)
    {
        for (int i = 0; i < limit && !condition(); i++) Harness.Frames(1);
        if (!condition()) throw new TimeoutException("condition not reached");
    }

    public void Dispose()
    {
        UrlOpener.Launcher = previousLauncher;
        Harness.Dispose();
    }
}

/// <summary>A UI object whose screen rectangle is fixed by the test.</summary>
public sealed class FixedRect : UIRect
{
    public RectF rect;
    public override RectF ScreenRect => rect;

    public static GameObject Make(string name, RectF rect)
    {
        var go = new GameObject(name);
        go.AddComponent<FixedRect>().rect = rect;
        return go;
    }
}

/// <summary>Records what the overlays draw on a 1280x720 screen.</summary>
public sealed class RecordingDraw : IDraw2D
{
    public List<(string text, Vector2 at)> Texts { get; } = new();
    public int Shapes { get; private set; }

    public Vector2 ScreenSize => new(1280, 720);
    public void FillRect(RectF rect, Color color) => Shapes++;
    public void FillRoundedRect(RectF rect, float roundness, Color color) => Shapes++;
    public void OutlineRect(RectF rect, float thickness, Color color) => Shapes++;
    public void FillCircle(Vector2 center, float radius, Color color) => Shapes++;
    public void Line(Vector2 from, Vector2 to, float thickness, Color color) => Shapes++;
    public void Text(string text, Vector2 topLeft, float size, Color color) => Texts.Add((text, topLeft));
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.6f, size);
}
