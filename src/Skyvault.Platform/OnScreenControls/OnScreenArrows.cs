using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Platform;

/// <summary>
/// Four on-screen arrows that publish the virtual axes "Horizontal" (left/right arrows) and
/// "Vertical" (up/down arrows) while a finger or the mouse presses them. Drawn over the game;
/// rectangles are in the 1280x720 reference space.
/// </summary>
public sealed class OnScreenArrows : Component, IOverlay
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";

    public RectF leftArrow = new(40, 560, 120, 120);
    public RectF rightArrow = new(190, 560, 120, 120);
    public RectF downArrow = new(970, 560, 120, 120);
    public RectF upArrow = new(1120, 560, 120, 120);
    public Color idleColor = new(0.08f, 0.1f, 0.14f, 0.45f);
    public Color pressedColor = new(1f, 0.62f, 0.1f, 0.75f);
    public Color arrowColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>False draws nothing while the arrows still take presses (a replay: its recorded presses must still ride).</summary>
    public bool drawn = true;

    private bool leftHeld, rightHeld, upHeld, downHeld;
    private Action? pass;

    public int Order => -100;

    protected override void OnEnabled()
    {
        pass ??= Publish;
        Runtime.Current.FrameStarted += pass;
        Runtime.Current.Overlays.Add(this);
    }

    protected override void OnDisabled()
    {
        if (pass is not null) Runtime.Current.FrameStarted -= pass;
        Runtime.Current.Overlays.Remove(this);
        leftHeld = rightHeld = upHeld = downHeld = false;
        VirtualInput.SetAxis(Horizontal, 0f);
        VirtualInput.SetAxis(Vertical, 0f);
    }

    /// <summary>Runs before every component's frame, so the axes are this frame's when the game reads them.</summary>
    private void Publish()
    {
        var input = Input.State;
        leftHeld = rightHeld = upHeld = downHeld = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) continue;
            var p = ToReference(t.position, input.ScreenSize);
            leftHeld |= leftArrow.Contains(p);
            rightHeld |= rightArrow.Contains(p);
            upHeld |= upArrow.Contains(p);
            downHeld |= downArrow.Contains(p);
        }
        VirtualInput.SetAxis(Horizontal, (rightHeld ? 1f : 0f) - (leftHeld ? 1f : 0f));
        VirtualInput.SetAxis(Vertical, (upHeld ? 1f : 0f) - (downHeld ? 1f : 0f));
    }

    public bool CapturesPointer(Vector2 screenPoint)
    {
        var p = ToReference(screenPoint, Input.State.ScreenSize);
        return leftArrow.Contains(p) || rightArrow.Contains(p) || upArrow.Contains(p) || downArrow.Contains(p);
    }

    public void Draw(IDraw2D draw)
    {
        if (!drawn) return;
        var scale = ScaleOn(draw.ScreenSize);
        DrawArrow(draw, leftArrow, scale, new Vector2(-1, 0), leftHeld);
        DrawArrow(draw, rightArrow, scale, new Vector2(1, 0), rightHeld);
        DrawArrow(draw, downArrow, scale, new Vector2(0, 1), downHeld);
        DrawArrow(draw, upArrow, scale, new Vector2(0, -1), upHeld);
    }

    private void DrawArrow(IDraw2D draw, RectF reference, Vector2 scale, Vector2 dir, bool held)
    {
        var r = OnScreen(reference, scale);
        draw.FillRoundedRect(r, 0.3f, held ? pressedColor : idleColor);
        // A chevron pointing along dir: two thick strokes meeting at the tip.
        var c = r.center;
        float s = MathF.Min(r.width, r.height) * 0.28f;
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * s;
        var back = c - dir * s * 0.6f;
        float thickness = MathF.Max(3f, s * 0.35f);
        draw.Line(back + side * s, tip, thickness, arrowColor);
        draw.Line(back - side * s, tip, thickness, arrowColor);
    }

    /// <summary>Where an arrow's reference rectangle lies on a screen of <paramref name="screenSize"/> pixels.</summary>
    public static RectF OnScreenOf(RectF reference, Vector2 screenSize) => OnScreen(reference, ScaleOn(screenSize));

    private static Vector2 ScaleOn(Vector2 screenSize) => screenSize / new Vector2(1280f, 720f);

    private static RectF OnScreen(RectF reference, Vector2 scale) =>
        new(reference.x * scale.X, reference.y * scale.Y, reference.width * scale.X, reference.height * scale.Y);

    private static Vector2 ToReference(Vector2 screen, Vector2 screenSize) =>
        new(screen.X * 1280f / screenSize.X, screen.Y * 720f / screenSize.Y);
}
