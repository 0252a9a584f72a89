using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A mouse camera around a target: the primary button orbits, the secondary or middle button pans,
/// the wheel zooms; all of it eased. A press on the user interface leaves the camera alone.
/// </summary>
public sealed class DragMouseOrbit : Component
{
    public Transform? target;
    public float distance = 5f;
    public float distanceMin = 2f;
    public float distanceMax = 4f;
    public float xSpeed = 10f;
    public float ySpeed = 15f;
    public float panSpeed = 3f;
    public float zoomSpeed = 8f;
    public float smoothTime = 5f;
    public float yMinLimit = 10f;
    public float yMaxLimit = 60f;
    private Vector3 distanceFromTarget;
    private Vector3 targetPosition;
    private float desiredDistance = 4f;
    private float rotationYAxis;
    private float rotationXAxis;
    private float velocityX;
    private float velocityY;
    private bool canRotate = true;

    protected override void OnStart()
    {
        var t = MissingSceneReference.Need(target, nameof(DragMouseOrbit), nameof(target));
        distanceFromTarget = targetPosition = t.Position;
        var angles = transform.EulerAngles;
        rotationYAxis = angles.Y;
        rotationXAxis = angles.X;
    }

    protected override void OnLateFrame()
    {
        if (target is null || !target.gameObject) return;
        float frameTime = Time.deltaTime;
        float scroll = Input.GetAxisRaw("Mouse ScrollWheel");
        float mouseX = Input.GetAxisRaw("Mouse X"), mouseY = Input.GetAxisRaw("Mouse Y");
        // 1. Presses and scrolls that start on the user interface belong to it.
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.GetMouseButtonDown(2) || scroll != 0f)
        {
            if (EventSystem.IsPointerOverWidget()) canRotate = false;
            if (!EventSystem.IsPointerOverWidget()) canRotate = true;
        }
        if (!canRotate) return;
        // 2-3. Pan, eased.
        if (Input.GetMouseButton(1) || Input.GetMouseButton(2))
            distanceFromTarget += transform.TransformDirection(new Vector3(-panSpeed * mouseX * distance * frameTime, -panSpeed * mouseY * distance * frameTime, 0f));
        targetPosition = MathUtil.Lerp(targetPosition, distanceFromTarget, smoothTime * frameTime);
        // 4-6. Orbit.
        if (Input.GetMouseButton(0))
        {
            velocityX += xSpeed * mouseX * distance * frameTime;
            velocityY += ySpeed * mouseY * frameTime;
        }
        rotationYAxis += velocityX;
        rotationXAxis -= velocityY;
        rotationXAxis = ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var rotation = MathUtil.FromEuler(rotationXAxis, rotationYAxis, 0f);
        // 7-9. Zoom, eased, and kept in front of anything between the camera and the target.
        if (scroll != 0f) desiredDistance = MathUtil.Clamp(distance - scroll * zoomSpeed, distanceMin, distanceMax);
        distance = MathUtil.Lerp(distance, desiredDistance, frameTime * smoothTime);
        if (Physics.Linecast(targetPosition, transform.Position, out var hit)) distance -= hit.distance;
        // 10-11.
        transform.Rotation = rotation;
        transform.Position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + targetPosition;
        velocityX = MathUtil.Lerp(velocityX, 0f, frameTime * smoothTime);
        velocityY = MathUtil.Lerp(velocityY, 0f, frameTime * smoothTime);
    }

    /// <summary>Folds one turn off values past ±360, then clamps.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return MathUtil.Clamp(angle, min, max);
    }
}
