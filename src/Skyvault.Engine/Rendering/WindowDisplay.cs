namespace Skyvault.Engine;

/// <summary>Opens the game window. (Headless stand-in until the window lands.)</summary>
public static class WindowDisplay
{
    public static IDisplay Open(WindowSettings settings, UserDirs dirs)
    {
        Log.Warning("The window is not available yet; running headless");
        return new HeadlessDisplay();
    }
}
