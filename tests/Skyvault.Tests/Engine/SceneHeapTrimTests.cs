using System.Numerics;
using Skyvault.Engine;
using Xunit;

namespace Skyvault.Tests.Engine;

/// <summary>
/// The memory a scene's building grew the collector's heap to is handed back once the scene is drawing, in a
/// window; a headless run keeps it (no pause for a batch job).
/// </summary>
public class SceneHeapTrimTests
{
    /// <summary>Says it is a window; draws nothing.</summary>
    private sealed class StandInWindow : IDisplay
    {
        public bool Windowed => true;
        public Vector2 Size => new(1280, 720);
        public bool CloseRequested => false;
        public float NextFrameSeconds() => 1f / 60f;
        public void PollInput(InputState input) { }
        public void Render(Runtime runtime) { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }

    private const long Scratch = 64L << 20;

    /// <summary>A scene whose building leaves 64 MB of scratch behind, as a level's merging and laying out does.</summary>
    private static void BuildWithScratch(Scene scene)
    {
        var parts = new List<byte[]>();
        for (long made = 0; made < Scratch; made += 1 << 20)
        {
            var part = new byte[1 << 20];
            part[^1] = 1; // touched, so the memory is really in use
            parts.Add(part);
        }
        new GameObject("built");
        GC.KeepAlive(parts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Building_scratch_is_handed_back_after_the_scenes_second_frame_only_in_a_window(bool windowed)
    {
        using var h = new Harness(registerGame: false, display: windowed ? new StandInWindow() : null);
        h.Load(BuildWithScratch);
        h.Frames(SceneHeapTrim.AfterFrames - 1);
        long before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        int trims = h.Runtime.Scenes.HeapTrim.Count;
        h.Frames(1);
        long freed = before - GC.GetGCMemoryInfo().TotalCommittedBytes;
        Assert.Equal(windowed ? trims + 1 : trims, h.Runtime.Scenes.HeapTrim.Count);
        if (windowed) Assert.True(freed > Scratch / 2, $"only {freed >> 20} MB of the scene's {Scratch >> 20} MB of scratch were handed back");
        h.Frames(30);
        Assert.Equal(windowed ? trims + 1 : trims, h.Runtime.Scenes.HeapTrim.Count); // once a scene, not every frame
    }
}
