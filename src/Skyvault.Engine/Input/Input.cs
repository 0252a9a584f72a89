/*
 * Gives static access to the InputState of the runtime that is current at the moment of the call.
 * Members hand their arguments to State and return its answer unchanged, so no input is stored
 * here.
 */
namespace Skyvault.Engine;

/// <summary>The running game's input, for components.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every call, not cached: once another runtime becomes current, the same calls
    /// read that runtime's input.
    /// </summary>
    public static InputState State => Runtime.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static float GetAxisRaw(string axis) => State.GetAxisRaw(axis);
    public static bool GetGamepadButton(int button) => State.GetGamepadButton(button);
    public static bool GetGamepadButtonDown(int button) => State.GetGamepadButtonDown(button);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static System.Numerics.Vector2 mousePosition => State.MousePosition;
    public static int touchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static System.Numerics.Vector3 acceleration => State.Acceleration;
    public static ScreenOrientation orientation => State.Orientation;
    /// <summary>
    /// The one member with a setter; a write changes the current runtime's state for its other
    /// readers too.
    /// </summary>
    public static bool multiTouchEnabled { get => State.MultiTouchEnabled; set => State.MultiTouchEnabled = value; }
}
