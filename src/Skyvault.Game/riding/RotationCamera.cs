using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>
/// A turntable view of a vehicle: circles it slowly on its own; a drag with the primary button
/// turns it by hand and zooms in a little.
/// </summary>
public sealed class RotationCamera : Component
{
    public float cameraRotateSpeed = 5f;
    private float x;
    public Transform? vehicleRoot;

    public const float DragFieldOfView = 50f;
    public const float IdleFieldOfView = 60f;

    protected override void OnFrame()
    {
        float frameTime = Time.deltaTime;
        var camera = MissingSceneReference.Need(Camera.main, nameof(RotationCamera), "main camera");
        float goal;
        if (Input.GetMouseButton(0))
        {
            x = MathUtil.Lerp(x, MathUtil.Clamp(Input.GetAxisRaw("Mouse X"), -2f, 2f) * cameraRotateSpeed, frameTime * 5f);
            camera.FieldOfView = MathUtil.Clamp(camera.FieldOfView, DragFieldOfView, IdleFieldOfView);
            goal = DragFieldOfView;
        }
        else
        {
            x = MathUtil.Lerp(x, cameraRotateSpeed * 0.02f, frameTime * 10f);
            goal = IdleFieldOfView;
        }
        camera.FieldOfView = MathUtil.Lerp(camera.FieldOfView, goal, frameTime);
        var centre = MissingSceneReference.Need(vehicleRoot, nameof(RotationCamera), nameof(vehicleRoot)).Position;
        transform.RotateAround(centre, Vector3.UnitY, x);
    }
}
