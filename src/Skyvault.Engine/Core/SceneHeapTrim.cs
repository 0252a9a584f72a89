namespace Skyvault.Engine;

/// <summary>
/// Building a scene leaves its scratch in the collector's heap, and the collector keeps the memory it grew to
/// for it (about as much again as the scene holds). Once the new scene has drawn its first frames (its meshes
/// merged and uploaded, its texts laid out), one full collection hands that memory back. Only in a window, where
/// the game's resident memory counts; a headless run is a short batch job, and the pause would only slow it.
/// </summary>
internal sealed class SceneHeapTrim
{
    /// <summary>Frames a scene draws before the collection: its first frame starts its components and makes its batches.</summary>
    public const int AfterFrames = 2;
    private int framesLeft = -1;

    /// <summary>Collections made so far (one a scene loaded in a window).</summary>
    public int Count { get; private set; }

    public void SceneLoaded() => framesLeft = AfterFrames;

    public void EndFrame(bool windowed)
    {
        if (framesLeft < 0 || --framesLeft > 0) return;
        framesLeft = -1;
        if (!windowed) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Count++;
    }
}
