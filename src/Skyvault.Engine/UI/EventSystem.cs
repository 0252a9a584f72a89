namespace Skyvault.Engine;

/// <summary>Pointer questions for game code.</summary>
public static class EventSystem
{
    /// <summary>True when the mouse is over a widget that catches the pointer.</summary>
    public static bool IsPointerOverWidget() => Runtime.Current.UI.IsPointerOverWidget();
}
