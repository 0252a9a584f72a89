using System.Numerics;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// Reads the window's devices into the input state each frame: keys, the mouse (also as touch 0,
/// as on a phone), and the first gamepad's buttons and left stick. Between frames the frame pacer has the
/// window's events read again and again (<see cref="Pump"/>): what each reading brought that the next would
/// wipe (a key press in the queue, the wheel, a press of the left button, a close request) is kept here.
/// </summary>
internal sealed class RaylibInput
{
    /// <summary>
    /// Our gamepad button numbers in the common pad layout: 0 bottom face (A / Cross), 1 right face
    /// (B / Circle, brake), 2 left face (X / Square, throttle), 3 top face (Y / Triangle), 4-5 the
    /// shoulders, 6 back, 7 start, 8-9 the stick presses, 10-11 the triggers, 12-15 the pad up, right, down, left.
    /// </summary>
    private static readonly R.GamepadButton[] Pad =
    {
        R.GamepadButton.RightFaceDown, R.GamepadButton.RightFaceRight, R.GamepadButton.RightFaceLeft, R.GamepadButton.RightFaceUp,
        R.GamepadButton.LeftTrigger1, R.GamepadButton.RightTrigger1, R.GamepadButton.MiddleLeft, R.GamepadButton.MiddleRight,
        R.GamepadButton.LeftThumb, R.GamepadButton.RightThumb, R.GamepadButton.LeftTrigger2, R.GamepadButton.RightTrigger2,
        R.GamepadButton.LeftFaceUp, R.GamepadButton.LeftFaceRight, R.GamepadButton.LeftFaceDown, R.GamepadButton.LeftFaceLeft,
    };

    private static readonly R.KeyboardKey[] Keys = BuildKeyTable();
    private static readonly Key[] FromRaylib = BuildReverseTable();

    private bool mouseWasDown;
    private Vector2 lastMouse;
    private readonly List<int> keysPressed = new(capacity: 16);
    private float wheel;
    private bool leftDownSince, closeAsked;

    /// <summary>The X server's own count of presses, for clicks the window library cannot see; null where there is none.</summary>
    public X11Clicks? Server { get; set; }

    /// <summary>The window was asked to close at some reading (the library forgets it at the next).</summary>
    public bool CloseRequested => closeAsked || R.Raylib.WindowShouldClose();

    /// <summary>Keeps what the last reading of the window's events brought, then reads them again.</summary>
    public void Pump()
    {
        Keep();
        R.Raylib.PollInputEvents();
    }

    /// <summary>What the last reading brought; each reading is kept once, by the next pump or the frame's poll.</summary>
    private void Keep()
    {
        for (int code = R.Raylib.GetKeyPressed(); code != 0; code = R.Raylib.GetKeyPressed()) keysPressed.Add(code);
        wheel += R.Raylib.GetMouseWheelMove();
        leftDownSince |= R.Raylib.IsMouseButtonDown(R.MouseButton.Left);
        closeAsked |= R.Raylib.WindowShouldClose();
    }

    private static R.KeyboardKey[] BuildKeyTable()
    {
        var t = new R.KeyboardKey[InputState.KeyCount];
        for (int i = 0; i < 26; i++) t[(int)Key.A + i] = R.KeyboardKey.A + i;
        for (int i = 0; i < 10; i++) t[(int)Key.Alpha0 + i] = R.KeyboardKey.Zero + i;
        for (int i = 0; i < 12; i++) t[(int)Key.F1 + i] = R.KeyboardKey.F1 + i;
        t[(int)Key.Up] = R.KeyboardKey.Up; t[(int)Key.Down] = R.KeyboardKey.Down;
        t[(int)Key.Left] = R.KeyboardKey.Left; t[(int)Key.Right] = R.KeyboardKey.Right;
        t[(int)Key.Space] = R.KeyboardKey.Space; t[(int)Key.Escape] = R.KeyboardKey.Escape;
        t[(int)Key.Enter] = R.KeyboardKey.Enter; t[(int)Key.Backspace] = R.KeyboardKey.Backspace; t[(int)Key.Tab] = R.KeyboardKey.Tab;
        t[(int)Key.LeftShift] = R.KeyboardKey.LeftShift; t[(int)Key.RightShift] = R.KeyboardKey.RightShift;
        t[(int)Key.LeftControl] = R.KeyboardKey.LeftControl; t[(int)Key.RightControl] = R.KeyboardKey.RightControl;
        return t;
    }

    private static Key[] BuildReverseTable()
    {
        var r = new Key[512];
        for (int k = 1; k < Keys.Length; k++)
            if (Keys[k] != R.KeyboardKey.Null) r[(int)Keys[k]] = (Key)k;
        return r;
    }

    public void Poll(InputState s)
    {
        Pump(); // the last reading's events kept, and the window caught up with the server before it is asked
        Keep();
        for (int k = 1; k < Keys.Length; k++)
            if (Keys[k] != R.KeyboardKey.Null && R.Raylib.IsKeyDown(Keys[k])) s.SetKey((Key)k, true);
        // A tap pressed and let go between two frames is up again when the frame looks; the window's queue of
        // presses still has it, so it counts as held for this one frame.
        foreach (int code in keysPressed)
            if (code > 0 && code < FromRaylib.Length && FromRaylib[code] != Key.None) s.SetKey(FromRaylib[code], true);

        var mouse = R.Raylib.GetMousePosition();
        s.MousePosition = mouse;
        s.MouseDelta = mouse - lastMouse; // the library's own is only since its last reading
        s.ScrollWheel = wheel;
        bool down = R.Raylib.IsMouseButtonDown(R.MouseButton.Left);
        // Pressed and let go since the last frame, seen between two readings or only by the server: a click no frame saw held.
        bool serverPress = (Server?.TakeLeftPresses() ?? 0) > 0 && OverWindow(mouse);
        if (!down && !mouseWasDown && (leftDownSince || serverPress)) s.TapMouseButton(0);
        keysPressed.Clear();
        wheel = 0f;
        leftDownSince = false;
        s.SetMouseButton(0, down);
        s.SetMouseButton(1, R.Raylib.IsMouseButtonDown(R.MouseButton.Right));
        s.SetMouseButton(2, R.Raylib.IsMouseButtonDown(R.MouseButton.Middle));
        MouseTouch(s, down, mouse);

        if (R.Raylib.IsGamepadAvailable(0))
        {
            for (int b = 0; b < Pad.Length; b++)
                if (R.Raylib.IsGamepadButtonDown(0, Pad[b])) s.SetGamepadButton(b, true);
            // The pad's y axis points down; ours up.
            s.GamepadStick = new Vector2(R.Raylib.GetGamepadAxisMovement(0, R.GamepadAxis.LeftX), -R.Raylib.GetGamepadAxisMovement(0, R.GamepadAxis.LeftY));
        }
    }

    private static bool OverWindow(Vector2 mouse) =>
        R.Raylib.IsWindowFocused() && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < R.Raylib.GetScreenWidth() && mouse.Y < R.Raylib.GetScreenHeight();

    /// <summary>The held left button is finger 0: began, then moved or stationary, then ended in the frame it is let go.</summary>
    private void MouseTouch(InputState s, bool down, Vector2 mouse)
    {
        if (down || mouseWasDown)
        {
            var phase = !mouseWasDown ? TouchPhase.Began : !down ? TouchPhase.Ended : mouse != lastMouse ? TouchPhase.Moved : TouchPhase.Stationary;
            s.AddTouch(new Touch { fingerId = 0, position = mouse, phase = phase });
        }
        mouseWasDown = down;
        lastMouse = mouse;
    }
}
