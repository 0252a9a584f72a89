namespace Skyvault.Engine;

/// <summary>How the game window opens.</summary>
public sealed class WindowSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Skyvault";
    /// <summary>Frames per second cap; 0 lifts it.</summary>
    public int FrameCap { get; init; } = 60;
    /// <summary>4x multisampling: smoother 3D edges, but about half the frame rate on software renderers (UI text is smooth either way).</summary>
    public bool Antialias { get; init; }
    /// <summary>Merge static surfaces of one look into few meshes (off only to compare the picture without it).</summary>
    public bool StaticBatching { get; init; } = true;
    /// <summary>With <see cref="Antialias"/>: keep it even on a software rasteriser (otherwise the window reopens without it there).</summary>
    public bool AntialiasOnSoftware { get; init; }
    public bool Fullscreen { get; init; }
    public bool Vsync { get; init; }
}
