namespace Skyvault.Engine;

/// <summary>Something that finishes over several frames; routines can wait for it.</summary>
public abstract class AsyncOperation
{
    public bool IsDone { get; protected set; }
    public float Progress { get; protected set; }
}

/// <summary>A scene loading in the background. Progress stops at 0.9 while activation is held.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(SceneManager.Entry target) { Target = target; }

    internal SceneManager.Entry Target { get; }
    internal int FramesWaited;

    /// <summary>When false, the load waits at 0.9 and the switch happens once it becomes true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal void Prepared() => Progress = 0.9f;
    internal void Finished() { Progress = 1f; IsDone = true; }
}
