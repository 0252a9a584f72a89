using System.Numerics;

namespace Skyvault.Engine;

/// <summary>
/// This frame's input, filled by a device (the window) and by the input script, read by the game.
/// Writers set what is held now; <see cref="BeginFrame"/> keeps last frame's state for the edges.
/// </summary>
public sealed class InputState
{
    public const int KeyCount = (int)Key.F12 + 1;
    public const int GamepadButtonCount = 16;
    public const int MaxTouches = 10;

    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] wasHeld = new bool[KeyCount];
    private readonly bool[] pad = new bool[GamepadButtonCount];
    private readonly bool[] padWas = new bool[GamepadButtonCount];
    private readonly bool[] mouse = new bool[3];
    private readonly bool[] mouseWas = new bool[3];
    private readonly bool[] mouseTapped = new bool[3];
    private readonly Touch[] touches = new Touch[MaxTouches];
    private Vector3 acceleration;
    private bool tiltSetThisFrame;
    private bool tiltFollowsLean;

    /// <summary>How fast the stand-in tilts, in g per second: full tilt a quarter of a second after a lean begins.</summary>
    public const float LeanTiltRate = 4f;

    public int TouchCount { get; private set; }
    public Vector2 MousePosition { get; set; }
    public Vector2 MouseDelta { get; set; }
    public float ScrollWheel { get; set; }
    public Vector2 GamepadStick { get; set; }
    /// <summary>The device's tilt in g. A value a device or script sets stays until a lean asks again (see <see cref="TiltWithLean"/>).</summary>
    public Vector3 Acceleration
    {
        get => acceleration;
        set
        {
            acceleration = value;
            tiltSetThisFrame = true;
            tiltFollowsLean = false;
        }
    }
    /// <summary>A device or the script set the tilt this frame (the lean stand-in did not).</summary>
    internal bool TiltSetThisFrame => tiltSetThisFrame;
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public bool MultiTouchEnabled { get; set; } = true;
    /// <summary>Screen size in pixels, for converting the reference 1280x720 space.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Keeps last frame's buttons for the edges and clears what the sources set anew each frame.</summary>
    internal void BeginFrame()
    {
        Array.Copy(held, wasHeld, KeyCount);
        Array.Copy(mouse, mouseWas, 3);
        Array.Copy(pad, padWas, GamepadButtonCount);
        Array.Clear(held);
        Array.Clear(pad);
        Array.Clear(mouse);
        Array.Clear(mouseTapped);
        TouchCount = 0;
        MouseDelta = Vector2.Zero;
        ScrollWheel = 0f;
        GamepadStick = Vector2.Zero;
        tiltSetThisFrame = false;
    }

    /// <summary>
    /// The desktop's accelerometer stand-in: a phone player tilts the phone to lean, so while the lean
    /// keys, arrows or stick ask for a lean the tilt turns smoothly toward it (left +1 g, right -1 g),
    /// and back to level once they let go. A tilt a device set this frame is left as it is, and a script
    /// that sets the tilt owns it (the runtime then skips this).
    /// </summary>
    internal void TiltWithLean(float dt)
    {
        if (tiltSetThisFrame) return;
        float lean = GetAxisRaw("Horizontal");
        if (lean == 0f && !tiltFollowsLean) return;
        float step = LeanTiltRate * dt, x = acceleration.X, target = -lean;
        acceleration.X = MathF.Abs(target - x) <= step ? target : x + MathF.Sign(target - x) * step;
        tiltFollowsLean = lean != 0f || acceleration.X != 0f;
    }

    public void SetKey(Key key, bool down) => held[(int)key] = down;
    public void SetGamepadButton(int button, bool down) { if ((uint)button < GamepadButtonCount) pad[button] = down; }
    public void SetMouseButton(int button, bool down) { if ((uint)button < 3) mouse[button] = down; }
    /// <summary>A press and its release both came since the last frame: this frame sees the button go down and up again.</summary>
    public void TapMouseButton(int button) { if ((uint)button < 3) mouseTapped[button] = true; }

    public bool GetKey(Key key) => held[(int)key];
    public bool GetKeyDown(Key key) => held[(int)key] && !wasHeld[(int)key];
    public bool GetKeyUp(Key key) => !held[(int)key] && wasHeld[(int)key];
    public bool GetGamepadButton(int button) => (uint)button < GamepadButtonCount && pad[button];
    public bool GetGamepadButtonDown(int button) => (uint)button < GamepadButtonCount && pad[button] && !padWas[button];
    public bool GetMouseButton(int button) => (uint)button < 3 && mouse[button];
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && ((mouse[button] && !mouseWas[button]) || mouseTapped[button]);
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && ((!mouse[button] && mouseWas[button]) || mouseTapped[button]);

    /// <summary>The keys behind the two named axes (the player's key bindings); the stick always counts too.</summary>
    public AxisKeys AxisKeys { get; set; } = AxisKeys.Default;

    /// <summary>Raw named axis: "Horizontal" (by default left/right arrows, A/D, stick x) or "Vertical" (up/down, W/S, stick y).</summary>
    public float GetAxisRaw(string axis) => axis switch
    {
        "Horizontal" => Combine(AnyHeld(AxisKeys.Right), AnyHeld(AxisKeys.Left), GamepadStick.X),
        "Vertical" => Combine(AnyHeld(AxisKeys.Up), AnyHeld(AxisKeys.Down), GamepadStick.Y),
        "Mouse X" => MouseDelta.X * 0.1f,
        "Mouse Y" => -MouseDelta.Y * 0.1f,
        "Mouse ScrollWheel" => ScrollWheel * 0.1f,
        _ => 0f,
    };

    private bool AnyHeld(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++) if (held[(int)keys[i]]) return true;
        return false;
    }

    private static float Combine(bool positive, bool negative, float stick)
    {
        float keys = (positive ? 1f : 0f) - (negative ? 1f : 0f);
        if (keys != 0f) return keys;
        return MathF.Abs(stick) > 0.2f ? MathF.Sign(stick) : 0f;
    }

    public Touch GetTouch(int index) => touches[index];

    public void AddTouch(Touch t)
    {
        if (TouchCount < MaxTouches) touches[TouchCount++] = t;
    }
}
