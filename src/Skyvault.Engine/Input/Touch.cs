namespace Skyvault.Engine;

/// <summary>Phases of a touch, as the platform reports them.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen, in screen pixels (origin top left).</summary>
public struct Touch
{
    public int fingerId;
    public System.Numerics.Vector2 position;
    public TouchPhase phase;
}
