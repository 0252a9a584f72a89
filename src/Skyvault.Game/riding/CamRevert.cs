using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A track trigger that brings the chase view back to its usual angle, height and distance, once per load.</summary>
public sealed class CamRevert : Component
{
    public const float Rotation = 30f;
    public const float Height = 1.22f;
    public const float Distance = 6.5f;

    protected override void OnTriggerEnter(Collider other) => ChaseViewTrigger.Fire(this, other, new ChaseView(Rotation, Height, Distance));
}
