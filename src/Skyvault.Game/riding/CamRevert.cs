using Skyvault.Engine;

namespace Skyvault.Game;

/// <summary>A track trigger that brings the chase view back to its usual angle and height, once per load.</summary>
public sealed class CamRevert : Component
{
    public const float Rotation = 30f;
    public const float Height = 1.22f;

    protected override void OnTriggerEnter(Collider other) => ChaseViewTrigger.Fire(this, other, Rotation, Height);
}
