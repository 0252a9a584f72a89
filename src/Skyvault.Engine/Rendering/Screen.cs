namespace Skyvault.Engine;

/// <summary>The drawable area of the running game, in pixels.</summary>
public static class Screen
{
    public static int Width => (int)Runtime.Current.Display.Size.X;
    public static int Height => (int)Runtime.Current.Display.Size.Y;
    public static System.Numerics.Vector2 Size => Runtime.Current.Display.Size;
    /// <summary>Always landscape on the desktop.</summary>
    public static ScreenOrientation Orientation => Runtime.Current.Input.Orientation;
}
