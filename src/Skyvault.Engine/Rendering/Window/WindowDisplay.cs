namespace Skyvault.Engine;

/// <summary>Opens the game window (call only with a display: the window library cannot survive without one).</summary>
public static class WindowDisplay
{
    public static IDisplay Open(WindowSettings settings, UserDirs dirs) => new RaylibDisplay(settings, dirs);
}
