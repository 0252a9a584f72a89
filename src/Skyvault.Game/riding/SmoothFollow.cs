using System.Numerics;
using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>The chase view: stays behind the target's heading at a height and a distance, all eased, looking at it.</summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float rotation = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    // Eased towards distance, so a camera trigger that pulls the view back does not jump.
    private float? shownDistance;

    protected override void OnLateFrame()
    {
        if (target is null || !target.gameObject) return;
        float frameTime = Time.deltaTime;
        // The drawn pose, so the view moves as smoothly as the drawn bike.
        var targetPosition = target.DrawnPosition;
        float wantedHeading = MathUtil.ToEuler(target.DrawnRotation).Y + rotation;
        float wantedHeight = targetPosition.Y + height;
        float heading = transform.EulerAngles.Y;
        float currentHeight = transform.Position.Y;
        heading = MathUtil.LerpAngle(heading, wantedHeading, rotationDamping * frameTime);
        currentHeight = MathUtil.Lerp(currentHeight, wantedHeight, heightDamping * frameTime);
        float shown = MathUtil.Lerp(shownDistance ?? distance, distance, heightDamping * frameTime);
        shownDistance = shown;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad);
        var position = targetPosition - Vector3.Transform(Vector3.UnitZ, turn) * shown;
        position.Y = currentHeight;
        transform.Position = position;
        transform.LookAt(targetPosition);
    }
}
