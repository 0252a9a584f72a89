using Skyvault.Engine;
using Skyvault.Platform;

namespace Skyvault.Game;

/// <summary>The rider's input: named axes, keys and gamepad, or the touch areas and the tilt.</summary>
public sealed partial class Motorcycle_Controller
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    /// <summary>Device tilt (in g, along x) past which the bike leans.</summary>
    public const float TiltThreshold = 0.07f;
    /// <summary>Gamepad buttons of the first controller.</summary>
    public const int ThrottleButton = 2, BrakeButton = 1;

    private void ReadInput()
    {
        if (countDown is { Holding: true })
        {
            accelerate = brake = left = right = leftORright = false;
            return;
        }
        if (forMobile) ReadTouchControls();
        else ReadNamedAxes();
    }

    /// <summary>The on-screen package's axis and the engine's axis are tested apart, so opposite leans can both be on.</summary>
    private void ReadNamedAxes()
    {
        float hv = VirtualInput.GetAxisRaw(HorizontalAxis), vv = VirtualInput.GetAxisRaw(VerticalAxis);
        float he = Input.GetAxisRaw(HorizontalAxis), ve = Input.GetAxisRaw(VerticalAxis);
        leftORright = hv != 0f || he != 0f;
        right = hv > 0f || he > 0f;
        left = hv < 0f || he < 0f;
        accelerate = vv > 0f || Input.GetGamepadButton(ThrottleButton) || ve > 0f;
        brake = vv < 0f || Input.GetGamepadButton(BrakeButton) || ve < 0f;
    }

    /// <summary>Every source only ever turns a command on: touches and tilt combine.</summary>
    private void ReadTouchControls()
    {
        accelerate = brake = left = right = leftORright = false;
        var orientation = Input.orientation;
        if (usingAccelerometer && (orientation == ScreenOrientation.LandscapeLeft || orientation == ScreenOrientation.LandscapeRight))
        {
            float a = Input.acceleration.X;
            if (a > TiltThreshold) left = true;
            else if (a < -TiltThreshold) right = true;
            if (left || right) leftORright = true;
        }
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase == TouchPhase.Ended || touch.phase == TouchPhase.Canceled) continue;
            var at = touch.position;
            if (Need(throttleTexture, nameof(throttleTexture)).ScreenRect.Contains(at)) accelerate = true;
            if (Need(brakeTexture, nameof(brakeTexture)).ScreenRect.Contains(at)) brake = true;
            if (Need(leftTexture, nameof(leftTexture)).ScreenRect.Contains(at)) left = true;
            if (Need(rightTexture, nameof(rightTexture)).ScreenRect.Contains(at)) right = true;
            if (left || right) leftORright = true;
        }
    }
}
