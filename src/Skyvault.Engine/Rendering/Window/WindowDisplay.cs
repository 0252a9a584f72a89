namespace Skyvault.Engine;

/// <summary>Opens the game window (call only with a display: the window library cannot survive without one).</summary>
public static class WindowDisplay
{
    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when it cannot be opened.</summary>
    public static IDisplay Open(WindowSettings settings, UserDirs dirs) => new RaylibDisplay(settings, dirs);
}

/// <summary>The game window could not be opened: a clear error instead of a crash at the first frame.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string message) : base(message) { }
}
